using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// A horizontal value picker, left = <see cref="Min"/>, right = <see cref="Max"/>: a press or a
/// drag on it sets the value under the pointer. It keeps its fill image and its handle in step.
/// </summary>
public sealed class UiSlider : Component, IPointerDownHandler, IDragHandler, IGraphicStyle
{
    float _min;
    float _max = 1f;
    float _value;

    public UiEvent<float> OnValueChanged { get; } = new();
    public bool Interactable { get; set; } = true;
    public bool WholeNumbers { get; set; }
    /// <summary>An image whose fill amount follows the value (a horizontal fill).</summary>
    public UiImage? Fill { get; set; }
    /// <summary>A knob placed at the value along the slider.</summary>
    public UiRect? Handle { get; set; }
    public UiGraphic? TargetGraphic { get; set; }
    public Color DimmedColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.75f);

    public bool Dimmed => !Interactable;

    public float Min { get => _min; set { _min = value; SetValueWithoutNotify(_value); } }
    public float Max { get => _max; set { _max = value; SetValueWithoutNotify(_value); } }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before) OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as 0 to 1 of the range.</summary>
    public float Normalized => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    public void SetValueWithoutNotify(float value)
    {
        var v = Num.Clamp(float.IsNaN(value) ? _min : value, _min, _max);
        if (WholeNumbers) v = Num.Clamp(MathF.Round(v), _min, _max);
        _value = v;
        ShowValue();
    }

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);
    public void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    void SetFromPointer(Vector2 p)
    {
        if (!Interactable) return;
        var rect = UiGeometry.DisplayRect(GameObject);
        if (rect.Width <= 0f) return;
        var t = Math.Clamp((p.X - rect.X) / rect.Width, 0f, 1f);
        Value = _min + t * (_max - _min);
    }

    protected internal override void OnCreate() => ShowValue();

    void ShowValue()
    {
        var t = Normalized;
        if (Fill != null)
        {
            if (Fill.FillMethod == FillMethod.None) Fill.FillMethod = FillMethod.Horizontal;
            Fill.FillAmount = t;
        }
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(t, 0.5f);
            Handle.AnchoredPosition = Vector2.Zero;
        }
    }

    UiGraphic? IGraphicStyle.StyledGraphic => TargetGraphic ?? GetComponent<UiGraphic>();
    Color IGraphicStyle.Tint => Dimmed ? DimmedColor : Color.White;
    string? IGraphicStyle.Icon => null;
    string? IGraphicStyle.Caption => null;
}
