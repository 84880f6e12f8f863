namespace Wavebreak.Bench;

/// <summary>A named case; its run returns microseconds per frame for its summary line, or nothing when it prints figures only.</summary>
public sealed record BenchCase(string Name, Func<string, double?> Run);
