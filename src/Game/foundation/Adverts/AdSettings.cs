namespace Wavebreak.Game;

/// <summary>
/// The adverts wrapper's settings as the settings file holds them. The shipped file carries
/// placeholders only: the services are local stand-ins and the store addresses go nowhere.
/// </summary>
[Serializable]
public sealed class AdSettings
{
    public string AppID = "";
    public string ID_BANNER = "";
    public string ID_FULL = "";
    public string ID_REWARD = "";
    public string backupGameID = "";
    public string ID_MORE = "";
    /// <summary>The store's application page; the application's identifier is appended.</summary>
    public string appPageAddress = "";
    /// <summary>The store's developer page; <see cref="ID_MORE"/> is appended.</summary>
    public string developerPageAddress = "";
    public string applicationID = "";
}
