/*
 * Records the world part of one frame as draw-list entries in window pixels. Take first derives
 * the world-to-screen matrix and the pixels per unit from the camera and viewport, and the other
 * methods read both from fields, so they work only from within Take. It then enters the active
 * renderers by type, and after them the shapes of the visible skeletons. Each method empties and
 * refills the one shared loop, so a loop must be recorded before the next is built.
 */
using System.Numerics;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;
using Camera2D = Wavebreak.Engine.Camera2D;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Bench;

/// <summary>
/// Walks the world's draw list the way the desktop's world painter does and writes down each
/// filled shape, outline and text line it draws, with the same loops in window pixels. Line
/// ribbons go down as outlines of their mean width; rotated texts as unrotated lines.
/// </summary>
public sealed class WorldCensus(bool fontHasBold)
{
    readonly List<Vector2> _loop = new();
    readonly List<SkeletonDrawItem> _items = new();
    readonly List<Renderer> _renderers = new();
    readonly List<SkeletonAnimator> _skeletons = new();
    Matrix3x2 _toScreen;
    float _pixelsPerUnit;

    public void Take(World world, Camera2D cam, Viewport vp, DrawList into)
    {
        _toScreen = WorldPainter.WorldToScreen(cam, vp);
        // World units to pixels for sizes that don't pass through the matrix: a 720 pixel viewport
        // showing 9 units gives 80.
        _pixelsPerUnit = vp.Height / cam.ViewHeight;
        _renderers.Clear();
        _renderers.AddRange(world.FindAll<Renderer>());
        foreach (var r in _renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            switch (r)
            {
                case SpriteRenderer s: Sprite(s, cam, into); break;
                case WorldText t: Text(t, into); break;
                case ParticleEmitter p: Particles(p, into); break;
                case LineRenderer l: Line(l, into); break;
            }
        }
        _skeletons.Clear();
        _skeletons.AddRange(world.FindAll<SkeletonAnimator>());
        foreach (var a in _skeletons)
        {
            if (!a.IsActiveAndEnabled || !a.Visible) continue;
            _items.Clear();
            a.CollectDrawItems(_items);
            foreach (var item in _items) Shape(item, into);
        }
    }

    void Sprite(SpriteRenderer s, Camera2D cam, DrawList into)
    {
        if (s.Color.A <= 0f) return;
        var (min, max) = s.WorldBounds();
        if (!cam.Sees(min, max)) return;
        // System.Numerics applies the left matrix first: local to world, then world to screen.
        var m = s.Transform.LocalToWorld * _toScreen;
        if (s.Shape == SpriteShape.Icon)
        {
            var flip = new Vector2(s.FlipX ? -1f : 1f, s.FlipY ? -1f : 1f);
            // Fits the unit icon to the sprite. The centre is mirrored along with the picture:
            // with FlipX, a centre at x 0.5 moves to -0.5.
            var unit = Matrix3x2.CreateScale(s.Size * flip) * Matrix3x2.CreateTranslation(s.LocalCenter * flip);
            IconCensus.Take(s.Icon, unit * m, s.Color, _loop, into);
            return;
        }
        _loop.Clear();
        var radiusPx = MathF.Max(s.Size.X, s.Size.Y) * 0.5f * Painter.PixelScale(m);
        s.BuildOutline(_loop, ShapePath.SegmentsFor(radiusPx));
        Painter.TransformInPlace(_loop, m);
        into.Fill(_loop, s.Color);
        if (s.OutlineWidth > 0f) into.Outline(_loop, s.OutlineWidth * Painter.PixelScale(m), s.OutlineColor, closed: true);
    }

    /// <summary>
    /// Closed shapes are built around their own origin, placed by ShapeWorld, filled and then
    /// outlined. Lines leave early as capsules, and a shape of an unlisted type adds nothing.
    /// </summary>
    void Shape(SkeletonDrawItem item, DrawList into)
    {
        var shape = item.Shape;
        var fill = shape.Color * item.Tint;
        var m = item.ShapeWorld * _toScreen;
        _loop.Clear();
        switch (shape)
        {
            case BoxShape b:
                ShapePath.RoundedRect(_loop, Vector2.Zero, new Vector2(b.Width, b.Height), b.Radius, Math.Max(2, ShapePath.SegmentsFor(b.Radius * Painter.PixelScale(m)) / 4));
                break;
            case EllipseShape e:
                ShapePath.Ellipse(_loop, Vector2.Zero, new Vector2(e.Width, e.Height), ShapePath.SegmentsFor(MathF.Max(e.Width, e.Height) * 0.5f * Painter.PixelScale(m)));
                break;
            case PolygonShape p:
                _loop.AddRange(p.Points);
                break;
            case LineShape l:
                // A line's ends are placed by the item's World matrix, not by ShapeWorld as the
                // other shapes are.
                m = item.World * _toScreen;
                var a = Vector2.Transform(l.Start, m);
                var z = Vector2.Transform(l.End, m);
                var w = MathF.Max(l.Width * Painter.PixelScale(m), 1f);
                // The outline is a wider capsule entered first, so the fill covers its middle:
                // width 4 with outline 1 gives 6 under 4.
                if (l.Outline is { } lo && l.OutlineWidth > 0f) Capsule(a, z, w + 2f * MathF.Max(l.OutlineWidth * Painter.PixelScale(m), 1f), lo * item.Tint, into);
                Capsule(a, z, w, fill, into);
                return;
            default:
                return;
        }
        Painter.TransformInPlace(_loop, m);
        into.Fill(_loop, fill);
        if (shape.Outline is { } outline && shape.OutlineWidth > 0f)
            into.Outline(_loop, MathF.Max(shape.OutlineWidth * Painter.PixelScale(m), 1f), outline * item.Tint, closed: true);
    }

