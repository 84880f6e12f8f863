namespace Wavebreak.Game;

/// <summary>A simulated full-screen advert: loads once, shows once on the card, reports its close.</summary>
public sealed class LocalFullScreenAd
{
    readonly LocalAdNetwork _network;
    bool _loading;
    bool _loaded;
    bool _shown;
    bool _destroyed;
    // made with the advert, when the earlier one closes: its showing, before a result panel, makes nothing
    readonly Action _cardClosed;

    internal LocalFullScreenAd(LocalAdNetwork network, string unitId)
    {
        _network = network;
        UnitId = unitId;
        _cardClosed = () => Closed?.Invoke();
    }

    public event Action<string>? FailedToLoad;
    public event Action? Closed;

    public string UnitId { get; }

    public void Load(AdRequest request)
    {
        if (_destroyed || _loading || _loaded) return;
        _loading = true;
        _network.AfterLoad(() =>
        {
            _loading = false;
            if (_destroyed) return;
            if (_network.FailsNextLoad()) FailedToLoad?.Invoke("no advert to show");
            else _loaded = true;
        });
    }

    public bool IsLoaded() => _loaded && !_shown && !_destroyed;

    public void Show()
    {
        if (!IsLoaded()) return;
        _shown = true;
        _network.card.ShowFullScreen("Advert", _network.fullScreenSeconds, _cardClosed);
    }

    public void Destroy() => _destroyed = true;
}
