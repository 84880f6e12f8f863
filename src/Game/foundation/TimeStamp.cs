using System.Globalization;

namespace Wavebreak.Game;

/// <summary>
/// The saved local time stamps (last daily reset, last free reward). One fixed invariant form is
/// written, "yyyy-MM-dd HH_mm_ss"; a reader turns every "-" into "/" and every "_" into ":" and parses
/// invariantly. "None" means no stamp, and so does anything that does not read back.
/// </summary>
public static class TimeStamp
{
    public const string None = "None";
    public const string WriteFormat = "yyyy-MM-dd HH_mm_ss";
    const string ReadFormat = "yyyy/MM/dd HH:mm:ss";
    const int MaxOnStack = 64;

    public static string Write(DateTime time) => time.ToString(WriteFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a stamp once, so that the reader's first use (its culture's tables) is not made in a battle.</summary>
    public static void Warm() => TryRead(Write(DateTime.UnixEpoch), out _);

    /// <summary>False for "None", empty, missing or unreadable stamps.</summary>
    public static bool TryRead(string? stamp, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(stamp) || stamp == None) return false;
        // read on every look at the quests, a win among them: the turned copy goes on the stack
        Span<char> text = stamp.Length <= MaxOnStack ? stackalloc char[stamp.Length] : new char[stamp.Length];
        stamp.AsSpan().Replace(text, '-', '/');
        text.Replace('_', ':');
        return DateTime.TryParseExact(text, ReadFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }
}
