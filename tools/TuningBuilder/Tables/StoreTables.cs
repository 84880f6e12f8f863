using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>The store: currency packs, one item pack per pack kind, and for every hero an unlock pack and a shard pack.</summary>
public static class StoreTables
{
    public static CurrenciesData Currencies() => new()
    {
        data =
        [
            Currency("Coin Pouch", "coin", PrizeType.Gem, 10, "5,000 coins.", PrizeType.Coin, 5000),
            Currency("Coin Chest", "coin", PrizeType.Gem, 50, "30,000 coins.", PrizeType.Coin, 30000),
            Currency("Coin Vault", "coin", PrizeType.Gem, 200, "150,000 coins.", PrizeType.Coin, 150000),
            Currency("Gem Handful", "gem", PrizeType.Video, 1, "Watch a video for 5 gems.", PrizeType.Gem, 5),
            Currency("Gem Sack", "gem", PrizeType.Coin, 50000, "20 gems.", PrizeType.Gem, 20),
        ],
    };

    static Currencies Currency(string name, string icon, PrizeType cost, float price, string description, PrizeType reward, float value) => new()
    {
        packName = name,
        icon = icon,
        prizeType = cost,
        cost = price,
        packDescription = description,
        rewardType = reward,
        rewardValue = value,
    };

    public static PackItemData Packs() => new()
    {
        infors =
        [
            Pack("Hero Pack I", PrizeType.Gem, 300, PackType.Hero2015, "A hero of the first roster, or its shards."),
            Pack("Hero Pack II", PrizeType.Gem, 400, PackType.Hero2016, "A hero of the second roster, or its shards."),
            Pack("Hero Pack III", PrizeType.Gem, 500, PackType.Hero2017, "A hero of the third roster, or its shards."),
            Pack("Common Gear Crate", PrizeType.Coin, 20000, PackType.RandomGear1, "A random item of the first tiers."),
            Pack("Rare Gear Crate", PrizeType.Gem, 80, PackType.RandomGear2, "A random item of the middle tiers."),
            Pack("Epic Gear Crate", PrizeType.Gem, 250, PackType.RandomGear3, "A random item of the high tiers."),
            Pack("Silver Exp Bundle", PrizeType.Coin, 10000, PackType.SilverExp, "A few experience cards."),
            Pack("Gold Exp Bundle", PrizeType.Gem, 60, PackType.GoldExp, "A stack of experience cards."),
            Pack("Free Crate", PrizeType.Video, 1, PackType.RewardVideo, "Watch a video for a random reward."),
        ],
    };

    static PackInfor Pack(string name, PrizeType cost, float price, PackType type, string description) => new()
    {
        packName = name,
        icon = "pack-" + type.ToString().ToLowerInvariant(),
        prizeType = cost,
        cost = price,
        packType = type,
        packDescription = description,
    };

    public static HeroPackData HeroPacks()
    {
        var packs = new List<HeroPack>();
        foreach (var hero in HeroTables.Roster().heroes)
        {
            var name = HeroTables.BasePlayer(hero.type).infor.heroName;
            // the starting hero is owned from the first run: only its shards are sold
            if (hero.type != HeroType.MasterYin)
                packs.Add(new HeroPack
                {
                    packName = name,
                    icon = "hero-" + hero.rig,
                    prizeType = PrizeType.Gem,
                    cost = 250,
                    isShard = false,
                    packDescription = $"Unlock {name}.",
                    heroReward = hero.type,
                    rewardValue = 1,
                });
            packs.Add(new HeroPack
            {
                packName = name + " Shards",
                icon = "item-shard-" + hero.rig,
                prizeType = PrizeType.Coin,
                cost = 15000,
                isShard = true,
                packDescription = $"10 shards of {name}.",
                heroReward = hero.type,
                rewardValue = 10,
            });
        }
        return new HeroPackData { data = packs };
    }
}
