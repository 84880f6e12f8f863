/*
 * Keeps one boolean and mirrors it onto a checkmark's enabled flag. A click goes through IsOn,
 * which stores the value, updates the checkmark and only then notifies listeners;
 * SetIsOnWithoutNotify does the same without the event.
 */
namespace Wavebreak.Engine;

/// <summary>An on/off switch: a click flips it; its checkmark graphic shows while on.</summary>
public sealed class UiToggle : Component, IPointerClickHandler, IGraphicStyle
{
    bool _isOn;

    public UiEvent<bool> OnValueChanged { get; } = new();
    public bool Interactable { get; set; } = true;
    /// <summary>Enabled while on, disabled while off.</summary>
    public UiGraphic? Checkmark { get; set; }
    public UiGraphic? TargetGraphic { get; set; }
    public Color DimmedColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.75f);

    public bool Dimmed => !Interactable;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // An equal value stops here, so a listener that writes the same state back raises no
            // second event.
            if (value == _isOn) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEvent e)
    {
        // Interactable gates clicks only; code can still set IsOn.
        if (Interactable) IsOn = !IsOn;
    }

    /// <summary>
    /// Assigning Checkmark does not change its Enabled, so the current state is applied here.
    /// </summary>
    protected internal override void OnCreate() => ShowCheckmark();

    void ShowCheckmark()
    {
        if (Checkmark != null) Checkmark.Enabled = _isOn;
    }

    UiGraphic? IGraphicStyle.StyledGraphic => TargetGraphic ?? GetComponent<UiGraphic>();
    /// <summary>
    /// UiSnapshot multiplies the styled graphic's colour by this.
    /// </summary>
    Color IGraphicStyle.Tint => Dimmed ? DimmedColor : Color.White;
    string? IGraphicStyle.Icon => null;
    string? IGraphicStyle.Caption => null;
}
