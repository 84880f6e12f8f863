namespace Wavebreak.Engine;

/// <summary>
/// One graphic to draw, bottom first: where (canvas pixels), clipped to what (null: nothing),
/// in which colour (its own times any widget tint, alpha included), with which icon (images:
/// a widget's picture or the image's own), dimmed or not, a corner caption (a key), and the turn of
/// the object and its parents (canvas pixels to canvas pixels; null when none of them is turned).
/// </summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, RectF Rect, RectF? Clip, Color Color, string? Icon, bool Dimmed, string? Caption,
    System.Numerics.Matrix3x2? Turn = null);
