using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>Scale then offset, per axis: how a UI object's scale and position shift map onto the canvas.</summary>
internal readonly record struct UiAffine(Vector2 Scale, Vector2 Offset)
{
    public static readonly UiAffine Identity = new(Vector2.One, Vector2.Zero);

    public Vector2 Apply(Vector2 p) => Scale * p + Offset;

    public RectF Apply(RectF r) => RectF.FromCorners(Apply(r.Min), Apply(r.Max));

    /// <summary>First <paramref name="inner"/>, then this.</summary>
    public UiAffine Then(UiAffine inner) => new(Scale * inner.Scale, Scale * inner.Offset + Offset);

    /// <summary>Scale by <paramref name="scale"/> about <paramref name="pivot"/>, then shift by <paramref name="shift"/>.</summary>
    public static UiAffine About(Vector2 pivot, Vector2 scale, Vector2 shift) => new(scale, pivot - scale * pivot + shift);
}
