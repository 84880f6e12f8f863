using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A short notice ("Pass 10 campaign levels to unlock Boss Mode"): shown by whoever has something
/// to say, it hides itself again after a few seconds of real time.
/// </summary>
public sealed class MenuToast : Component
{
    public float showTime = 2.5f;

    Tween? _hide;

    protected override void OnShow()
    {
        _hide?.Kill();
        _hide = Tweens.Delay(showTime, GameObject.Hide, realTime: true).SetOwner(GameObject);
    }

    protected override void OnHide()
    {
        _hide?.Kill();
        _hide = null;
    }
}
