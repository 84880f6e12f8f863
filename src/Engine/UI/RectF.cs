using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>An axis-aligned rectangle in canvas pixels: origin top-left, y down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static RectF FromMinSize(Vector2 min, Vector2 size) => new(min.X, min.Y, size.X, size.Y);

    /// <summary>The rectangle spanned by two corners in any order.</summary>
    public static RectF FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Left and top edges inside, right and bottom outside, so touching rects never both claim a point.</summary>
    public bool Contains(Vector2 p) => !IsEmpty && p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    public RectF Intersect(RectF other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Min(Max, other.Max);
        return new RectF(min.X, min.Y, MathF.Max(0f, max.X - min.X), MathF.Max(0f, max.Y - min.Y));
    }

    public RectF Inset(UiPadding p) => new(X + p.Left, Y + p.Top, Width - p.Left - p.Right, Height - p.Top - p.Bottom);

    /// <summary>The largest rectangle of that width/height ratio centred inside this one (for icons kept in proportion).</summary>
    public RectF FitAspect(float aspect)
    {
        if (aspect <= 0f || IsEmpty) return this;
        var w = Width;
        var h = w / aspect;
        if (h > Height) { h = Height; w = h * aspect; }
        return new RectF(X + (Width - w) * 0.5f, Y + (Height - h) * 0.5f, w, h);
    }
}
