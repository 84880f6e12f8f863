/*
 * Compares geometry kept in bone space and then moved by a matrix with the same geometry worked
 * out directly in screen pixels. RigShapes supplies shapes from the rig files and BoneToScreens
 * the matrices. SkeletonPainter.Build turns a shape and a detail into points, with miter offsets,
 * triangle indices and an inset where they apply; the tests carry these to the screen and check
 * them by distance, side or area. The closing tests use hand-made shapes whose counts and lengths
 * can be worked out on paper.
 */
using System.Numerics;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Desktop;

/// <summary>
/// The skeleton painter builds each attachment's geometry once in bone space and only moves
/// it per frame; what reaches the screen must be what building it on the screen gave.
/// </summary>
public class RigGeometryTests
{
    /// <summary>
    /// The leftmost matrix acts first: the first entry sends (1, 1) to (700, 300). The third holds
    /// two reflections, the mirror and the y flip, which cancel out, so it alone keeps a loop's
    /// winding on the screen while the others reverse it. Both cases are needed to catch a wrong
    /// sign in the stroke offsets.
    /// </summary>
    static readonly Matrix3x2[] BoneToScreens =
    [
        // world y up to pixels y down, as the camera does, then with a rotated bone, a mirrored rig, a zoom
        Matrix3x2.CreateScale(60f, -60f) * Matrix3x2.CreateTranslation(640f, 360f),
        Matrix3x2.CreateRotation(0.7f) * Matrix3x2.CreateTranslation(0.3f, 1.1f) * Matrix3x2.CreateScale(60f, -60f) * Matrix3x2.CreateTranslation(640f, 360f),
        Matrix3x2.CreateRotation(-2.1f) * Matrix3x2.CreateScale(-1f, 1f) * Matrix3x2.CreateScale(45f, -45f) * Matrix3x2.CreateTranslation(200f, 500f),
        Matrix3x2.CreateRotation(1.3f) * Matrix3x2.CreateScale(140f, -140f) * Matrix3x2.CreateTranslation(-90f, 20f),
    ];

