/*
 * Sends messages to the log of whichever world is current at the moment of the call, and drops
 * them when there is none. Warnings all end in the first LogWarning, which adds the prefix and the
 * context. Assertions bypass the log and throw InvalidOperationException, world or no world.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Logging and assertion wrappers for the authors; the game itself calls none of them.</summary>
public static class Common
{
    static World? Live => World.Current;

    public static void Log(string message) => Live?.Log.Write(message);
    /// <summary>
    /// Formats before looking for a world, so a malformed format throws even when nothing would be
    /// logged. A lone string binds to the overload above and keeps its braces as they are.
    /// </summary>
    public static void Log(string format, params object[] args) => Log(string.Format(format, args));

    public static void LogWarning(string message, object? context) => Live?.Log.Write($"warning: {message}{Where(context)}");
    public static void LogWarning(object? context, string format, params object[] args) => LogWarning(string.Format(format, args), context);

    /// <summary>Warns only when <paramref name="condition"/> is false.</summary>
    public static void Warning(bool condition, string message) => Warning(condition, message, (object?)null);
    public static void Warning(bool condition, string message, object? context)
    {
        if (!condition) LogWarning(message, context);
    }
    public static void Warning(bool condition, object? context, string format, params object[] args)
    {
        // The text is formatted only once the condition has failed, but the caller's arguments are
        // evaluated either way.
        if (!condition) LogWarning(context, format, args);
    }

    /// <summary>Raises an error when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition) => Assert(condition, "assertion failed");
    public static void Assert(bool condition, string message)
    {
        if (!condition) throw new InvalidOperationException(message);
    }
    public static void Assert(bool condition, string format, params object[] args)
    {
        if (!condition) throw new InvalidOperationException(string.Format(format, args));
    }

    static string Where(object? context) => context == null ? "" : $" ({context})";
}
