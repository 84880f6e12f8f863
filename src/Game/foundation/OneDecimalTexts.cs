using System.Globalization;

namespace Wavebreak.Game;

/// <summary>
/// The one-decimal texts made so far, found again by their characters: the HUD's cooldowns ask
/// for one per running skill every frame, and a repeat then allocates nothing.
/// </summary>
static class OneDecimalTexts
{
    const int MaxCached = 4096;

    [ThreadStatic] static HashSet<string>? _texts;

    /// <summary>The cut text of a float the decimal type holds; false for the rest (infinities, huge values).</summary>
    public static bool TryGet(float v, out string text)
    {
        text = "";
        if (!float.IsFinite(v) || MathF.Abs(v) >= 7.9e28f) return false;
        Span<char> buffer = stackalloc char[48];
        if (!((decimal)v).TryFormat(buffer, out var length, default, CultureInfo.InvariantCulture)) return false;
        ReadOnlySpan<char> chars = buffer[..length];
        var point = chars.IndexOf('.');
        if (point >= 0 && point + 2 <= chars.Length) chars = chars[..(point + 2)];
        var texts = _texts ??= new HashSet<string>(StringComparer.Ordinal);
        if (texts.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(chars, out var known))
        {
            text = known;
            return true;
        }
        text = chars.ToString();
        if (texts.Count < MaxCached) texts.Add(text);
        return true;
    }
}
