using System.Globalization;

namespace Wavebreak.Game;

/// <summary>Texts of whole numbers made once and handed out again: every hit shows one.</summary>
static class NumberTexts
{
    const int MaxCached = 8192;

    [ThreadStatic] static Dictionary<long, string>? t_minus;

    // the texts of 0 up to this, not included, were made ahead
    [ThreadStatic] static int t_warmTo;

    public static bool IsWarm(int upTo) => t_warmTo > upTo;

    /// <summary>Makes the texts of 0 to <paramref name="upTo"/>, so a battle's first hits find theirs made while it loaded.</summary>
    public static void Warm(int upTo)
    {
        for (var n = t_warmTo; n <= upTo; n++) Minus(n);
        t_warmTo = Math.Max(t_warmTo, upTo + 1);
    }

    /// <summary>"-" and the number, as the damage numbers print it.</summary>
    public static string Minus(long n)
    {
        var texts = t_minus ??= new Dictionary<long, string>();
        if (texts.TryGetValue(n, out var text)) return text;
        text = "-" + n.ToString(CultureInfo.InvariantCulture);
        if (texts.Count < MaxCached) texts[n] = text;
        return text;
    }
}
