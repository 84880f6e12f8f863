using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A short notice over everything ("This level is not available yet"): shown with its text and
/// hidden again after a few seconds of real time, so it also reads while the game is paused.
/// </summary>
public sealed class LevelNotice : Component
{
    public const float ShowTime = 2.5f;

    public static LevelNotice? ins;

    public UiText text = null!;
    Tween? hide;

    /// <summary>Built shown so it publishes itself at boot; it hides until there is something to say.</summary>
    protected override void OnCreate()
    {
        ins = this;
        GameObject.SetActive(false);
    }

    public void Show(string message)
    {
        text.Text = message;
        GameObject.SetActive(true);
        hide?.Kill();
        hide = Tweens.Delay(ShowTime, () => GameObject.SetActive(false), realTime: true).SetOwner(GameObject);
    }
}
