/*
 * Puts the current time behind an interface, read from either the machine's local clock or a
 * hand-set value.
 */
namespace Wavebreak.Engine;

public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
    /// <summary>
    /// A negative span moves the clock back.
    /// </summary>
    public void Advance(TimeSpan by) => Now += by;
}
