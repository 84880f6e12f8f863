using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired: the main scene's objects with their field values.
/// The scene is built inactive and switched on at the end, so every creation hook runs
/// in one batch with the start-up sequencer first.
/// </summary>
public static class MainScene
{
    public const string RootName = "Main";

    public static GameObject Build(World world)
    {
        var root = world.CreateObject(RootName, active: false);
        root.SetActive(true);
        return root;
    }
}
