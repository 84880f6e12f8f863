using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The full-screen card the local advert services show over everything. A full-screen advert
/// closes on a click anywhere or by itself after a few seconds; a rewarded video counts down and
/// reports "watched" when the count reaches zero, and closes only by its Close button. Both count
/// real time, so adverts shown from the pause panel run as well.
/// </summary>
public sealed class AdCard : Component
{
    public UiButton backdrop = null!;
    public UiText titleTxt = null!;
    public UiText countdownTxt = null!;
    public UiButton closeBtn = null!;

    enum Mode { None, FullScreen, Rewarded }

    Mode _mode;
    float _left;
    bool _watched;
    Action? _onWatched;
    Action? _onClosed;
    // the countdown's lines for whole seconds up to the last, made with the card: it counts every frame
    const int CachedSeconds = 10;
    readonly string[] _closesIn = Lines(ClosesIn);
    readonly string[] _rewardIn = Lines(RewardIn);

    public bool IsShowing => _mode != Mode.None;
    public bool IsRewarded => _mode == Mode.Rewarded;
    public float SecondsLeft => _left;

    protected override void OnCreate()
    {
        backdrop.OnClick.AddListener(OnBackdrop);
        closeBtn.OnClick.AddListener(Close);
    }

    public void ShowFullScreen(string title, float seconds, Action onClosed) =>
        Open(Mode.FullScreen, title, seconds, null, onClosed);

    public void ShowRewarded(string title, float seconds, Action onWatched, Action onClosed) =>
        Open(Mode.Rewarded, title, seconds, onWatched, onClosed);

    /// <summary>Ends the advert: the card hides, then its service hears of it.</summary>
    public void Close()
    {
        if (_mode == Mode.None) return;
        _mode = Mode.None;
        var closed = _onClosed;
        _onWatched = _onClosed = null;
        this.Hide();
        closed?.Invoke();
    }

    protected override void OnFrame()
    {
        if (_mode == Mode.None) return;
        _left = MathF.Max(0f, _left - World.Time.RealDelta);
        if (_mode == Mode.FullScreen)
        {
            if (_left <= 0f) { Close(); return; }
            countdownTxt.Text = Countdown(rewarded: false);
            return;
        }
        if (_left > 0f)
        {
            countdownTxt.Text = Countdown(rewarded: true);
            return;
        }
        if (_watched) return;
        _watched = true;
        countdownTxt.Text = "Reward earned";
        var watched = _onWatched;
        _onWatched = null;
        watched?.Invoke();
    }

    void Open(Mode mode, string title, float seconds, Action? onWatched, Action onClosed)
    {
        _mode = mode;
        _left = seconds;
        _watched = false;
        _onWatched = onWatched;
        _onClosed = onClosed;
        titleTxt.Text = title;
        countdownTxt.Text = Countdown(mode == Mode.Rewarded);
        this.Show();
    }

    void OnBackdrop()
    {
        if (_mode == Mode.FullScreen) Close();
    }

    /// <summary>
    /// Makes the card's creation hooks run now (shown and hidden at once, while nothing draws), not at
    /// the first advert, which comes in the frame that decides a battle.
    /// </summary>
    public void Prepare()
    {
        if (GameObject.ActiveSelf) return;
        this.Show();
        this.Hide();
    }

    string Countdown(bool rewarded)
    {
        var s = (int)MathF.Ceiling(_left);
        if (s >= 0 && s <= CachedSeconds) return rewarded ? _rewardIn[s] : _closesIn[s];
        return rewarded ? RewardIn(s) : ClosesIn(s);
    }

    static string[] Lines(Func<int, string> line)
    {
        var lines = new string[CachedSeconds + 1];
        for (var s = 0; s <= CachedSeconds; s++) lines[s] = line(s);
        return lines;
    }

    static string ClosesIn(int seconds) => $"Closes in {Num.Text(seconds)} s, or click";

    static string RewardIn(int seconds) => $"Reward in {Num.Text(seconds)} s";
}
