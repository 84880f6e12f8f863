/*
 * Checks how ConvexClip.ToBox cuts a loop to a box, by the area and the points left in the list,
 * which it changes in place.
 */
using System.Numerics;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Desktop;

public class ConvexClipTests
{
    /// <summary>
    /// SignedArea2 gives twice the area with a sign set by the winding, so the sign is dropped and
    /// the value halved.
    /// </summary>
    static float Area(List<Vector2> loop) => MathF.Abs(ShapePath.SignedArea2(loop)) * 0.5f;

    [Fact]
    public void A_bar_cut_to_its_fill_keeps_the_filled_part()
    {
        var loop = new List<Vector2>();
        ShapePath.Rect(loop, new Vector2(50f, 10f), new Vector2(100f, 20f));
        ConvexClip.ToBox(loop, new Vector2(0f, 0f), new Vector2(37f, 20f), new List<Vector2>());
        // The bar spans x 0 to 100, so 37 by 20 units remain, an area of 740.
        Assert.Equal(37f * 20f, Area(loop), 2);
        Assert.All(loop, p => Assert.InRange(p.X, 0f, 37f));
    }

    [Fact]
    public void A_rounded_bar_keeps_its_round_start_and_is_cut_straight()
    {
        var loop = new List<Vector2>();
        ShapePath.RoundedRect(loop, new Vector2(50f, 10f), new Vector2(100f, 20f), 10f, 6);
        var whole = Area(loop);
        ConvexClip.ToBox(loop, new Vector2(-5f, -5f), new Vector2(50f, 25f), new List<Vector2>());
        // The box reaches past the bar on the other three sides and cuts only at x 50, its axis of
        // symmetry, so half remains.
        Assert.Equal(whole / 2f, Area(loop), 1);
        // Exact equality: a cut point must land on the box edge itself, with no rounding left
        // over.
        Assert.Contains(loop, p => p.X == 50f);
    }

    [Fact]
    public void Nothing_is_left_of_a_loop_outside_the_box()
    {
        var loop = new List<Vector2>();
        ShapePath.Ellipse(loop, new Vector2(200f, 200f), new Vector2(30f, 30f), 16);
        ConvexClip.ToBox(loop, Vector2.Zero, new Vector2(100f, 100f), new List<Vector2>());
        Assert.Empty(loop);
    }

    [Fact]
    public void A_loop_inside_the_box_is_left_alone()
    {
        var loop = new List<Vector2>();
        ShapePath.Ellipse(loop, new Vector2(50f, 50f), new Vector2(30f, 20f), 16);
        var before = loop.ToList();
        ConvexClip.ToBox(loop, Vector2.Zero, new Vector2(100f, 100f), new List<Vector2>());
        Assert.Equal(before, loop);
    }
}
