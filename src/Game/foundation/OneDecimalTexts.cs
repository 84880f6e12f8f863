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

    /// <summary>
    /// Makes the texts of every tenth from 0 up to <paramref name="upTo"/> seconds and of the whole
    /// seconds, so a battle's first cooldowns find theirs made while it loaded.
    /// </summary>
    public static void Warm(int upTo)
    {
        // half a tenth up, so each value cuts to its own tenth whatever the float's rounding
        for (var tenths = 0; tenths <= upTo * 10; tenths++) TryGet(tenths / 10f + 0.05f, out _);
        for (var whole = 0; whole <= upTo; whole++) TryGet(whole, out _);
    }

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
