using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// Letterboxing of the 1920×1080 canvas into a window: the largest uniform scale that fits,
/// centred, with bars on the two sides that are too long.
/// </summary>
public static class CanvasFit
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    /// <summary>Scale and top-left offset of the canvas in window pixels.</summary>
    public static (float Scale, float OffsetX, float OffsetY) Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0f || windowHeight <= 0f) return (0f, 0f, 0f);
        var scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        return (scale, (windowWidth - CanvasWidth * scale) * 0.5f, (windowHeight - CanvasHeight * scale) * 0.5f);
    }

    /// <summary>A window point (a mouse position) in canvas pixels; points on the bars land outside the canvas.</summary>
    public static Vector2 WindowToCanvas(Vector2 windowPoint, float windowWidth, float windowHeight)
    {
        var (scale, ox, oy) = Fit(windowWidth, windowHeight);
        if (scale <= 0f) return Vector2.Zero;
        return new Vector2((windowPoint.X - ox) / scale, (windowPoint.Y - oy) / scale);
    }

    public static Vector2 CanvasToWindow(Vector2 canvasPoint, float windowWidth, float windowHeight)
    {
        var (scale, ox, oy) = Fit(windowWidth, windowHeight);
        return new Vector2(canvasPoint.X * scale + ox, canvasPoint.Y * scale + oy);
    }

    /// <summary>A canvas rectangle in window pixels (for drawing and scissoring).</summary>
    public static RectF CanvasToWindow(RectF canvasRect, float windowWidth, float windowHeight)
    {
        var (scale, ox, oy) = Fit(windowWidth, windowHeight);
        return new RectF(canvasRect.X * scale + ox, canvasRect.Y * scale + oy, canvasRect.Width * scale, canvasRect.Height * scale);
    }
}
