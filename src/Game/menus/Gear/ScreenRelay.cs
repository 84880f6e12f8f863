using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Tells a controller kept elsewhere when its screen or panel is shown and hidden.</summary>
public sealed class ScreenRelay : Component
{
    public Action? shown;
    public Action? hidden;

    protected override void OnShow() => shown?.Invoke();

    protected override void OnHide() => hidden?.Invoke();
}
