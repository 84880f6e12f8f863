namespace Wavebreak.Engine;

/// <summary>
/// Reusable lists for walks that copy what they walk (a hook may change it) and may nest, so
/// that a frame after warm-up makes no new ones. A list not given back is simply collected.
/// </summary>
internal sealed class ScratchLists<T>
{
    readonly Stack<List<T>> _free = new();

    public List<T> Rent() => _free.Count > 0 ? _free.Pop() : new List<T>();

    public List<T> RentCopy(List<T> source)
    {
        var list = Rent();
        list.AddRange(source);
        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        _free.Push(list);
    }
}
