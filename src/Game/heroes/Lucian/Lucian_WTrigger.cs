using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>One of the flare's two triggers, telling the flare which of them a contact came through.</summary>
public sealed class Lucian_WTrigger : Component
{
    public Lucian_WMissle flare = null!;
    /// <summary>The burst's area trigger, not the small one of the flight.</summary>
    public bool isArea;

    protected override void OnTriggerBegin(Collider other) => flare.OnTouch(other, isArea);
}
