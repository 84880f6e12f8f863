using Wavebreak.Engine;

namespace Wavebreak.Desktop.Demos;

/// <summary>Reports the touch buttons that went down this frame, the way the game reads them.</summary>
public sealed class TouchButtonWatcher : Component
{
    public string[] Names = [];
    public DemoStatus? Status;

    protected override void OnFrame()
    {
        foreach (var name in Names)
            if (World.Input.Touch.GetButtonDown(name)) Status?.Show($"touch button {name} pressed");
    }
}