    /// <summary>
    /// Reads and parses the rig files anew at each enumeration, so each pass gives fresh shape
    /// objects. Files are sorted to keep the order repeatable, and attachments of other kinds are
    /// skipped.
    /// </summary>
    static IEnumerable<ShapeAttachment> RigShapes()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "data", "rigs");
        foreach (var file in Directory.GetFiles(dir, "*.json").Order())
        {
            var data = SkeletonData.Parse(File.ReadAllText(file));
            foreach (var skin in data.Skins.Values)
                foreach (var (_, shape) in skin.Attachments)
                    if (shape is BoxShape or EllipseShape or PolygonShape) yield return shape;
        }
    }

    /// <summary>What the renderer drew before: the loop built at the origin and moved by the shape's own matrix too.</summary>
    static List<Vector2> Direct(ShapeAttachment shape, Matrix3x2 boneToScreen, int detail)
    {
        var loop = new List<Vector2>();
        switch (shape)
        {
            case BoxShape b: ShapePath.RoundedRect(loop, Vector2.Zero, new Vector2(b.Width, b.Height), b.Radius, detail); break;
            case EllipseShape e: ShapePath.Ellipse(loop, Vector2.Zero, new Vector2(e.Width, e.Height), detail); break;
            case PolygonShape p: loop.AddRange(p.Points); break;
        }
        // Local matrix first, then bone to screen; swapped, the shape's own offset would be taken
        // in pixels.
        var m = shape.LocalMatrix * boneToScreen;
        for (var i = 0; i < loop.Count; i++) loop[i] = Vector2.Transform(loop[i], m);
        return loop;
    }

    static void Near(Vector2 want, Vector2 got, float tolerance, string what) =>
        Assert.True(Vector2.Distance(want, got) <= tolerance, $"{what}: want {want}, got {got}");

    /// <summary>
    /// Guards the tests that loop over RigShapes: without shapes of some kind, they would pass
    /// without having checked it.
    /// </summary>
    [Fact]
    public void The_rigs_have_shapes_of_every_drawn_kind()
    {
        var shapes = RigShapes().ToList();
        Assert.Contains(shapes, s => s is BoxShape);
        Assert.Contains(shapes, s => s is EllipseShape);
        Assert.Contains(shapes, s => s is PolygonShape);
        Assert.Contains(shapes, s => s.Outline != null && s.OutlineWidth > 0f);
    }

    [Fact]
    public void Moved_points_are_the_points_built_on_the_screen()
    {
        var scratch = new List<Vector2>();
        foreach (var m in BoneToScreens)
            foreach (var shape in RigShapes())
            {
                // Both loops must use the same detail, or their points could not be compared by
                // index.
                var detail = SkeletonPainter.DetailOf(shape, Painter.PixelScale(m));
                var geometry = SkeletonPainter.Build(shape, detail, scratch);
                // the old loop had a pill box's meeting corners twice (give or take rounding); the kept geometry has them once
                var want = ShapeGeometry.WithoutRepeats(Direct(shape, m, detail), 1e-4f * Painter.PixelScale(m));
                Assert.Equal(want.Length, geometry.Points.Length);
                for (var i = 0; i < want.Length; i++)
                    Near(want[i], Vector2.Transform(geometry.Points[i], m), 1e-3f, $"{shape} point {i}");
            }
    }

    [Fact]
    public void Carried_outline_edges_are_the_edges_worked_out_on_the_screen()
    {
        var scratch = new List<Vector2>();
        foreach (var m in BoneToScreens)
        {
            var px = Painter.PixelScale(m);
            foreach (var shape in RigShapes())
            {
                var geometry = SkeletonPainter.Build(shape, SkeletonPainter.DetailOf(shape, px), scratch);
                if (geometry.Miters is not { } miters) continue;
                var screen = geometry.Points.Select(p => Vector2.Transform(p, m)).ToArray();
                var direct = new Vector2[screen.Length];
                StrokeMiters.Compute(screen, closed: true, direct);
                // The stroke is at least one pixel wide: width 0.01 at 60 pixels a unit gives 0.6,
                // raised to 1, so the half is 0.5. Dividing by px below turns it back into bone
                // units.
                var halfPx = MathF.Max(shape.OutlineWidth * px, 1f) * 0.5f;
                // A reflecting matrix swaps the two sides of a directed edge, so the half width
                // needs m as well to get its sign.
                var signed = StrokeMiters.SignedHalf(m, halfPx / px);
                for (var i = 0; i < screen.Length; i++)
                    Near(direct[i] * halfPx, StrokeMiters.Carry(miters[i], m, signed), 2e-3f, $"{shape} edge {i}");
            }
        }
    }

    [Fact]
    public void Inner_and_outer_stroke_edges_fall_inside_and_outside_mirrored_or_not()
    {
        var scratch = new List<Vector2>();
        // the rigs' loops all run counter-clockwise; a clockwise one must work as well
        var clockwise = new PolygonShape { Name = "shard", Points = [new(0f, 0.5f), new(0.3f, -0.2f), new(-0.3f, -0.2f)], Outline = Color.Black, OutlineWidth = 0.02f };
        foreach (var m in BoneToScreens)
            foreach (var shape in RigShapes().Append(clockwise))
            {
                var geometry = SkeletonPainter.Build(shape, SkeletonPainter.DetailOf(shape, Painter.PixelScale(m)), scratch);
                // The inside test below holds for convex loops only, so shapes cut into triangles
                // or without an inset are left out, as are those with no offsets.
                if (geometry.Miters == null || geometry.Triangles != null || geometry.Inset <= 0f) continue;
                var screen = geometry.Points.Select(p => Vector2.Transform(p, m)).ToArray();
                // A fifth of the inset keeps the inner edge well short of the far side. Positive
                // goes inwards, negative outwards.
                var half = geometry.Inset * 0.2f;
                var inner = new Vector2[screen.Length];
                var outer = new Vector2[screen.Length];
                StrokeMiters.Edge(geometry, screen, m, half, inner);
                StrokeMiters.Edge(geometry, screen, m, -half, outer);
                for (var i = 0; i < screen.Length; i++)
                {
                    Assert.True(Inside(screen, inner[i]), $"{shape}: inner edge point {i} is outside");
                    Assert.False(Inside(screen, outer[i]), $"{shape}: outer edge point {i} is inside");
                }
            }

        // strictly inside a convex loop of either winding
        static bool Inside(Vector2[] loop, Vector2 p)
        {
            // A point is inside when it lies on the same side of each edge; the first edge sets
            // the sign, so winding doesn't matter. For the unit square, (2, 0.5) gives 0.5 on the
            // bottom edge and -1 on the right one, so it is outside.
            var sign = 0;
            for (var i = 0; i < loop.Length; i++)
            {
                var a = loop[i];
                var e = loop[(i + 1) % loop.Length] - a;
                var cross = e.X * (p.Y - a.Y) - e.Y * (p.X - a.X);
                // A point on an edge's line counts as not inside.
                if (MathF.Abs(cross) < 1e-6f) return false;
                var s = MathF.Sign(cross);
                if (sign == 0) sign = s;
                else if (s != sign) return false;
            }
            return true;
        }
    }

    [Fact]
    public void Polygon_triangles_cut_in_bone_space_cover_the_screen_loop_exactly()
    {
        var scratch = new List<Vector2>();
        var m = BoneToScreens[2];
        foreach (var shape in RigShapes().OfType<PolygonShape>())
        {
            var geometry = SkeletonPainter.Build(shape, 0, scratch);
            var screen = geometry.Points.Select(p => Vector2.Transform(p, m)).ToArray();
            var loopArea = MathF.Abs(ShapePath.SignedArea2(screen)) * 0.5f;
            // Sums unsigned triangle areas, so overlap shows as too much and a gap as too little.
            // A fan from point 0 fits convex loops only: on the five-point notch used further down
            // it would sum to 0.9, where the loop has 0.6.
            var covered = 0f;
            if (geometry.Triangles is { } t)
                for (var i = 0; i < t.Length; i += 3) covered += Area(screen[t[i]], screen[t[i + 1]], screen[t[i + 2]]);
            else
                for (var i = 1; i < screen.Length - 1; i++) covered += Area(screen[0], screen[i], screen[i + 1]);
            Assert.True(MathF.Abs(covered - loopArea) <= 1e-3f * MathF.Max(loopArea, 1f), $"{shape}: loop {loopArea}, triangles {covered}");
        }

        static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;
    }

    [Fact]
    public void A_pill_box_outline_points_outwards_all_round()
    {
        // radius half the height: the short sides have no length, and their corners meet
        var pill = new BoxShape { Name = "shin", Width = 0.6f, Height = 0.15f, Radius = 0.075f, Outline = Color.Black, OutlineWidth = 0.02f };
        var geometry = SkeletonPainter.Build(pill, 4, new List<Vector2>());
        // Detail 4 gives 5 points to a corner, 20 in all; at each of the two short ends a pair
        // coincides and one is dropped, leaving 18.
        Assert.Equal(4 * 5 - 2, geometry.Points.Length);
        // the loop turns one way all round, so every offset falls on the same side of it
        var side = MathF.Sign(Vector2.Dot(geometry.Miters![0], geometry.Points[0]));
        for (var i = 0; i < geometry.Points.Length; i++)
        {
            var offset = geometry.Miters[i];
            // A miter is 1 / cos(half the turn) long: 1 on a straight run, 2 at a turn of 120
            // degrees. The box is centred on the origin, so the dot product below tells outwards
            // from inwards.
            Assert.InRange(offset.Length(), 0.999f, 2.001f);
            Assert.True(MathF.Sign(Vector2.Dot(offset, geometry.Points[i])) == side, $"offset {i} {offset} at {geometry.Points[i]} flips side");
        }
    }

    [Fact]
    public void The_inset_is_how_far_an_outline_may_reach_in()
    {
        var box = SkeletonPainter.Build(new BoxShape { Name = "plate", X = 3f, Width = 0.8f, Height = 0.3f, Radius = 0.05f }, 4, new List<Vector2>());
        // Half the shorter side, 0.3 / 2. With X at 3, this also shows the inset is measured
        // within the shape, not from the bone's origin.
        Assert.Equal(0.15f, box.Inset, 3);
        var disc = SkeletonPainter.Build(new EllipseShape { Name = "eye", Width = 0.2f, Height = 0.2f }, 32, new List<Vector2>());
        // The loop comes nearest its centre at the middle of a side: about 0.0995, not the full
        // radius of 0.1.
        Assert.Equal(0.1f * MathF.Cos(MathF.PI / 32f), disc.Inset, 4);
        var notch = new PolygonShape { Name = "notch", Points = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0.5f, 0.2f), new(0f, 1f)] };
        // The corner at (0.5, 0.2) makes the loop concave, and the inset is then 0.
        Assert.Equal(0f, SkeletonPainter.Build(notch, 0, new List<Vector2>()).Inset);
    }

    [Fact]
    public void Shapes_without_an_outline_keep_no_offsets()
    {
        var shape = new EllipseShape { Name = "plain", Width = 1f, Height = 0.5f };
        Assert.Null(SkeletonPainter.Build(shape, 12, new List<Vector2>()).Miters);
        var outlined = new EllipseShape { Name = "inked", Width = 1f, Height = 0.5f, Outline = Color.Black, OutlineWidth = 0.05f };
        // One offset for each of the 12 points.
        Assert.Equal(12, SkeletonPainter.Build(outlined, 12, new List<Vector2>()).Miters!.Length);
    }
}
