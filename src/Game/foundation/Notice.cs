using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A short notice ("Pass 10 campaign levels to unlock Boss Mode", "This level is not available
/// yet"): shown by whoever has something to say, it hides itself again after a few seconds of
/// real time, so it also reads while the game is paused.
/// </summary>
public sealed class Notice : Component
{
    public const float ShowTime = 2.5f;

    /// <summary>The notice over the battle, which the level flow speaks through.</summary>
    public static Notice? ins;

    public float showTime = ShowTime;
    /// <summary>Where <see cref="Show(string)"/> writes; a notice with a fixed text has none.</summary>
    public UiText? text;
    /// <summary>Built shown, it publishes itself as <see cref="ins"/> at boot and hides until there is something to say.</summary>
    public bool isBattleNotice;

    Tween? _hide;

    protected override void OnCreate()
    {
        if (!isBattleNotice) return;
        ins = this;
        GameObject.SetActive(false);
    }

    protected override void OnShow() => StartTimer();

    protected override void OnHide()
    {
        _hide?.Kill();
        _hide = null;
    }

    /// <summary>Shows <paramref name="message"/> for the full time, also when a notice is already up.</summary>
    public void Show(string message)
    {
        if (text != null) text.Text = message;
        if (GameObject.ActiveSelf) StartTimer();
        else GameObject.SetActive(true);
    }

    void StartTimer()
    {
        _hide?.Kill();
        _hide = Tweens.Delay(showTime, GameObject.Hide, realTime: true).SetOwner(GameObject);
    }
}