    /// <summary>
    /// Fills a thick line with round ends as a single loop: a half circle around b, then one around
    /// a. The straight sides come from joining the two arcs.
    /// </summary>
    void Capsule(Vector2 a, Vector2 b, float width, Color color, DrawList into)
    {
        _loop.Clear();
        var r = width * 0.5f;
        var d = b - a;
        // Ends that coincide have no direction; angle 0 then makes the capsule a full circle.
        var angle = d.LengthSquared() > 1e-8f ? MathF.Atan2(d.Y, d.X) : 0f;
        var n = Math.Max(2, ShapePath.SegmentsFor(r, 0.5f));
        // Both ends of the arc are included, so each adds n + 1 points: n = 2 makes a loop of 6.
        for (var i = 0; i <= n; i++) _loop.Add(b + Dir(angle - MathF.PI / 2f + MathF.PI * i / n) * r);
        for (var i = 0; i <= n; i++) _loop.Add(a + Dir(angle + MathF.PI / 2f + MathF.PI * i / n) * r);
        into.Fill(_loop, color);
    }

    static Vector2 Dir(float t) => new(MathF.Cos(t), MathF.Sin(t));

    void Text(WorldText t, DrawList into)
    {
        if (t.Text.Length == 0 || t.Color.A <= 0f) return;
        var p = t.Transform.Position;
        var at = Vector2.Transform(new Vector2(p.X, p.Y), _toScreen);
        var size = t.Size * MathF.Abs(t.Transform.LossyScale.Y) * _pixelsPerUnit;
        // One entry per draw of the text: itself, eight more for an outline, and one for bold
        // without a bold face. Outlined bold text can thus count 10 times per line.
        var copies = 1 + (t.OutlineWidth > 0f ? 8 : 0) + (t.Bold && !fontHasBold ? 1 : 0);
        foreach (var line in t.Text.Split('\n'))
            for (var i = 0; i < copies; i++) into.Text(line, at, size, t.Bold, t.Color);
    }

    void Particles(ParticleEmitter e, DrawList into)
    {
        var particles = e.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var color = e.ColorOf(p);
            var size = e.SizeOf(p) * _pixelsPerUnit;
            // Transparent particles and those under half a pixel are left out.
            if (color.A <= 0f || size < 0.5f) continue;
            var at = Vector2.Transform(e.WorldPositionOf(p), _toScreen);
            _loop.Clear();
            if (e.Shape == ParticleShape.Spark)
            {
                // Window y grows downwards, so the velocity's y is negated to point the spark
                // along its path on screen. One that is barely moving lies flat.
                var v = new Vector2(p.Velocity.X, -p.Velocity.Y);
                var dir = v.LengthSquared() > 1e-8f ? Vector2.Normalize(v) : Vector2.UnitX;
                // At size 10 the cap centres are 30 pixels apart and the width is 4.5, so the
                // spark is 34.5 long.
                Capsule(at - dir * size * 1.5f, at + dir * size * 1.5f, MathF.Max(size * 0.45f, 1f), color, into);
                continue;
            }
            if (e.Shape == ParticleShape.Square) ShapePath.Rect(_loop, at, new Vector2(size, size));
            else ShapePath.Ellipse(_loop, at, new Vector2(size, size), ShapePath.SegmentsFor(size * 0.5f));
            into.Fill(_loop, color);
        }
    }

    void Line(LineRenderer l, DrawList into)
    {
        var count = l.PositionCount;
        // Skipped with fewer than two points, or when both ends are transparent; a missing end
        // colour counts as transparent here.
        if (count < 2 || l.Color.A <= 0f && (l.EndColor?.A ?? 0f) <= 0f) return;
        _loop.Clear();
        // A closed line visits its first point again: 4 points give n = 5, and the last index
        // wraps to 0. Two points can't enclose anything and stay open.
        var n = l.Loop && count > 2 ? count + 1 : count;
        var width = 0f;
        for (var i = 0; i < n; i++)
        {
            _loop.Add(Vector2.Transform(l.WorldPoint(i % count), _toScreen));
            // Samples the width from 0 at the start to 1 at the end, at least one pixel each, and
            // sums it for the mean taken below. n is 2 or more here, so the division holds.
            width += MathF.Max(l.WidthAt(i / (float)(n - 1)) * _pixelsPerUnit, 1f);
        }
        // A glow line is entered twice, both times with the same loop, width and start colour.
        var copies = l.Pattern == LinePattern.Glow ? 2 : 1;
        for (var i = 0; i < copies; i++) into.Ribbon(_loop, width / n, l.Color);
    }
}
