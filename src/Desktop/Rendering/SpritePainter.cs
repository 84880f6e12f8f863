/*
 * Draws one sprite per call, skipping transparent or off-camera ones. Icons go to the icon painter
 * with a combined matrix; other shapes get a loop from GeometryOf, which is moved to pixels,
 * filled, then outlined on top. The scratch list and screen points are shared between calls, so
 * sprites are drawn one at a time.
 */
using System.Numerics;
using Wavebreak.Engine;
using Camera2D = Wavebreak.Engine.Camera2D;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Flat sprites and icon sprites. A sprite's loop (and a polygon's triangles) is built once
/// per curve detail in its own space and kept while the sprite keeps its shape.
/// </summary>
public sealed class SpritePainter(Painter painter, IconPainter icons)
{
    readonly GeometryCache<SpriteGeometry> _geometry = new();
    readonly List<Vector2> _build = new();
    readonly ScreenPoints _screen = new();

    public void Draw(SpriteRenderer s, Camera2D cam, Matrix3x2 worldToScreen)
    {
        if (s.Color.A <= 0f) return;
        var (min, max) = s.WorldBounds();
        if (!cam.Sees(min, max)) return;
        var m = s.Transform.LocalToWorld * worldToScreen;
        if (s.Shape == SpriteShape.Icon)
        {
            // Size and centre are both mirrored, so the icon flips about the sprite's origin:
            // width 2 at centre 0.5 has its right edge at 1.5, which FlipX moves to −1.5.
            var flip = new Vector2(s.FlipX ? -1f : 1f, s.FlipY ? -1f : 1f);
            var unit = Matrix3x2.CreateScale(s.Size * flip) * Matrix3x2.CreateTranslation(s.LocalCenter * flip);
            icons.Draw(s.Icon, unit * m, s.Color);
            return;
        }
        var px = Painter.PixelScale(m);
        var geometry = GeometryOf(s, ShapePath.SegmentsFor(MathF.Max(s.Size.X, s.Size.Y) * 0.5f * px));
        var screen = _screen.Of(geometry.Points, m);
        if (s.BottomColor is { } bottom && s.Shape is SpriteShape.Rect or SpriteShape.RoundedRect)
            painter.FillConvexGradient(screen, s.Color, bottom.WithAlpha(bottom.A * s.Color.A));
        else painter.Fill(geometry, screen, s.Color);
        if (s.OutlineWidth <= 0f) return;
        // The outline fades with the sprite, which is why zero alpha can return early above.
        var outline = s.OutlineColor.WithAlpha(s.OutlineColor.A * s.Color.A);
        // Kept miters take a half width in sprite units; the fallback needs the full width in
        // pixels.
        if (geometry.Miters is { } miters && px > 1e-6f && Painter.IsSimilarity(m))
            painter.Stroke(screen, miters, m, s.OutlineWidth * 0.5f, outline, closed: true);
        else
            painter.Stroke(screen, s.OutlineWidth * px, outline, closed: true);
    }

    ShapeGeometry GeometryOf(SpriteRenderer s, int segments)
    {
        // straight shapes look the same at every detail: keep one
        var detail = s.Shape is SpriteShape.RoundedRect or SpriteShape.Circle or SpriteShape.Ellipse ? segments : 0;
        // The key alone cannot show that a sprite's shape has changed, so a hit must also match
        // its current state.
        if (_geometry.TryGet(s, detail, out var kept) && kept.Matches(s)) return kept.Geometry;
        var built = new SpriteGeometry(s, segments, _build);
        _geometry.Add(s, detail, built);
        return built.Geometry;
    }
}
