/*
 * Checks the geometry UiFill makes for partly filled images. RadialPolygon returns a fan that
 * starts at the centre and follows the outline from the origin, through corners passed, to the end
 * angle; BarRect cuts a rect down from one side. Amounts outside 0 to 1 act like the nearest end.
 * Points are compared as rounded text, so float noise does not matter.
 */
using System.Globalization;
using System.Numerics;

namespace Wavebreak.Engine.Tests.UI;

public sealed class RadialFillTests
{
    static readonly RectF Square = new(0, 0, 100, 100);

    // outline points after the centre, "x,y" rounded to 2 decimals
    [Theory]
    [InlineData(0f, FillOrigin.Top, true, "")]
    [InlineData(0.0625f, FillOrigin.Top, true, "50,0 70.71,0")]
    [InlineData(0.125f, FillOrigin.Top, true, "50,0 100,0")]
    [InlineData(0.25f, FillOrigin.Top, true, "50,0 100,0 100,50")]
    [InlineData(0.375f, FillOrigin.Top, true, "50,0 100,0 100,100")]
    [InlineData(0.5f, FillOrigin.Default, true, "50,0 100,0 100,100 50,100")]
    [InlineData(0.25f, FillOrigin.Top, false, "50,0 0,0 0,50")]
    [InlineData(0.25f, FillOrigin.Left, true, "0,50 0,0 50,0")]
    [InlineData(0.25f, FillOrigin.Bottom, true, "50,100 0,100 0,50")]
    [InlineData(0.25f, FillOrigin.Right, false, "100,50 100,0 50,0")]
    [InlineData(1f, FillOrigin.Top, true, "50,0 100,0 100,100 0,100 0,0 50,0")]
    [InlineData(1.5f, FillOrigin.Top, true, "50,0 100,0 100,100 0,100 0,0 50,0")]
    [InlineData(-1f, FillOrigin.Top, true, "")]
    public void A_radial_fill_sweeps_from_its_origin_through_the_corners_it_passes(float amount, FillOrigin origin, bool clockwise, string expected)
    {
        // 0.0625 of a turn is 22.5°, so the sweep ends on the top edge at 50 + 50 × tan 22.5° =
        // 70.71. A full turn repeats its starting point at the end.
        var fan = UiFill.RadialPolygon(Square, amount, origin, clockwise);

        // Nothing to fill gives an empty list, without even the centre, so fan[0] must not be
        // read.
        if (expected == "") { Assert.Empty(fan); return; }
        Assert.Equal(new Vector2(50, 50), fan[0]);
        Assert.Equal(expected, Format(fan.Skip(1)));
    }

    [Fact]
    public void On_a_wide_rect_the_sweep_meets_the_corners_at_their_own_angles()
    {
        // The corner lies about 63° from the top here, not 45°; a quarter turn still passes it and
        // ends halfway down the side.
        var fan = UiFill.RadialPolygon(new RectF(0, 0, 200, 100), 0.25f, FillOrigin.Top, clockwise: true);
        Assert.Equal("100,0 200,0 200,50", Format(fan.Skip(1)));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 0.25f, 10, 20, 50, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 160, 20, 50, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0.5f, 10, 70, 200, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 10, 20, 200, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 2f, 10, 20, 200, 100)]
    public void A_bar_fill_shows_its_share_from_its_origin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        // From the right, a quarter of 200 starts at 10 + 200 - 50 = 160. The vertical default
        // fills from the bottom: 20 + 50 = 70.
        Assert.Equal(new RectF(x, y, w, h), UiFill.BarRect(new RectF(10, 20, 200, 100), method, amount, origin));
    }

    static string Format(IEnumerable<Vector2> points) =>
        string.Join(" ", points.Select(p => $"{R(p.X)},{R(p.Y)}"));

    /// <summary>
    /// The invariant culture keeps the decimal point a point, as a comma would clash with the "x,y"
    /// separator.
    /// </summary>
    static string R(float v) => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture);
}
