/*
 * Keeps a pressed and a hovering flag from four pointer events; each handler updates them before
 * Refresh recolours the image and reports to Status.
 */
using Wavebreak.Engine;

namespace Wavebreak.Desktop.Demos;

/// <summary>One half of the movement pad: lights up while a finger (or its arrow key) is on it.</summary>
public sealed class PadHalf : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public string Side = "";
    public DemoStatus? Status;
    public Color Idle = Color.Hex("#FFFFFF26");
    public Color Lit = Color.Hex("#7CC4FF80");

    bool _down;
    bool _over;

    UiImage? Image => GetComponent<UiImage>();

    /// <summary>
    /// A press also counts as hovering, even with no enter event before it.
    /// </summary>
    public void OnPointerDown(PointerEvent e) { _down = true; _over = true; Refresh("down"); }
    public void OnPointerUp(PointerEvent e) { _down = false; Refresh("up"); }
    public void OnPointerEnter(PointerEvent e) { _over = true; Refresh("enter"); }
    public void OnPointerExit(PointerEvent e) { _over = false; Refresh("exit"); }

    void Refresh(string what)
    {
        // Sliding off while pressed dims the half; sliding back relights it.
        if (Image is { } image) image.Color = _down && _over ? Lit : Idle;
        Status?.Show($"pad {Side}: {what}");
    }
}
