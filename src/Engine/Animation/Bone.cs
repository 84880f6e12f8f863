using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// A bone of a live skeleton: a local pose that animations and code write, and the world
/// matrix (in skeleton space) that <see cref="Skeleton.UpdateWorldTransform"/> computes from it.
/// </summary>
public sealed class Bone
{
    public BoneData Data { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;
    public int Index => Data.Index;

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>Bone space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldMatrix { get; internal set; } = Matrix3x2.Identity;

    public Vector2 WorldPosition => WorldMatrix.Translation;

    /// <summary>Direction of the bone's x axis in skeleton space, degrees in (-180, 180].</summary>
    public float WorldRotation => MathF.Atan2(WorldMatrix.M12, WorldMatrix.M11) * Num.Rad2Deg;

    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    /// <summary>Scale, then rotate, then translate; the same order as a scene transform.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * Num.Deg2Rad) * Matrix3x2.CreateTranslation(X, Y);

    // The local matrix as the last world update made it, and the pose it was made from: a frame
    // leaves many bones' poses alone, and each matrix made again costs a sine and a cosine.
    Matrix3x2 _local;
    float _madeX, _madeY, _madeRotation, _madeScaleX, _madeScaleY;
    bool _made;

    /// <summary>Whether the last world update changed this bone's world matrix; it did if its pose or its parent's world moved.</summary>
    internal bool WorldMoved;

    /// <summary>The local matrix, made again only when the pose differs, to the bit, from the one it was made from.</summary>
    internal Matrix3x2 KeptLocalMatrix(out bool moved)
    {
        moved = !_made || !Same(_madeX, X) || !Same(_madeY, Y) || !Same(_madeRotation, Rotation) || !Same(_madeScaleX, ScaleX) || !Same(_madeScaleY, ScaleY);
        if (moved)
        {
            _local = LocalMatrix;
            (_madeX, _madeY, _madeRotation, _madeScaleX, _madeScaleY, _made) = (X, Y, Rotation, ScaleX, ScaleY, true);
        }
        return _local;
    }

    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>
    /// The world matrix from the current local poses up the chain, without waiting for the
    /// next world update (an after-local-pose handler needs it before that update runs).
    /// </summary>
    public Matrix3x2 ComputeWorldMatrix() => Parent == null ? LocalMatrix : LocalMatrix * Parent.ComputeWorldMatrix();

    /// <summary>A point of this bone's space in skeleton space (last world update).</summary>
    public Vector2 LocalToSkeleton(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A skeleton-space point in this bone's space (last world update).</summary>
    public Vector2 SkeletonToLocal(Vector2 skeletonPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(skeletonPoint, inv) : Vector2.Zero;

    public override string ToString() => Name;
}
