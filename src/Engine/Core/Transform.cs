using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// Position, rotation (degrees about z) and scale, relative to the parent.
/// "Right" comes from the rotation alone, never from the sign of the scale, so a
/// fighter flipped by a negative x scale still reports its unrotated right.
/// </summary>
public sealed class Transform
{
    Vector3 _localPosition;
    float _localRotation;
    Vector3 _localScale = Vector3.One;

    /// <summary>Bumped on every write; lets caches (physics, skeletons) notice moves cheaply.</summary>
    public int Version { get; private set; }

    public GameObject GameObject { get; }
    public Transform? Parent => GameObject.Parent?.Transform;

    internal Transform(GameObject owner) => GameObject = owner;

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Version++; } }
    public float LocalRotation { get => _localRotation; set { _localRotation = value; Version++; } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Version++; } }

    // The world matrix and depth, made from the transforms above and kept until this one or one
    // above it changes: a bone's hit box asks for its position many times a step, and each answer
    // made afresh walked the whole chain with a sine and a cosine per level.
    Matrix3x2 _world;
    float _worldZ;
    int _worldOf = -1;         // the Version it was made at
    Transform? _worldParent;   // the parent it was made under
    int _worldParentStamp;     // that parent's stamp then
    int _stamp;                // bumped when it is made again, so the children notice

    void RefreshWorld()
    {
        var parent = Parent;
        var parentStamp = 0;
        if (parent != null)
        {
            parent.RefreshWorld();
            parentStamp = parent._stamp;
        }
        if (_worldOf == Version && ReferenceEquals(_worldParent, parent) && _worldParentStamp == parentStamp) return;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localRotation * Num.Deg2Rad)
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        _world = parent == null ? local : local * parent._world;
        _worldZ = parent == null ? _localPosition.Z : parent._worldZ + _localPosition.Z;
        _worldOf = Version;
        _worldParent = parent;
        _worldParentStamp = parentStamp;
        _stamp++;
    }

    /// <summary>The local-to-world matrix of the plane (z handled apart).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return _world;
        }
    }

    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            if (parent == null) return _localPosition;
            parent.RefreshWorld();
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), parent._world);
            return new Vector3(p, parent._worldZ + _localPosition.Z);
        }
        set
        {
            var parent = Parent;
            if (parent == null) { LocalPosition = value; return; }
            parent.RefreshWorld();
            Matrix3x2.Invert(parent._world, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, value.Z - parent._worldZ);
        }
    }

    /// <summary>World rotation in degrees: the sum of the rotations up the tree.</summary>
    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + _localRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>World scale as the product of the scales up the tree (rotation ignored).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector2 Right
    {
        get
        {
            var r = Rotation * Num.Deg2Rad;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 Up
    {
        get
        {
            var r = Rotation * Num.Deg2Rad;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        RefreshWorld();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), _world);
        return new Vector3(p, _worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        RefreshWorld();
        Matrix3x2.Invert(_world, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - _worldZ);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public IReadOnlyList<GameObject> Children => GameObject.Children;
    public int ChildCount => GameObject.Children.Count;
    public Transform GetChild(int index) => GameObject.Children[index].Transform;
    public Transform? Find(string path) => GameObject.Find(path)?.Transform;

    // 2D shortcuts
    public float X { get => Position.X; set { var p = Position; p.X = value; Position = p; } }
    public float Y { get => Position.Y; set { var p = Position; p.Y = value; Position = p; } }
}
