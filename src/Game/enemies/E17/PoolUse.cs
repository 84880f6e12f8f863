using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Counts the showings of a pooled object, so a late hide asked for one use passes over the next:
/// a blast that ended itself and was taken again (by any kind) is not cut short.
/// </summary>
public sealed class PoolUse : Component
{
    int _uses;
    int _hideFor;
    // made with the component (the blast's template carries one) and kept from use to use
    [KeepOwn] Tween _hide = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hideNow;

    public PoolUse() => _hideNow = HideIfSameUse;

    protected override void OnShow() => _uses++;

    /// <summary>Hides <paramref name="obj"/> after <paramref name="delay"/> real seconds if it is still in the use it is in now.</summary>
    public static void HideLater(GameObject obj, float delay)
    {
        var use = obj.GetComponent<PoolUse>() ?? obj.AddComponent<PoolUse>();
        use._hideFor = use._uses;
        use._hide.Kill();
        use._hide = Tweens.Delay(delay, use._hideNow, realTime: true, reuse: use._hide);
    }

    void HideIfSameUse()
    {
        if (_uses == _hideFor) GameObject.SetActive(false);
    }
}
