/*
 * Checks what IconPainter.Build keeps for a part at a given detail: loop points, miter offsets for
 * strokes and, for a concave polygon, triangle indices. The box is compared with the part's own
 * outline, the ring and the star with figures worked out by hand.
 */
using System.Numerics;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Desktop;

/// <summary>Icon parts are built once in the unit box; the kept loop must be the one the part describes.</summary>
public class IconGeometryTests
{
    [Fact]
    public void A_rotated_box_keeps_the_parts_own_outline()
    {
        var part = new IconPart(IconPartKind.Box, Color.White) { Center = new(0.1f, -0.2f), Size = new(0.5f, 0.3f), Radius = 0.05f, Rotation = 30f, Outlined = true };
        var want = new List<Vector2>();
        part.BuildOutline(want, 16);
        var geometry = IconPainter.Build(part, 16, new List<Vector2>());
        Assert.Equal(want.Count, geometry.Points.Length);
        // Compared index by index, so the order and the starting point have to agree, not just the
        // shape.
        for (var i = 0; i < want.Count; i++) Assert.True(Vector2.Distance(want[i], geometry.Points[i]) < 1e-5f);
        Assert.NotNull(geometry.Miters);
        Assert.Null(geometry.Triangles);
    }

    [Fact]
    public void A_ring_keeps_its_centre_line_for_both_strokes()
    {
        var part = new IconPart(IconPartKind.Ring, Color.White) { Center = new(0f, 0.1f), Size = new(0.6f, 0.6f), Width = 0.08f };
        var geometry = IconPainter.Build(part, 24, new List<Vector2>());
        Assert.Equal(24, geometry.Points.Length);
        // Size 0.6 is a diameter, so the centre line lies 0.3 from the centre; Width must not
        // shift it.
        foreach (var p in geometry.Points) Assert.Equal(0.3f, Vector2.Distance(p, part.Center), 4);
        Assert.NotNull(geometry.Miters);
    }

    [Fact]
    public void A_star_polygon_is_cut_into_triangles_once()
    {
        var star = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            // The radii alternate, which makes every second corner concave, so the loop is not
            // convex.
            var r = i % 2 == 0 ? 0.45f : 0.18f;
            star[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        var part = new IconPart(IconPartKind.Polygon, Color.White) { Points = star };
        var geometry = IconPainter.Build(part, 8, new List<Vector2>());
        Assert.NotNull(geometry.Triangles);
        // A simple loop of n points cuts into n - 2 triangles: 10 points give 8, with three
        // indices each.
        Assert.Equal(3 * 8, geometry.Triangles!.Length);
        Assert.Null(geometry.Miters);
    }
}
