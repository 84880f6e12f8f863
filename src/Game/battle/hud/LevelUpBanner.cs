using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The HUD's "LEVEL UP" banner: it pops in each time it is shown and hides itself a moment later (game time).</summary>
public sealed class LevelUpBanner : Component
{
    public float showTime = 1.4f;
    public float popTime = 0.18f;

    protected override void OnShow()
    {
        GameObject.ScaleShowAnimtion(0f, UIExtension.PopSize, 1f, popTime, popTime);
        CancelCall(nameof(Hide));
        CallLater(nameof(Hide), showTime);
    }

    public void Hide() => GameObject.SetActive(false);
}
