/*
 * Compares the loops that UnitShapes makes with reference loops for the same input: ShapePath
 * supplies them for ellipses and rounded boxes, and CapsuleBySinCos for capsules. SameLoop then
 * checks count, order and position together. The last test pins the caching of the tables, which
 * callers share by reference.
 */
using System.Numerics;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Desktop;

/// <summary>The table-built loops must land where the sin-and-cos ones did, point for point.</summary>
public class UnitShapesTests
{
    /// <summary>
    /// Points are paired by index, so a loop with the right outline but another starting point or
    /// winding fails too.
    /// </summary>
    static void SameLoop(IReadOnlyList<Vector2> want, IReadOnlyList<Vector2> got, float tolerance)
    {
        Assert.Equal(want.Count, got.Count);
        for (var i = 0; i < want.Count; i++)
            Assert.True(Vector2.Distance(want[i], got[i]) <= tolerance, $"point {i}: want {want[i]}, got {got[i]}");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(24)]
    [InlineData(96)]
    [InlineData(130)]
    public void Ellipses_match_the_shape_path(int segments)
    {
        var want = new List<Vector2>();
        ShapePath.Ellipse(want, new Vector2(30f, -4f), new Vector2(120f, 45f), segments);
        var got = new List<Vector2>();
        UnitShapes.Ellipse(got, new Vector2(30f, -4f), new Vector2(120f, 45f), segments);
        SameLoop(want, got, 1e-3f);
    }

    /// <summary>
    /// The radii include 0, which leaves square corners, and 500, far beyond half of the 160 by 60
    /// box. The box height is negative, so both builders must treat that alike as well.
    /// </summary>
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 10f)]
    [InlineData(5, 18f)]
    [InlineData(9, 500f)]
    [InlineData(4, 0f)]
    public void Rounded_boxes_match_the_shape_path(int cornerSegments, float radius)
    {
        var want = new List<Vector2>();
        ShapePath.RoundedRect(want, new Vector2(300f, 200f), new Vector2(160f, -60f), radius, cornerSegments);
        var got = new List<Vector2>();
        UnitShapes.RoundedRect(got, new Vector2(300f, 200f), new Vector2(160f, -60f), radius, cornerSegments);
        SameLoop(want, got, 1e-3f);
    }

    /// <summary>The capsule as it was drawn: two half circles from the segment's own angle.</summary>
    static List<Vector2> CapsuleBySinCos(Vector2 a, Vector2 b, float r)
    {
        var loop = new List<Vector2>();
        var d = b - a;
        // Two ends in the same place have no direction, so the angle falls back to 0; the row with
        // 7, 7 twice takes this branch.
        var baseAngle = d.Length() > 1e-4f ? MathF.Atan2(d.Y, d.X) : 0f;
        var n = Math.Max(2, ShapePath.SegmentsFor(r, 0.5f));
        // Both ends of the half circle are included, giving n + 1 points for each cap and 2n + 2
        // in all. For a segment along +x with r = 6 this cap runs from (b.X, b.Y - 6) to (b.X, b.Y
        // + 6), and the next loop carries on around a.
        for (var i = 0; i <= n; i++)
        {
            var t = baseAngle - MathF.PI / 2f + MathF.PI * i / n;
            loop.Add(b + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r);
        }
        for (var i = 0; i <= n; i++)
        {
            var t = baseAngle + MathF.PI / 2f + MathF.PI * i / n;
            loop.Add(a + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r);
        }
        return loop;
    }

    [Theory]
    [InlineData(0f, 0f, 100f, 0f, 6f)]
    [InlineData(10f, 20f, -40f, 95f, 1.5f)]
    [InlineData(5f, 5f, 5f, -30f, 30f)]
    [InlineData(7f, 7f, 7f, 7f, 4f)]
    public void Capsules_match_the_ones_built_from_their_angle(float ax, float ay, float bx, float by, float r)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        var want = CapsuleBySinCos(a, b, r);
        // Capsule fills a buffer sized by the caller, one point for each spoke, so the table's
        // length must equal the reference's 2n + 2.
        var got = new Vector2[UnitShapes.CapsuleSpokes(ShapePath.SegmentsFor(r, 0.5f)).Length];
        UnitShapes.Capsule(a, b, r, got);
        SameLoop(want, got, 1e-3f);
    }

    [Fact]
    public void Tables_are_built_once_per_count()
    {
        Assert.Same(UnitShapes.Circle(17), UnitShapes.Circle(17));
        Assert.Same(UnitShapes.CapsuleSpokes(5), UnitShapes.CapsuleSpokes(5));
        Assert.NotSame(UnitShapes.Circle(17), UnitShapes.Circle(18));
        // A count too small to enclose an area is raised to 3.
        Assert.Equal(3, UnitShapes.Circle(1).Length);
    }
}
