using System.Numerics;

namespace Wavebreak.Engine;

public enum SpriteShape
{
    Rect,
    RoundedRect,
    Circle,
    Ellipse,
    Triangle,
    Polygon,
    /// <summary>A named drawing from the <see cref="IconLibrary"/>, fitted into the box.</summary>
    Icon,
}

/// <summary>
/// A flat picture in world space: a shape of <see cref="Size"/> world units (at scale 1), or an
/// icon. A negative x scale on the object mirrors it, like everything else drawn through the
/// object's transform.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    string? _icon;

    public SpriteShape Shape { get; set; } = SpriteShape.Rect;

    /// <summary>The drawn size at scale 1, in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Which point of the box sits on the object's position: (0.5, 0.5) the centre, (0.5, 0) the bottom middle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Corner radius of a <see cref="SpriteShape.RoundedRect"/>, in world units.</summary>
    public float CornerRadius { get; set; } = 0.15f;

    /// <summary>Corners of a <see cref="SpriteShape.Polygon"/> in local units, measured from the pivot point; drawn as a fan from the first.</summary>
    public Vector2[]? Points { get; set; }

    /// <summary>The icon's name; setting one switches the shape to <see cref="SpriteShape.Icon"/>.</summary>
    public string? Icon
    {
        get => _icon;
        set
        {
            _icon = value;
            if (!string.IsNullOrEmpty(value)) Shape = SpriteShape.Icon;
        }
    }

    /// <summary>When set, a rect or rounded rect fades from <see cref="Renderer.Color"/> at the top to this at the bottom (sky and ground strips).</summary>
    public Color? BottomColor { get; set; }

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Outline thickness in world units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Centre of the drawn box in local units (the pivot moved to the origin).</summary>
    public Vector2 LocalCenter => new((0.5f - Pivot.X) * Size.X, (0.5f - Pivot.Y) * Size.Y);

    /// <summary>The outline of the shape in local units (not for icons, which draw their own parts).</summary>
    public void BuildOutline(List<Vector2> into, int curveSegments = 24)
    {
        var c = LocalCenter;
        switch (Shape)
        {
            case SpriteShape.Rect:
            case SpriteShape.Icon:
                ShapePath.Rect(into, c, Size);
                break;
            case SpriteShape.RoundedRect:
                ShapePath.RoundedRect(into, c, Size, CornerRadius, Math.Max(2, curveSegments / 4));
                break;
            case SpriteShape.Circle:
                var d = MathF.Min(Size.X, Size.Y);
                ShapePath.Ellipse(into, c, new Vector2(d, d), curveSegments);
                break;
            case SpriteShape.Ellipse:
                ShapePath.Ellipse(into, c, Size, curveSegments);
                break;
            case SpriteShape.Triangle:
                ShapePath.Triangle(into, c, Size);
                break;
            case SpriteShape.Polygon:
                if (Points != null) into.AddRange(Points);
                break;
        }
        if (FlipX || FlipY)
        {
            var s = new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
            for (var i = 0; i < into.Count; i++) into[i] *= s;
        }
    }

    /// <summary>Axis-aligned world box of the drawn box.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var m = Transform.LocalToWorld;
        var flip = new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        var c = LocalCenter;
        var h = Size * 0.5f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        if (Shape == SpriteShape.Polygon && Points is { Length: > 0 })
        {
            foreach (var p in Points) Grow(p);
        }
        else
        {
            Grow(c + new Vector2(-h.X, -h.Y));
            Grow(c + new Vector2(h.X, -h.Y));
            Grow(c + new Vector2(h.X, h.Y));
            Grow(c + new Vector2(-h.X, h.Y));
        }
        return (min, max);

        void Grow(Vector2 local)
        {
            var p = Vector2.Transform(local * flip, m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }
}
