namespace Wavebreak.Engine;

/// <summary>Where a picture sits in the draw list: by sorting order, ties by creation order.</summary>
public readonly record struct RenderKey(int SortingOrder, long Creation) : IComparable<RenderKey>
{
    public int CompareTo(RenderKey other)
    {
        var byOrder = SortingOrder.CompareTo(other.SortingOrder);
        return byOrder != 0 ? byOrder : Creation.CompareTo(other.Creation);
    }
}

/// <summary>
/// The one draw-order rule of the world: lower sorting order first (further back); equal
/// orders draw in the order their components were created, so a later effect lands on top.
/// </summary>
public static class RenderOrder
{
    public static RenderKey KeyOf(Component component, int sortingOrder) => new(sortingOrder, component.CreationIndex);

    /// <summary>Every active, enabled renderer of the world in draw order.</summary>
    public static List<Renderer> Collect(World world)
    {
        var list = new List<Renderer>();
        Collect(world, list);
        return list;
    }

    public static void Collect(World world, List<Renderer> into)
    {
        into.Clear();
        foreach (var r in world.FindAll<Renderer>())
            if (r.IsActiveAndEnabled) into.Add(r);
        into.Sort(static (a, b) => a.OrderKey.CompareTo(b.OrderKey));
    }
}
