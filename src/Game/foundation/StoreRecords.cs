namespace Wavebreak.Game;

// The store's tables: currency packs, item packs and hero packs, with what each costs.
// The numbers of the two enumerations are fixed (the tables store them).

/// <summary>What an offer or a spell unlock costs.</summary>
public enum PrizeType
{
    Coin = 0,
    Gem = 1,
    /// <summary>Watching a rewarded advert.</summary>
    Video = 3,
}

public enum PackType
{
    Hero2015 = 1,
    Hero2016 = 2,
    Hero2017 = 3,
    RandomGear1 = 5,
    RandomGear2 = 6,
    RandomGear3 = 7,
    SilverExp = 8,
    GoldExp = 9,
    RewardVideo = 10,
}

public sealed class CurrenciesData
{
    public List<Currencies> data = [];
}

[Serializable]
public sealed record Currencies
{
    public string packName = "";
    public string icon = "";
    public PrizeType prizeType;
    public float cost;
    public string packDescription = "";
    public PrizeType rewardType;
    public float rewardValue;
}

public sealed class PackItemData
{
    public List<PackInfor> infors = [];
}

[Serializable]
public sealed record PackInfor
{
    public string packName = "";
    public string icon = "";
    public PrizeType prizeType;
    public float cost;
    public PackType packType;
    public string packDescription = "";
}

public sealed class HeroPackData
{
    public List<HeroPack> data = [];
}

[Serializable]
public sealed record HeroPack
{
    public string packName = "";
    public string icon = "";
    public PrizeType prizeType;
    public float cost;
    public bool isShard;
    public string packDescription = "";
    public HeroType heroReward;
    public float rewardValue;
}
