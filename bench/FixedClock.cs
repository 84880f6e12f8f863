using Wavebreak.Engine;

namespace Wavebreak.Bench;

/// <summary>One moment for every run, so the day-based parts of the game never differ between runs.</summary>
public sealed class FixedClock : IClock
{
    public DateTime Now { get; } = new(2025, 1, 6, 12, 0, 0, DateTimeKind.Local);
}
