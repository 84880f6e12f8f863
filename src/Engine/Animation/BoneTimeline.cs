using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>What a bone timeline drives, each relative to the setup pose.</summary>
public enum BoneTimelineKind
{
    /// <summary>Degrees added to the setup rotation (no wrapping: 0 to 360 turns a full circle).</summary>
    Rotate = 0,
    /// <summary>Added to the setup position.</summary>
    Translate = 1,
    /// <summary>Multiplies the setup scale.</summary>
    Scale = 2,
}

/// <summary>A key of a bone timeline; a rotate key keeps its angle in X.</summary>
public readonly record struct BoneKey(float Time, float X, float Y, CurveKind Curve);

/// <summary>Rotation, translation or scale of one bone over time.</summary>
public sealed class BoneTimeline : Timeline
{
    readonly BoneKey[] _keys;

    public int BoneIndex { get; }
    public BoneTimelineKind Kind { get; }
    public IReadOnlyList<BoneKey> Keys => _keys;

    public BoneTimeline(int boneIndex, BoneTimelineKind kind, BoneKey[] keys) : base(keys.Select(static k => k.Time).ToArray())
    {
        if (keys.Length == 0) throw new ArgumentException("a timeline needs at least one key", nameof(keys));
        BoneIndex = boneIndex;
        Kind = kind;
        _keys = keys;
    }

    /// <summary>The keyed value at <paramref name="time"/> (for Rotate the angle is in X).</summary>
    public Vector2 Evaluate(float time)
    {
        var i = KeyAt(time);
        if (i < 0) return new Vector2(_keys[0].X, _keys[0].Y);
        var k = _keys[i];
        if (i == _keys.Length - 1 || k.Curve == CurveKind.Stepped) return new Vector2(k.X, k.Y);
        var n = _keys[i + 1];
        var f = Fraction(i, time);
        return new Vector2(k.X + (n.X - k.X) * f, k.Y + (n.Y - k.Y) * f);
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.BoneAt(BoneIndex);
        var setup = bone.Data;
        var v = Evaluate(time);
        switch (Kind)
        {
            case BoneTimelineKind.Rotate:
                bone.Rotation = setup.Rotation + v.X;
                break;
            case BoneTimelineKind.Translate:
                bone.X = setup.X + v.X;
                bone.Y = setup.Y + v.Y;
                break;
            case BoneTimelineKind.Scale:
                bone.ScaleX = setup.ScaleX * v.X;
                bone.ScaleY = setup.ScaleY * v.Y;
                break;
        }
    }
}
