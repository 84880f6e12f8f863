using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The HUD's "LEVEL UP" banner: it pops in each time it is shown and hides itself a moment later (game time).</summary>
public sealed class LevelUpBanner : Component
{
    public float showTime = 1.4f;
    public float popTime = 0.18f;

    // the pop from nothing past full size and the settle back to it, kept from showing to showing
    [KeepOwn] Tween _pop = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] Tween _settle = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] readonly Action _toSettle;

    public LevelUpBanner() => _toSettle = Settle;

    protected override void OnShow()
    {
        Transform.LocalScale = Vector3.Zero;
        _pop = Tweens.Scale(Transform, UIExtension.PopSize, popTime, reuse: _pop).OnComplete(_toSettle);
        CancelCall(nameof(Hide));
        CallLater(nameof(Hide), showTime);
    }

    void Settle() => _settle = Tweens.Scale(Transform, 1f, popTime, reuse: _settle);

    public void Hide() => GameObject.SetActive(false);
}
