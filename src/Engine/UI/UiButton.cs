namespace Wavebreak.Engine;

/// <summary>
/// A clickable widget. A click (down and up on it) runs <see cref="OnClick"/> while it is
/// interactable; a button that is not interactable still takes the hit (nothing under it gets
/// the click) but does nothing and is drawn dimmed. Its graphic is tinted by its state.
/// </summary>
public sealed class UiButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, IPointerClickHandler, IGraphicStyle
{
    bool _held;

    public UiEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;
    /// <summary>The graphic it tints; null: the first graphic on this object.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DimmedColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.75f);

    /// <summary>Drawn dimmed: not interactable.</summary>
    public bool Dimmed => !Interactable;
    /// <summary>A pointer went down on it and is still over it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>What the renderer multiplies the target graphic's colour by.</summary>
    public Color Tint => Dimmed ? DimmedColor : IsPressed ? PressedColor : NormalColor;

    public void OnPointerDown(PointerEvent e)
    {
        _held = true;
        IsPressed = Interactable;
    }

    public void OnPointerUp(PointerEvent e)
    {
        _held = false;
        IsPressed = false;
    }

    public void OnPointerEnter(PointerEvent e) => IsPressed = _held && Interactable;
    public void OnPointerExit(PointerEvent e) => IsPressed = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) OnClick.Invoke();
    }

    protected internal override void OnHide()
    {
        _held = false;
        IsPressed = false;
    }

    UiGraphic? IGraphicStyle.StyledGraphic => TargetGraphic ?? GetComponent<UiGraphic>();
    string? IGraphicStyle.Icon => null;
    string? IGraphicStyle.Caption => null;
}
