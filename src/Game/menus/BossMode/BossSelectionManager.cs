using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The boss page: the two slot cards come in one after the other when the page shows (each in
/// its own frame), and leave the same way before the home page returns. The cards re-read the
/// slots on every showing, so a boss beaten or damaged in a fight shows its new record.
/// </summary>
public sealed class BossSelectionManager : Component
{
    public const float SecondFrameDelay = 0.2f;
    public const float LeftSetUpDelay = 0.02f;
    public const float RightSetUpDelay = 0.22f;
    public const float FrameOutTime = 0.2f;
    public const float FirstFrameOutTime = 0.15f;

    public GameObject frame1 = null!;
    public GameObject frame2 = null!;
    public UiButton backBtn = null!;
    public ShowBossUI leftBoss = null!;
    public ShowBossUI rightBoss = null!;

    Tween? _frame2, _left, _right, _out;
    bool _leaving;

    static GameManager Store => GameManager.Ins;

    protected override void OnFirstFrame() => backBtn.OnClick.AddListener(Hide);

    protected override void OnShow()
    {
        KillPending();
        _leaving = false;
        frame1.Transform.LocalScale = System.Numerics.Vector3.One;
        frame2.Transform.LocalScale = System.Numerics.Vector3.One;
        frame2.Hide();
        frame1.Show();
        _frame2 = Tweens.Delay(SecondFrameDelay, frame2.Show, realTime: true).SetOwner(GameObject);
        _left = Tweens.Delay(LeftSetUpDelay, () => leftBoss.SetUp(Store.PlayerLeftBoss), realTime: true).SetOwner(GameObject);
        _right = Tweens.Delay(RightSetUpDelay, () => rightBoss.SetUp(Store.PlayerRightBoss), realTime: true).SetOwner(GameObject);
    }

    protected override void OnHide() => KillPending();

    /// <summary>The second frame shrinks away, then the first, then the home page comes back.</summary>
    public void Hide()
    {
        if (_leaving) return;
        _leaving = true;
        KillPending();
        Shrink(frame2, FrameOutTime, null);
        _out = Tweens.Delay(FrameOutTime, () => Shrink(frame1, FirstFrameOutTime, BackMainPage), realTime: true).SetOwner(GameObject);
    }

    public void BackMainPage()
    {
        GameObject.SetActive(false);
        UIController.ins?.ShowHomePage();
    }

    static void Shrink(GameObject frame, float time, Action? then) =>
        Tweens.Scale(frame.Transform, 0f, time).SetRealTime().OnComplete(() =>
        {
            frame.SetActive(false);
            then?.Invoke();
        });

    void KillPending()
    {
        _frame2?.Kill();
        _left?.Kill();
        _right?.Kill();
        _out?.Kill();
        _frame2 = _left = _right = _out = null;
    }
}
