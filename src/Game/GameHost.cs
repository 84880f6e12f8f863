using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Boots the main scene without a window, exactly as the desktop does, and drives it frame
/// by frame. Game tests and the benchmarks go through it.
/// </summary>
public sealed class GameHost
{
    public const float FrameTime = 1f / 60f;

    GameHost(World world) => World = world;

    public World World { get; }
    public ErrorLog Errors => World.Errors;

    /// <summary>Folder of the shipped resources, beside the executable.</summary>
    public static string ResourceRoot => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Builds the main scene over <paramref name="dataDir"/> and runs its start-up sequence.</summary>
    public static GameHost Boot(string dataDir, int seed = 0, IClock? clock = null, IByteSource? bytes = null)
    {
        StaticInstances.Register(typeof(GameHost).Assembly);
        var world = new World(new WorldOptions
        {
            Seed = seed,
            DataDir = DataFolder.EnsureExists(dataDir),
            ResourceRoot = ResourceRoot,
            Clock = clock,
            Bytes = bytes,
        });
        MainScene.Build(world);
        return new GameHost(world);
    }

    /// <summary>Advances <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(FrameTime);
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
}
