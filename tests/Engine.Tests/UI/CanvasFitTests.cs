/*
 * Checks how CanvasFit maps the 1920×1080 canvas into a window: one scale, the smaller of w/1920
 * and h/1080, with the leftover split evenly into offsets.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.UI;

public sealed class CanvasFitTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 0, 0)]
    [InlineData(1280, 720, 2f / 3f, 0, 0)]
    [InlineData(2560, 1080, 1f, 320, 0)]      // wide: bars left and right
    [InlineData(1920, 1440, 1f, 0, 180)]      // tall: bars top and bottom
    [InlineData(800, 800, 800f / 1920f, 0, 175)]
    [InlineData(0, 600, 0f, 0, 0)]            // a minimised window
    public void The_canvas_is_letterboxed_into_the_window(float w, float h, float scale, float ox, float oy)
    {
        // For 800×800 the width decides: 800/1920 makes the canvas 450 high, leaving (800 - 450) /
        // 2 = 175. Zero width gives zero offsets too, not 300.
        var fit = CanvasFit.Fit(w, h);
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(ox, fit.OffsetX, 3);
        Assert.Equal(oy, fit.OffsetY, 3);
    }

    [Fact]
    public void Window_and_canvas_points_convert_both_ways()
    {
        var canvas = CanvasFit.WindowToCanvas(new Vector2(320 + 960, 540), 2560, 1080);
        Assert.Equal(new Vector2(960, 540), canvas);
        // Scale 0.5, offset (890 - 540) / 2 = 175, so y is (175.5 - 175) / 0.5 = 1.
        Assert.Equal(new Vector2(100, 1), CanvasFit.WindowToCanvas(new Vector2(50, 175.5f), 960, 890));
        Assert.Equal(new Vector2(1280, 540), CanvasFit.CanvasToWindow(new Vector2(960, 540), 2560, 1080));
        Assert.True(CanvasFit.WindowToCanvas(new Vector2(100, 540), 2560, 1080).X < 0); // on a bar: off the canvas
    }
}
