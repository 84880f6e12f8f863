/*
 * Each call to Draw sets the world-to-window matrix and the pixel scale, gathers the active
 * renderers and visible skeletons, sorts them by key and paints them in that order. DrawOne picks
 * the painting by component type: sprites and skeletons go to their own painters, while texts,
 * particles and lines are worked out here. Positions go through the matrix, while sizes and widths
 * are multiplied by the pixel scale, so both must be set before anything is painted. The lists are
 * scratch space refilled during drawing, so calls on one instance must not overlap.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wavebreak.Engine;
using Camera2D = Wavebreak.Engine.Camera2D;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Draws everything in world space through the main camera into the letterboxed viewport:
/// sprites, skeletons (shape by shape, with outlines), world texts, particles and lines, in
/// the world's one <see cref="RenderOrder"/>.
/// </summary>
public sealed class WorldPainter(Painter painter, TextPainter text, IconPainter icons, LinePatterns patterns)
{
    readonly record struct Drawable(Component Component, RenderKey Key);

    readonly List<Drawable> _drawables = new();
    readonly SkeletonPainter _skeletons = new(painter);
    readonly SpritePainter _sprites = new(painter, icons);
    readonly List<Vector2> _loop = new();
    readonly List<Vector2> _ribbon = new();
    readonly List<float> _halfWidths = new();
    readonly List<float> _us = new();
    readonly List<Color> _colors = new();

    Matrix3x2 _toScreen;
    float _pixelsPerUnit;

    /// <summary>World to window pixels for a camera drawn into a viewport (y flips: world is y up).</summary>
    public static Matrix3x2 WorldToScreen(Camera2D cam, Viewport vp)
    {
        var c = cam.Center;
        // Moves the camera's centre to the origin, scales, then moves the origin to the viewport's
        // centre; the order matters. With a view 10 units high centred on (0, 0) and a viewport
        // 1080 pixels high at Y 0, a point at y = 5 lands at -5 * 108 + 540 = 0, the top edge.
        return Matrix3x2.CreateTranslation(-c.X, -c.Y)
               * Matrix3x2.CreateScale(vp.Width / cam.ViewWidth, -vp.Height / cam.ViewHeight)
               * Matrix3x2.CreateTranslation(vp.X + vp.Width * 0.5f, vp.Y + vp.Height * 0.5f);
    }

    public Matrix3x2 ToScreen => _toScreen;

    public void Draw(World world, Camera2D cam, Viewport vp)
    {
        _toScreen = WorldToScreen(cam, vp);
        _pixelsPerUnit = vp.Height / cam.ViewHeight;
        Collect(world);
        var additive = false;
        foreach (var d in _drawables)
        {
            var wantAdditive = d.Component is Renderer { Additive: true };
            // The blend mode is switched only where neighbours in the sorted order differ, so a
            // run of additive renderers shares one switch.
            if (wantAdditive != additive)
            {
                if (wantAdditive) Raylib.BeginBlendMode(BlendMode.Additive);
                else Raylib.EndBlendMode();
                additive = wantAdditive;
            }
            // a picture that throws is logged and skipped; the frame goes on
            try { DrawOne(d.Component, cam); }
            catch (Exception e) { world.Errors.Report(e, d.Component); }
        }
        // When the last drawable was additive its mode is still on, and would carry over to
        // whatever is drawn next.
        if (additive) Raylib.EndBlendMode();
    }

    void Collect(World world)
    {
        _drawables.Clear();
        foreach (var r in world.FindAll<Renderer>())
            if (r.IsActiveAndEnabled) _drawables.Add(new Drawable(r, r.OrderKey));
        foreach (var s in world.FindAll<SkeletonAnimator>())
            if (s.IsActiveAndEnabled && s.Visible) _drawables.Add(new Drawable(s, RenderOrder.KeyOf(s, SortingOrderOf(s))));
        // List.Sort does not keep the order of equal elements, so only differing keys fix which
        // drawable lies on top.
        _drawables.Sort(static (a, b) => a.Key.CompareTo(b.Key));
    }

    static int SortingOrderOf(SkeletonAnimator s) => s.SortingOrder;

    void DrawOne(Component c, Camera2D cam)
    {
        switch (c)
        {
            case SpriteRenderer s: _sprites.Draw(s, cam, _toScreen); break;
            case WorldText t: DrawText(t); break;
            case ParticleEmitter p: DrawParticles(p); break;
            case LineRenderer l: DrawLine(l); break;
            case SkeletonGhostTrail g: _skeletons.Draw(g, _toScreen); break;
            case SkeletonAnimator a: _skeletons.Draw(a, _toScreen); break;
        }
    }

    // --- texts -------------------------------------------------------------------------

    void DrawText(WorldText t)
    {
        if (t.Text.Length == 0 || t.Color.A <= 0f) return;
        var p = t.Transform.Position;
        var at = Vector2.Transform(new Vector2(p.X, p.Y), _toScreen);
        var size = t.Size * MathF.Abs(t.Transform.LossyScale.Y) * _pixelsPerUnit;
        var outline = t.OutlineWidth > 0f ? t.OutlineColor : (Color?)null;
        // The outline width is a fraction of the text size: 0.1 at 40 pixels gives 4. The rotation
        // is negated because window y runs down.
        text.Block(t.Text, at, size, t.Alignment, t.Color, t.Bold, outline, t.OutlineWidth * size, -t.Transform.Rotation);
    }

    // --- particles ---------------------------------------------------------------------

    void DrawParticles(ParticleEmitter e)
    {
        var particles = e.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var color = e.ColorOf(p);
            if (color.A <= 0f) continue;
            var size = e.SizeOf(p) * _pixelsPerUnit;
            if (size < 0.5f) continue;
            var at = Vector2.Transform(e.WorldPositionOf(p), _toScreen);
            _loop.Clear();
            switch (e.Shape)
            {
                case ParticleShape.Circle:
                    painter.FillCircle(at, size * 0.5f, ShapePath.SegmentsFor(size * 0.5f), color);
                    break;
                case ParticleShape.Square:
                    // The square is turned about zero and only then moved to its place; the angle
                    // is negated for the flipped y.
                    var rot = Matrix3x2.CreateRotation(-p.Rotation * Num.Deg2Rad);
                    ShapePath.Rect(_loop, Vector2.Zero, new Vector2(size, size));
                    for (var k = 0; k < _loop.Count; k++) _loop[k] = Vector2.Transform(_loop[k], rot) + at;
                    painter.FillConvex(_loop, color);
                    break;
                case ParticleShape.Spark:
                    // A direction must not pick up the matrix's translation, so only its y is
                    // flipped here. A particle at rest has no direction and points along x.
                    var v = new Vector2(p.Velocity.X, -p.Velocity.Y);
                    var dir = v.LengthSquared() > 1e-8f ? Vector2.Normalize(v) : Vector2.UnitX;
                    painter.FillCapsule(at - dir * size * 1.5f, at + dir * size * 1.5f, MathF.Max(size * 0.45f, 1f), color);
                    break;
            }
        }
    }

    // --- lines -------------------------------------------------------------------------

    void DrawLine(LineRenderer l)
    {
        var count = l.PositionCount;
        // A line is skipped when both ends are invisible; a missing end colour counts as invisible
        // here.
        if (count < 2 || l.Color.A <= 0f && (l.EndColor?.A ?? 0f) <= 0f) return;
        _ribbon.Clear(); _halfWidths.Clear(); _us.Clear(); _colors.Clear();
        var total = l.Length;
        var along = 0f;
        var prev = l.WorldPoint(0);
        // A loop visits its first point again to close: with 4 points n is 5, and the last step
        // reads point 4 % 4 = 0.
        var n = l.Loop && count > 2 ? count + 1 : count;
        for (var i = 0; i < n; i++)
        {
            var w = l.WorldPoint(i % count);
            if (i > 0) along += Vector2.Distance(prev, w);
            prev = w;
            var f = total > 0f ? along / total : 0f;
            _ribbon.Add(Vector2.Transform(w, _toScreen));
            // The floor of half a pixel each side keeps thin lines at least one pixel wide.
            _halfWidths.Add(MathF.Max(l.WidthAt(f) * _pixelsPerUnit * 0.5f, 0.5f));
            _us.Add(l.TextureU(along, total));
            _colors.Add(l.ColorAt(f));
        }
        var vScale = l.TextureScale.Y;
        var vOffset = l.TextureOffset.Y;
        painter.TexturedRibbon(patterns[l.Pattern], Span(_ribbon), Span(_halfWidths), Span(_us), Span(_colors), vScale, vOffset);
        if (l.Pattern == LinePattern.Glow)
        {
            // a white-hot core down the middle of the glow
            for (var i = 0; i < _halfWidths.Count; i++)
            {
                // The lists are changed in place, which works only because the first ribbon has
                // already been drawn from them.
                _halfWidths[i] *= 0.3f;
                _colors[i] = new Color(1f, 1f, 1f, _colors[i].A * 0.85f);
            }
            painter.TexturedRibbon(patterns[LinePattern.Glow], Span(_ribbon), Span(_halfWidths), Span(_us), Span(_colors), vScale, vOffset);
        }
    }

    /// <summary>
    /// The span looks straight into the list's storage, so nothing may be added to the list while
    /// it is in use.
    /// </summary>
    static ReadOnlySpan<T> Span<T>(List<T> list) => CollectionsMarshal.AsSpan(list);
}
