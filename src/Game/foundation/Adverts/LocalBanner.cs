namespace Wavebreak.Game;

/// <summary>
/// A simulated banner. Like a real one it shows itself as soon as it has loaded, whether or not it
/// was hidden meanwhile; only a destroyed banner stays away. A destroyed banner never loads.
/// </summary>
public sealed class LocalBanner
{
    readonly LocalAdNetwork _network;
    bool _loading;
    bool _visible = true;

    internal LocalBanner(LocalAdNetwork network, string unitId, BannerType size)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public string UnitId { get; }
    public BannerType Size { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsShowing => IsLoaded && _visible && !IsDestroyed;

    public void Load(AdRequest request)
    {
        if (IsDestroyed || _loading) return;
        _loading = true;
        _network.AfterLoad(() =>
        {
            _loading = false;
            if (IsDestroyed) return;
            if (_network.FailsNextLoad())
            {
                FailedToLoad?.Invoke("no advert to show");
                return;
            }
            IsLoaded = true;
            _visible = true;
            _network.RefreshBanner();
            Loaded?.Invoke();
        });
    }

    public void Show() => SetVisible(true);
    public void Hide() => SetVisible(false);

    public void Destroy()
    {
        IsDestroyed = true;
        _network.RefreshBanner();
    }

    void SetVisible(bool visible)
    {
        _visible = visible;
        _network.RefreshBanner();
    }
}
