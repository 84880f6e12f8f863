using System.Runtime.InteropServices;

namespace Wavebreak.Engine;

/// <summary>Step 6 of the frame: every animated component advances by game time, in creation order.</summary>
public sealed class AnimationSystem
{
    readonly World _world;
    readonly List<IAnimated> _items = new();

    internal AnimationSystem(World world) => _world = world;

    internal void Register(IAnimated a) => _items.Add(a);

    internal void Compact() => _items.RemoveAll(static a => a is Component { Removed: true });

    internal void Advance(float gameDelta)
    {
        // the items present at the start; the list only grows meanwhile (see World.RunHooks)
        foreach (var a in CollectionsMarshal.AsSpan(_items))
        {
            if (a is Component c && (!c.Started || !c.IsActiveAndEnabled)) continue;
            // Guard's catch written out: a lambda would capture the delta, one closure per item
            try { a.Advance(gameDelta); }
            catch (Exception e) { _world.Errors.Report(e, a); }
        }
    }
}
