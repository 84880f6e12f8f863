namespace Wavebreak.Game;

// What the adverts wrapper and its two services say to each other.

/// <summary>Banner size: a standard one, or one as wide as the screen.</summary>
public enum BannerType
{
    Banner = 0,
    SmartBanner = 1,
}

/// <summary>How a backup-service advert ended.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}

/// <summary>The (empty) request every load takes.</summary>
public sealed record AdRequest;
