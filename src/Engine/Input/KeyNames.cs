/*
 * Captions come from one switch, run up front for each value from 0 to Key.F12 and kept in an
 * array indexed by the key's number. Lookups read that array, and only a key outside it runs the
 * switch again.
 */
namespace Wavebreak.Engine;

/// <summary>Short captions for keys, as printed on the on-screen buttons (plain ASCII, any font has it).</summary>
public static class KeyNames
{
    // made once: the touch buttons print theirs every frame
    static readonly string[] Labels = Enumerable.Range(0, (int)Key.F12 + 1).Select(static i => Make((Key)i)).ToArray();

    /// <summary>
    /// The uint cast turns a negative key into a huge number, so one comparison guards both ends of
    /// the array.
    /// </summary>
    public static string Label(Key key) => (uint)key < (uint)Labels.Length ? Labels[(int)key] : Make(key);

    /// <summary>
    /// Digits count up from '0', so Key.D7 gives "7"; this needs D0 to D9 to be consecutive. Keys
    /// without an arm, such as Tab, show their enum name.
    /// </summary>
    static string Make(Key key) => key switch
    {
        Key.None => "",
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        >= Key.F1 and <= Key.F12 => key.ToString(),
        Key.Escape => "Esc",
        Key.Space => "Space",
        Key.Enter => "Enter",
        Key.Backspace => "Bksp",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };
}
