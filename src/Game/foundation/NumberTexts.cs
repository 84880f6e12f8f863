using System.Globalization;

namespace Wavebreak.Game;

/// <summary>Texts of whole numbers made once and handed out again: every hit shows one.</summary>
static class NumberTexts
{
    const int MaxCached = 8192;

    [ThreadStatic] static Dictionary<long, string>? t_minus;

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
