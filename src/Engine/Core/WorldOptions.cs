namespace Wavebreak.Engine;

public sealed class WorldOptions
{
    public int Seed { get; init; }
    /// <summary>Where preferences and save files go; null keeps them in memory only.</summary>
    public string? DataDir { get; init; }
    /// <summary>Folder of shipped text resources ("Campaign/Level1" is Campaign/Level1.json under it).</summary>
    public string? ResourceRoot { get; init; }
    public IClock? Clock { get; init; }
    /// <summary>Byte source of the shuffle; a seeded one by default so runs repeat.</summary>
    public IByteSource? Bytes { get; init; }
}
