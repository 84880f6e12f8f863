using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Hides its object <see cref="timeExist"/> seconds of game time after each showing.</summary>
public sealed class ExistFx : Component
{
    public float timeExist = 1f;

    protected override void OnShow()
    {
        // a call left from an earlier showing would cut this one short
        CancelCall(nameof(InActive));
        CallLater(nameof(InActive), timeExist);
    }

    public void InActive() => GameObject.SetActive(false);
}
