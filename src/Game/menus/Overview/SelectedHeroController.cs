using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The hero roster popup over the overview: it slides in when shown and out when closed, and has
/// the overview re-read its heroes half-way through the slide out.
/// </summary>
public sealed class SelectedHeroController : Component
{
    /// <summary>Where the popup waits off screen.</summary>
    public static readonly Vector2 Away = new(0f, 1000f);

    public UiButton? closeBtn;
    public float timeScaler = 0.3f;

    Tween? _slide;
    Tween? _redraw;

    protected override void OnFirstFrame() => closeBtn?.OnClick.AddListener(Closed);

    protected override void OnShow()
    {
        _slide?.Kill();
        _slide = this.MoveShowAnimation(Vector2.Zero, timeScaler).SetRealTime().SetOwner(GameObject);
    }

    public void Closed()
    {
        _slide?.Kill();
        _slide = this.MoveShowAnimation(Away, timeScaler, GameObject.Hide).SetRealTime();
        _redraw?.Kill();
        _redraw = Tweens.Delay(timeScaler * 0.5f, static () => OverviewController.ins?.OnShowInEnable(), realTime: true);
    }
}
