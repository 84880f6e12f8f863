namespace Wavebreak.Engine;

/// <summary>
/// Step 1 of the frame: pointer and keys are polled, widgets get their pointer events and
/// the named touch buttons latch "went down this frame".
/// </summary>
public sealed partial class InputState
{
    readonly World _world;

    internal InputState(World world) => _world = world;

    public World World => _world;

    internal void Poll() => PollDevices();

    partial void PollDevices();
}
