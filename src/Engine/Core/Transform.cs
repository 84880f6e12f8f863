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

    /// <summary>The local-to-world matrix of the plane (z handled apart).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                        * Matrix3x2.CreateRotation(_localRotation * Num.Deg2Rad)
                        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            var parent = Parent;
            return parent == null ? local : local * parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            if (parent == null) return _localPosition;
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), parent.LocalToWorld);
            return new Vector3(p, parent.Position.Z + _localPosition.Z);
        }
        set
        {
            var parent = Parent;
            if (parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.LocalToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, value.Z - parent.Position.Z);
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
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(p, Position.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - Position.Z);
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
