using System.Numerics;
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

    static Task? _preparing;

    /// <summary>
    /// Starts, off the game thread, what a boot does that touches no world: the home page's sounds
    /// are rendered, and the readers and writers of the shipped tables and of the save files are
    /// made. A host with other work before its boot (the window opening) calls this first; a boot
    /// waits for what is still running rather than make it a second time. A failure here is left
    /// for the boot to report, as it meets the same one.
    /// </summary>
    public static Task Prepare()
    {
        _rigs = ReadRigs(ResourceRoot);
        return _preparing = WorldFree(readTables: true);
    }

    static Task<Exception?>? _rigs;

    /// <summary>
    /// Every shipped rig parsed into the rig cache, off the game thread: the battle's templates wait
    /// for the first battle, but a rig that does not read still stops the start, naming itself.
    /// </summary>
    static Task<Exception?> ReadRigs(string root) => Task.Run(() =>
    {
        var folder = Path.Combine(root, "rigs");
        if (!Directory.Exists(folder)) return null;
        var resources = new TextResources(root);
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
                TemplateKit.Rig(resources, "rigs/" + Path.GetFileNameWithoutExtension(file));
            return null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return (Exception?)e;
        }
    });

    static Task WorldFree(bool readTables) => Task.WhenAll(
        Task.Run(SoundBook.RenderMenuSounds),
        Task.Run(() =>
        {
            if (readTables) TuningData.ReadAhead(new TextResources(ResourceRoot));
            GameManager.PrepareSaveJson();
        })).ContinueWith(static t => _ = t.Exception, TaskScheduler.Default);

    /// <summary>
    /// Builds the main scene over <paramref name="dataDir"/> and runs its start-up sequence, whose
    /// writes reach the disk as one commit. <paramref name="resourceRoot"/> replaces the shipped
    /// resources (a test's damaged copy). <paramref name="developer"/> adds the developer panel to the
    /// home page (<see cref="DeveloperSwitch"/>); no player reaches it otherwise.
    /// </summary>
    public static GameHost Boot(string dataDir, int seed = 0, IClock? clock = null, IByteSource? bytes = null, string? resourceRoot = null,
        bool developer = false)
    {
        StaticInstances.Register(typeof(GameHost).Assembly);
        // The host's preparation is waited for. Without one, the sounds and the saves' JSON, which
        // the scene needs only late in its build, are made beside it (the tables it needs at once).
        if (_preparing != null) _preparing.Wait();
        else _preparing = WorldFree(readTables: false);
        var rigs = resourceRoot == null ? _rigs ??= ReadRigs(ResourceRoot) : ReadRigs(resourceRoot);
        if (rigs.Result is { } damaged) throw damaged;
        var world = new World(new WorldOptions
        {
            Seed = seed,
            DataDir = DataFolder.EnsureExists(dataDir),
            ResourceRoot = resourceRoot ?? ResourceRoot,
            Clock = clock,
            Bytes = bytes,
        });
        world.Saves!.Batch(() => MainScene.Build(world, developer));
        return new GameHost(world);
    }

    /// <summary>Advances <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(FrameTime);
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    // --- input, queued for the next Step --------------------------------------------

    /// <summary>Taps a named touch button: down in the next frame, up in the one after.</summary>
    public void Press(string button)
    {
        RequireButton(button);
        World.Input.Touch.Press(button);
    }

    /// <summary>
    /// Holds or lets go of a named touch button from the next frame on; a half of the move pad
    /// ("PadLeft", "PadRight", or "Left", "Right") is held by its arrow key, as a finger would.
    /// </summary>
    public void Hold(string button, bool down)
    {
        if (PadKeys.For(button) is { } key)
        {
            if (down) World.Input.KeyDown(key);
            else World.Input.KeyUp(key);
            return;
        }
        RequireButton(button);
        World.Input.Touch.Hold(button, down);
    }

    /// <summary>Pointer events at a point of the 1920×1080 canvas (origin top-left, y down).</summary>
    public void PointerDown(float x, float y) => World.Input.PointerDown(new Vector2(x, y));
    public void PointerUp(float x, float y) => World.Input.PointerUp(new Vector2(x, y));
    public void PointerMove(float x, float y) => World.Input.PointerMove(new Vector2(x, y));

    /// <summary>
    /// A quick tap at the centre of a shown UI object ("Canvas/Home/PlayButton"): down and up
    /// both arrive in the next Step, so its click runs in that Step (a touch button there reads
    /// down in that frame and up in the next). Whatever is topmost at that point gets it, so a
    /// modal panel or a widget on top may take it instead. Like a player, it waits out the short
    /// settling after a click that changed the page (frames pass meanwhile).
    /// </summary>
    public void Click(string objectPath)
    {
        while (World.Input.IsSettling) Step();
        var obj = World.Find(objectPath) ?? throw new ArgumentException($"no object at \"{objectPath}\"", nameof(objectPath));
        if (!obj.ActiveInHierarchy) throw new ArgumentException($"\"{objectPath}\" is hidden", nameof(objectPath));
        var ui = new UiSnapshot();
        ui.Build(World);
        if (!ui.TryGetNode(obj, out var node))
            throw new ArgumentException($"\"{objectPath}\" is not on a shown canvas", nameof(objectPath));
        World.Input.PointerTap(node.Rect.Center);
    }

    void RequireButton(string button)
    {
        foreach (var b in World.FindAll<TouchButton>(includeInactive: true))
            if (b.ButtonName == button) return;
        throw new ArgumentException($"no touch button named \"{button}\"", nameof(button));
    }
}
