namespace Wavebreak.Engine;

/// <summary>
/// Something drawn in a UI rectangle. Its colour's alpha is its opacity, so fades and colour
/// tweens drive it. A raycast target takes pointer hits (even when fully transparent);
/// a disabled graphic is neither drawn nor hit.
/// </summary>
public abstract class UiGraphic : Component, IColorTarget, IAlphaTarget
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Where it is drawn on the canvas (see <see cref="UiRect.Rect"/>).</summary>
    public RectF Rect => UiGeometry.DisplayRect(GameObject);
}
