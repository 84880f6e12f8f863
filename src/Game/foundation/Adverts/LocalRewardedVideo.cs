namespace Wavebreak.Game;

/// <summary>
/// The simulated service's one rewarded video. Shown on the card, it reports "rewarded" when the
/// countdown ends and "closed" when the player closes it, in that order, as a real service does.
/// Each load gives one showing.
/// </summary>
public sealed class LocalRewardedVideo
{
    readonly LocalAdNetwork _network;
    bool _loading;
    bool _loaded;

    internal LocalRewardedVideo(LocalAdNetwork network) => _network = network;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Rewarded;
    public event Action? Closed;

    public string? UnitId { get; private set; }
    /// <summary>Loads asked for so far, the ones that failed included.</summary>
    public int LoadCount { get; private set; }

    public void Load(AdRequest request, string unitId)
    {
        UnitId = unitId;
        if (_loading || _loaded) return;
        _loading = true;
        LoadCount++;
        _network.AfterLoad(() =>
        {
            _loading = false;
            if (_network.FailsNextLoad())
            {
                FailedToLoad?.Invoke("no advert to show");
                return;
            }
            _loaded = true;
            Loaded?.Invoke();
        });
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded) return;
        _loaded = false;
        _network.card.ShowRewarded("Rewarded video", _network.rewardedSeconds, () => Rewarded?.Invoke(), () => Closed?.Invoke());
    }
}
