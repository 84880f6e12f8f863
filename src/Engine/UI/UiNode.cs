namespace Wavebreak.Engine;

/// <summary>One shown UI object of a <see cref="UiSnapshot"/>, in draw order.</summary>
public readonly record struct UiNode(GameObject Object, Canvas Canvas, RectF Rect, RectF LayoutRect, RectF? Clip)
{
    internal int FirstItem { get; init; }
    internal int ItemCount { get; init; }
}
