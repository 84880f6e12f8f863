using System.Numerics;
using Wavebreak.Engine;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Draws a skeleton shape by shape. Attachments never change after loading, so each one's
/// loop, fill triangles and outline offsets are built once in bone space (per level of curve
/// detail) and each frame only moves the points to the screen.
/// </summary>
public sealed class SkeletonPainter(Painter painter)
{
    readonly List<SkeletonDrawItem> _items = new();
    readonly GeometryCache<ShapeGeometry> _geometry = new();
    readonly List<Vector2> _build = new();
    readonly ScreenPoints _screen = new();

    public void Draw(SkeletonAnimator animator, Matrix3x2 worldToScreen)
    {
        _items.Clear();
        animator.CollectDrawItems(_items);
        foreach (var item in _items) Draw(item, worldToScreen);
    }

    /// <summary>A skeleton's afterimages, oldest first.</summary>
    public void Draw(SkeletonGhostTrail trail, Matrix3x2 worldToScreen)
    {
        _items.Clear();
        trail.CollectDrawItems(_items);
        foreach (var item in _items) Draw(item, worldToScreen);
    }

    void Draw(in SkeletonDrawItem item, Matrix3x2 worldToScreen)
    {
        var shape = item.Shape;
        var tint = item.Tint;
        var fill = shape.Color * tint;
        // bone space to pixels; the shape's own placement is inside its geometry
        var m = item.World * worldToScreen;
        var px = Painter.PixelScale(m);
        if (shape is LineShape line)
        {
            DrawLine(line, m, px, fill, tint);
            return;
        }
        var detail = DetailOf(shape, px);
        if (detail < 0) return;
        var geometry = _geometry.GetOrBuild(shape, detail, _build, Build);
        var screen = _screen.Of(geometry.Points, m);
        if (shape.Outline is not { } outline || shape.OutlineWidth <= 0f)
        {
            painter.Fill(geometry, screen, fill);
            return;
        }
        var width = MathF.Max(shape.OutlineWidth * px, 1f);
        var ink = outline * tint;
        if (geometry.Miters is { } miters && px > 1e-6f && Painter.IsSimilarity(m))
        {
            var half = width * 0.5f / px;
            // mitred corners reach out to twice the half width
            if (fill.A >= 1f && ink.A >= 1f && 4f * half < geometry.Inset)
                painter.FillOutlined(geometry, screen, m, half, fill, ink);
            else
            {
                painter.Fill(geometry, screen, fill);
                painter.Stroke(screen, miters, m, half, ink, closed: true);
            }
            return;
        }
        painter.Fill(geometry, screen, fill);
        painter.Stroke(screen, width, ink, closed: true);
    }

    /// <summary>Curve segments for the shape at this many pixels per unit; 0 for straight shapes, −1 for none drawn.</summary>
    public static int DetailOf(ShapeAttachment shape, float pixelScale) => shape switch
    {
        BoxShape b => Math.Max(2, ShapePath.SegmentsFor(b.Radius * pixelScale) / 4),
        EllipseShape e => ShapePath.SegmentsFor(MathF.Max(e.Width, e.Height) * 0.5f * pixelScale),
        PolygonShape => 0,
        _ => -1,
    };

    /// <summary>The shape's loop in its bone's space (its own rotation and offset applied), and what fills and outlines it.</summary>
    public static ShapeGeometry Build(ShapeAttachment shape, int detail, List<Vector2> scratch)
    {
        scratch.Clear();
        switch (shape)
        {
            case BoxShape b: ShapePath.RoundedRect(scratch, Vector2.Zero, new Vector2(b.Width, b.Height), b.Radius, detail); break;
            case EllipseShape e: ShapePath.Ellipse(scratch, Vector2.Zero, new Vector2(e.Width, e.Height), detail); break;
            case PolygonShape p: scratch.AddRange(p.Points); break;
        }
        Painter.TransformInPlace(scratch, shape.LocalMatrix);
        var outlined = shape.Outline != null && shape.OutlineWidth > 0f;
        return shape is PolygonShape ? ShapeGeometry.Simple(scratch, outlined) : ShapeGeometry.Convex(scratch, outlined);
    }

    /// <summary>A line's ends are in bone space (its own x, y and rotation do not apply); the outline goes under it, a little wider.</summary>
    void DrawLine(LineShape line, Matrix3x2 m, float px, Color fill, Color tint)
    {
        var a = Vector2.Transform(line.Start, m);
        var b = Vector2.Transform(line.End, m);
        var width = line.Width * px;
        var outlineWidth = line.OutlineWidth * px;
        if (line.Outline is { } outline && outlineWidth > 0f)
            painter.FillCapsule(a, b, width + 2f * MathF.Max(outlineWidth, 1f), outline * tint);
        painter.FillCapsule(a, b, MathF.Max(width, 1f), fill);
    }
}
