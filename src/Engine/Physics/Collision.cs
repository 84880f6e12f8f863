using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>What a solid contact reports: the other collider, its object and tag, and the normal.</summary>
public sealed partial class Collision
{
    public Collision(Collider collider, Collider other)
    {
        Collider = collider;
        Other = other;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; }
    /// <summary>The collider touched.</summary>
    public Collider Other { get; }
    public GameObject GameObject => Other.GameObject;
    public string Tag => Other.GameObject.Tag;
    /// <summary>Unit normal pointing from the other collider towards this one (up for a body on the ground).</summary>
    public Vector2 Normal { get; init; }
}
