using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// A flat shape (rectangle, rounded rectangle, circle) in its colour, or a named icon the
/// desktop paints from shapes. A fill shows only part of it: a bar (horizontal, vertical)
/// or a clock sweep (radial) of <see cref="FillAmount"/>.
/// </summary>
public sealed class UiImage : UiGraphic
{
    float _fillAmount = 1f;

    public ImageShape Shape { get; set; } = ImageShape.Rect;
    /// <summary>Corner radius in canvas pixels, for <see cref="ImageShape.RoundedRect"/>.</summary>
    public float CornerRadius { get; set; } = 16f;
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Name of an icon to draw in place of the shape; null draws the shape.</summary>
    public string? Icon { get; set; }
    /// <summary>The icon keeps its own proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>The image's own size in canvas pixels, for <see cref="SetNativeSize"/>.</summary>
    public Vector2 NativeSize { get; set; } = new(100f, 100f);

    public FillMethod FillMethod { get; set; } = FillMethod.None;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Default;
    /// <summary>Radial fills sweep clockwise on screen when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public void SetNativeSize()
    {
        var rect = GetComponent<UiRect>();
        if (rect != null) rect.Size = NativeSize;
    }
}
