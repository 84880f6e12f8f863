namespace Wavebreak.RigBuilder;

/// <summary>How a shape's coordinates are authored.</summary>
public enum ShapeFrame
{
    /// <summary>Rig space of the setup pose, facing +x: what the recipe author sees.</summary>
    World = 0,
    /// <summary>The bone's own space (x along the bone): for props that must turn with a hand.</summary>
    Bone = 1,
}

/// <summary>A picture (or anchor) held by a slot; converted into its bone's space when written.</summary>
public abstract record ShapeDraft
{
    public ShapeFrame Frame { get; init; } = ShapeFrame.World;
}

public sealed record BoxDraft(Vec Center, double Width, double Height, Paint Paint, double Radius = 0, double Rotation = 0) : ShapeDraft;

public sealed record EllipseDraft(Vec Center, double Width, double Height, Paint Paint, double Rotation = 0) : ShapeDraft;

/// <summary>Convex by construction (see <c>Draw.Poly</c>), so a fan from any point fills it.</summary>
public sealed record PolygonDraft(IReadOnlyList<Vec> Points, Paint Paint) : ShapeDraft
{
    public bool Equals(PolygonDraft? other) =>
        other is not null && Frame == other.Frame && Paint == other.Paint && Points.SequenceEqual(other.Points);

    public override int GetHashCode() => HashCode.Combine(Frame, Paint, Points.Count);
}

public sealed record LineDraft(Vec Start, Vec End, double Width, Paint Paint) : ShapeDraft;

/// <summary>A named anchor with no picture; its rotation is the direction things leave it.</summary>
public sealed record PointDraft(Vec At, double Rotation) : ShapeDraft;
