using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>Boots on a data folder with a fixed wall clock, and reads what landed in it.</summary>
internal static class Saves
{
    public static readonly DateTime T0 = new(2026, 1, 2, 3, 4, 5);

    public static GameHost Start(TempDir dir, DateTime? now = null) =>
        GameHost.Boot(dir.Path, clock: new ManualClock(now ?? T0));

    /// <summary>A player past the first run: the first start writes the defaults, the second stamps the day.</summary>
    public static GameHost Established(TempDir dir, DateTime? now = null)
    {
        Start(dir, now);
        return Start(dir, now);
    }

    public static string PathOf(TempDir dir, string file) => Path.Combine(dir.Path, file);

    public static string Read(TempDir dir, string file) => File.ReadAllText(PathOf(dir, file));

    public static Dictionary<string, byte[]> Snapshot(TempDir dir) =>
        GameManager.SaveFiles.ToDictionary(f => f, f => File.ReadAllBytes(PathOf(dir, f)));

    public static void AssertNoErrors(GameHost host) => Assert.True(host.Errors.IsEmpty, host.Errors.ToString());

    public static string Json<T>(T value) => JsonRecords.ToJson(value);
}
