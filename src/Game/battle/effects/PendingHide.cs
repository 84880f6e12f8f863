using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The one pending timed hide of a pooled object (real time). A new one replaces the old, and
/// hiding drops it, so a hide left over from an earlier use never cuts a later use short.
/// </summary>
public sealed class PendingHide : Component
{
    // kept after it ends, to be made anew by the next hide; both made with the copy
    [KeepOwn] Tween _pending = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hide;

    public PendingHide() => _hide = HideSelf;

    /// <summary>Hides <paramref name="obj"/> after <paramref name="seconds"/> of real time, replacing any hide still pending on it.</summary>
    public static void After(GameObject obj, float seconds) =>
        (obj.GetComponent<PendingHide>() ?? obj.AddComponent<PendingHide>()).Start(seconds);

    public void Start(float seconds)
    {
        _pending.Kill();
        _pending = Tweens.Delay(seconds, _hide, realTime: true, reuse: _pending).SetOwner(GameObject);
    }

    void HideSelf() => GameObject.SetActive(false);

    protected override void OnHide() => _pending.Kill();
}
