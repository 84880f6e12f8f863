using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// The 16:9 picture inside the window (the canvas's letterbox, <see cref="CanvasFit"/>): as
/// large as fits, centred, with bars on the long sides. The world camera and the 1920×1080
/// canvas both draw into it, and the pointer maps back through the same numbers.
/// </summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height)
{
    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        var (scale, x, y) = CanvasFit.Fit(Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        return new Viewport(x, y, CanvasFit.CanvasWidth * scale, CanvasFit.CanvasHeight * scale);
    }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float CanvasScale => Width / CanvasFit.CanvasWidth;

    public Vector2 CanvasToWindow(Vector2 canvas) => new(X + canvas.X * CanvasScale, Y + canvas.Y * CanvasScale);

    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - X) / CanvasScale, (window.Y - Y) / CanvasScale);

    public RectF CanvasToWindow(RectF r) => new(X + r.X * CanvasScale, Y + r.Y * CanvasScale, r.Width * CanvasScale, r.Height * CanvasScale);
}
