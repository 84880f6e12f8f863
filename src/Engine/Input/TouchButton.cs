namespace Wavebreak.Engine;

/// <summary>
/// An on-screen button that presses a name of <see cref="TouchButtons"/>: by a pointer down
/// on it (held until the pointer goes up) or by one of its keys. Empty <see cref="Keys"/>
/// means the default keys for its name. It shows its normal or pressed picture and tint on
/// its graphic and prints its key in the corner (<see cref="KeyLabel"/>).
/// </summary>
public sealed class TouchButton : Component, IPointerDownHandler, IPointerUpHandler, IGraphicStyle
{
    static readonly Color DefaultPressed = new(145 / 255f, 145 / 255f, 145 / 255f);

    public string ButtonName { get; set; } = "";
    public Key[] Keys { get; set; } = [];

    /// <summary>Picture drawn on the target image while up (null: the image's own icon).</summary>
    public string? NormalIcon { get; set; }
    /// <summary>Picture drawn while held (null: the normal one).</summary>
    public string? PressedIcon { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = DefaultPressed;
    /// <summary>The graphic it tints; null: the first graphic on this object.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>The keys that press it: its own, else the defaults for its name.</summary>
    public Key[] EffectiveKeys => Keys.Length > 0 ? Keys : DefaultKeys(ButtonName);

    /// <summary>The same keys without a copy of the defaults, for the per-frame reads.</summary>
    internal Key[] SharedKeys => Keys.Length > 0 ? Keys : Defaults(ButtonName);

    /// <summary>The caption of its first key ("A", "Space", "Tab", "Esc"), "" when it has none.</summary>
    public string KeyLabel
    {
        get
        {
            var keys = SharedKeys;
            return keys.Length > 0 ? KeyNames.Label(keys[0]) : "";
        }
    }

    /// <summary>Its name is held (by a pointer, a key or the host).</summary>
    public bool IsPressed => Exists && GameObject.World is { } w && w.Input.Touch.GetButton(ButtonName);

    /// <summary>The keyboard layout of the touch controls.</summary>
    public static Key[] DefaultKeys(string name) => (Key[])Defaults(name).Clone();

    static readonly Key[] KeysA = [Key.A], KeysQ = [Key.Q], KeysW = [Key.W], KeysE = [Key.E], KeysR = [Key.R],
        KeysUp = [Key.Space, Key.Up], KeysSpell = [Key.F], KeysSwap = [Key.Tab], KeysPause = [Key.Escape];

    /// <summary>Shared arrays: never handed out, so no caller can change the layout.</summary>
    static Key[] Defaults(string name) => name switch
    {
        "A" => KeysA,
        "Q" => KeysQ,
        "W" => KeysW,
        "E" => KeysE,
        "R" => KeysR,
        "Up" => KeysUp,
        "Spell" => KeysSpell,
        "Swap" => KeysSwap,
        "Pause" => KeysPause,
        _ => [],
    };

    public void OnPointerDown(PointerEvent e) => World.Input.Touch.PointerPressed(this);
    public void OnPointerUp(PointerEvent e) => World.Input.Touch.PointerReleased(this);

    UiGraphic? IGraphicStyle.StyledGraphic => TargetGraphic ?? GetComponent<UiGraphic>();
    Color IGraphicStyle.Tint => IsPressed ? PressedColor : NormalColor;
    string? IGraphicStyle.Icon => IsPressed ? PressedIcon ?? NormalIcon : NormalIcon;
    bool IGraphicStyle.Dimmed => false;
    string? IGraphicStyle.Caption => KeyLabel;
}
