namespace Wavebreak.Engine;

/// <summary>Base of the shapes a body collides or triggers with.</summary>
public abstract partial class Collider : Component
{
    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger;
}
