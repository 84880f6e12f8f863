namespace Wavebreak.Bench;

/// <summary>One campaign level played by the bot: its outcome, timings, allocations, course hash, and the heroes' health share and foes left at its end.</summary>
public sealed record LevelRun(int Level, string Result, double SimulatedSeconds, double WallSeconds, int Frames,
    double P50, double P95, double P99, double SettledBytesPerFrame, int HeroLevel, string Digest, double MeanFrameUs,
    double HealthLeft = 0, int FoesLeft = 0)
{
    /// <summary>Simulated seconds per wall second.</summary>
    public double Speed => WallSeconds > 0 ? SimulatedSeconds / WallSeconds : 0;
}
