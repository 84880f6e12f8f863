using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// What a solid contact reports: the other collider, its object and tag, and the normal.
/// The physics world refills one object for every contact it reports, so read it during the
/// callback and keep what you need, not the object.
/// </summary>
public sealed partial class Collision
{
    Collider _collider;
    Collider _other;
    Vector2 _normal;

    public Collision(Collider collider, Collider other)
    {
        _collider = collider;
        _other = other;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider => _collider;
    /// <summary>The collider touched.</summary>
    public Collider Other => _other;
    public GameObject GameObject => Other.GameObject;
    public string Tag => Other.GameObject.Tag;
    /// <summary>Unit normal pointing from the other collider towards this one (up for a body on the ground).</summary>
    public Vector2 Normal { get => _normal; init => _normal = value; }

    internal void Refill(Collider collider, Collider other, Vector2 normal)
    {
        _collider = collider;
        _other = other;
        _normal = normal;
    }
}
