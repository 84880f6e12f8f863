namespace Wavebreak.Engine;

/// <summary>
/// Root of a UI tree: a 1920×1080 surface of canvas pixels (origin top-left, y down) that the
/// desktop fits into the window. Canvases with a higher <see cref="SortOrder"/> draw and take
/// pointer hits on top; equal ones go in hierarchy order. A canvas inside another canvas is a
/// layer of its own, with its own sort order.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = CanvasFit.CanvasWidth;
    public const float Height = CanvasFit.CanvasHeight;

    public static RectF Bounds => new(0f, 0f, Width, Height);

    public int SortOrder { get; set; }
}
