/*
 * Polls raylib's mouse and keyboard and passes the changes on to an InputState. Each Poll maps the
 * mouse through the given Viewport, then reports movement, the left button, the wheel and the
 * keys, in that order. The key table is built once and shared, while the last pointer position
 * belongs to the instance, so movement is judged against that instance's previous Poll.
 */
using System.Numerics;
using Raylib_cs;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;

namespace Wavebreak.Desktop;

/// <summary>
/// Turns raylib's mouse and keyboard into the world's device queue: pointer positions in
/// canvas pixels through the letterbox, wheel notches, and key downs and ups.
/// </summary>
public sealed class DesktopInput
{
    static readonly (KeyboardKey From, Key To)[] KeyMap = BuildKeyMap();

    /// <summary>
    /// NaN is unequal to everything, so the first Poll sends a move even if the pointer sits at (0,
    /// 0).
    /// </summary>
    Vector2 _lastPointer = new(float.NaN);

    static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        // Adding i relies on both enums numbering their letters without gaps: i = 2 pairs C with
        // C.
        for (var i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.D0 + i));
        for (var i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        map.AddRange([
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Semicolon, Key.Semicolon),
            (KeyboardKey.Apostrophe, Key.Apostrophe), (KeyboardKey.LeftBracket, Key.LeftBracket),
            (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.Grave),
        ]);
        return map.ToArray();
    }

    /// <summary>Queues this frame's device changes; call before the world steps.</summary>
    public void Poll(InputState input, Viewport viewport)
    {
        var pointer = viewport.WindowToCanvas(Raylib.GetMousePosition());
        // Compared in canvas pixels, so a changed viewport can send a move while the mouse itself
        // is still.
        if (pointer != _lastPointer)
        {
            input.PointerMove(pointer);
            _lastPointer = pointer;
        }
        // Pressed and released hold only for the frame of the change, so Poll must run once per
        // frame: a skipped frame loses the press, a second call repeats it.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(pointer);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(pointer);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.Wheel(wheel);
        foreach (var (from, to) in KeyMap)
        {
            if (Raylib.IsKeyPressed(from)) input.KeyDown(to);
            if (Raylib.IsKeyReleased(from)) input.KeyUp(to);
        }
    }
}
