/*
 * Checks the geometry behind filled shapes: ear clipping, rounded rectangles and the outline of a
 * sprite. Triangulations are judged by triangle count and by area, with TriangleArea summing the
 * pieces and ShapePath.SignedArea2 measuring the whole. No world is needed, since the code under
 * test works on plain point lists.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.Rendering;

public sealed class ShapeTests
{
    /// <summary>
    /// Adds half the absolute cross product of each index triple. Taking absolute values stops
    /// triangles of opposite winding from cancelling out, so an overlap or a spill outside the
    /// polygon raises the sum.
    /// </summary>
    static float TriangleArea(IReadOnlyList<Vector2> pts, List<int> tris)
    {
        var sum = 0f;
        for (var i = 0; i < tris.Count; i += 3)
        {
            var a = pts[tris[i]]; var b = pts[tris[i + 1]]; var c = pts[tris[i + 2]];
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }

    /// <summary>
    /// Coordinates are flat x, y pairs. The L runs clockwise and the last three shapes have inward
    /// corners, where a simple fan could cover ground outside.
    /// </summary>
    public static TheoryData<string, float[]> Polygons => new()
    {
        { "convex square", [0, 0, 1, 0, 1, 1, 0, 1] },
        { "clockwise L", [0, 0, 0, 2, 1, 2, 1, 1, 2, 1, 2, 0] },
        { "arrow", [-0.42f, 0.12f, 0.04f, 0.12f, 0.04f, 0.36f, 0.44f, 0f, 0.04f, -0.36f, 0.04f, -0.12f, -0.42f, -0.12f] },
        { "comb", [0, 0, 5, 0, 5, 3, 4, 3, 4, 1, 3, 1, 3, 3, 2, 3, 2, 1, 1, 1, 1, 3, 0, 3] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Ear_clipping_covers_a_simple_polygon_exactly(string name, float[] xy)
    {
        var pts = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToList();
        var tris = new List<int>();
        Assert.True(ShapePath.Triangulate(pts, tris), name);
        // A simple polygon of n corners splits into n - 2 triangles: the comb's 12 give 10, with
        // an area of 15 - 4 = 11.
        Assert.Equal(pts.Count - 2, tris.Count / 3);
        // SignedArea2 is twice the area and negative for clockwise loops, hence the absolute value
        // and the halving.
        Assert.Equal(MathF.Abs(ShapePath.SignedArea2(pts)) / 2f, TriangleArea(pts, tris), 4);
    }

    [Fact]
    public void Every_shipped_icon_polygon_can_be_filled()
    {
        foreach (var name in IconLibrary.Names)
        {
            Assert.True(IconLibrary.TryGet(name, out var icon));
            foreach (var part in icon.Parts.Where(p => p.Kind == IconPartKind.Polygon))
            {
                var tris = new List<int>();
                Assert.True(ShapePath.Triangulate(part.Points, tris), name);
                Assert.Equal(MathF.Abs(ShapePath.SignedArea2(part.Points)) / 2f, TriangleArea(part.Points, tris), 3);
            }
        }
    }

    [Fact]
    public void Rounded_corners_never_exceed_half_the_shorter_side()
    {
        var pts = new List<Vector2>();
        // The box is centred on (1, 1) and 2 by 1 in size, so y runs from 0.5 to 1.5. A radius of
        // 5 has to shrink to at most 0.5 or the arcs would leave the box.
        ShapePath.RoundedRect(pts, new Vector2(1f, 1f), new Vector2(2f, 1f), 5f, 4);
        Assert.All(pts, p =>
        {
            Assert.InRange(p.X, -1e-5f, 2f + 1e-5f);
            Assert.InRange(p.Y, 0.5f - 1e-5f, 1.5f + 1e-5f);
        });
        Assert.True(ShapePath.SignedArea2(pts) > 0f); // counter-clockwise like every other loop
    }

    [Fact]
    public void A_sprite_pivot_moves_the_box_under_the_object()
    {
        // The pivot is a fraction of the size: 0.5 × 2 puts the left edge at -1, and 0 puts the
        // bottom edge at the object itself.
        var s = new SpriteRenderer { Size = new Vector2(2f, 4f), Pivot = new Vector2(0.5f, 0f) };
        var pts = new List<Vector2>();
        s.BuildOutline(pts);
        Assert.Equal(0f, pts.Min(p => p.Y));
        Assert.Equal(4f, pts.Max(p => p.Y));
        Assert.Equal(-1f, pts.Min(p => p.X));
    }
}
