/*
 * Builds three separate store tables, each catalogued under its own name. Currencies and Packs are
 * fixed lists expanded by small helpers, while HeroPacks is generated from the hero roster, so a
 * hero added there gains its packs here without an edit.
 */
using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>
/// The store: the free reward and the gem packs, coins for gems, an unlock for every hero that
/// starts locked, and shards of every hero for gems.
/// </summary>
public static class StoreTables
{
    /// <summary>
    /// Larger packs give more per gem: 500, 600, then 750 coins. The amount is typed twice, in the
    /// description and as the value, and both must change together.
    /// </summary>
    public static CurrenciesData Currencies() => new()
    {
        data =
        [
            Currency("Coin Pouch", "coins-pouch", 10, "5,000 coins.", 5000),
            Currency("Coin Chest", "coins-chest", 50, "30,000 coins.", 30000),
            Currency("Coin Vault", "coins-vault", 200, "150,000 coins.", 150000),
        ],
    };

    static Currencies Currency(string name, string icon, float gems, string description, float coins) => new()
    {
        packName = name,
        icon = icon,
        prizeType = PrizeType.Gem,
        cost = gems,
        packDescription = description,
        rewardType = PrizeType.Coin,
        rewardValue = coins,
    };

    /// <summary>
    /// The free reward is priced 0 under Video; the other packs cost gems.
    /// </summary>
    public static PackItemData Packs() => new()
    {
        infors =
        [
            Pack("Free Reward", PrizeType.Video, 0, PackType.RewardVideo, "Coins, gems, cards or gear,\nfour times a day."),
            Pack("Common Gear Chest", PrizeType.Gem, 40, PackType.RandomGear1, "Weapon, armor and ring\nof one tier, 3 to 5."),
            Pack("Rare Gear Chest", PrizeType.Gem, 120, PackType.RandomGear2, "Weapon, armor and ring\nof one tier, 6 to 8."),
            Pack("Epic Gear Chest", PrizeType.Gem, 300, PackType.RandomGear3, "Weapon, armor and ring\nof one tier, 9 to 11."),
            Pack("Silver Card Stack", PrizeType.Gem, 20, PackType.SilverExp, "10 experience cards."),
            Pack("Gold Card Stack", PrizeType.Gem, 90, PackType.GoldExp, "50 experience cards."),
        ],
    };

    /// <summary>
    /// The icon comes from the enum member's name, so RandomGear1 gives "pack-randomgear1" and
    /// renaming the member changes the icon.
    /// </summary>
    static PackInfor Pack(string name, PrizeType cost, float price, PackType type, string description) => new()
    {
        packName = name,
        icon = "pack-" + type.ToString().ToLowerInvariant(),
        prizeType = cost,
        cost = price,
        packType = type,
        packDescription = description,
    };

    /// <summary>The unlocks (every other one for coins), then the shard packs, both in type order.</summary>
    public static HeroPackData HeroPacks()
    {
        var packs = new List<HeroPack>();
        var heroes = HeroTables.Roster().heroes;
        // MasterYin gets no unlock pack, but the shard loop below runs over the unfiltered roster
        // and includes him.
        var locked = heroes.Where(static h => h.type != HeroType.MasterYin).ToList();
        for (var i = 0; i < locked.Count; i++)
        {
            var hero = locked[i];
            var name = HeroTables.BasePlayer(hero.type).infor.heroName;
            // Parity counts positions after the filter: the first locked hero costs 60000 coins,
            // the second 250 gems, the third coins again. Inserting a hero into the roster
            // therefore swaps the currency of those behind it.
            var coins = i % 2 == 0;
            packs.Add(new HeroPack
            {
                packName = name,
                icon = "hero-" + hero.rig,
                prizeType = coins ? PrizeType.Coin : PrizeType.Gem,
                cost = coins ? 60000 : 250,
                isShard = false,
                packDescription = $"Unlock {name}.",
                heroReward = hero.type,
                rewardValue = 1,
            });
        }
        foreach (var hero in heroes)
        {
            var name = HeroTables.BasePlayer(hero.type).infor.heroName;
            // The 50 in the description and in rewardValue are separate literals, to be kept
            // equal.
            packs.Add(new HeroPack
            {
                packName = name + " Shards",
                icon = "item-shard-" + hero.rig,
                prizeType = PrizeType.Gem,
                cost = 60,
                isShard = true,
                packDescription = $"50 shards of {name}.",
                heroReward = hero.type,
                rewardValue = 50,
            });
        }
        return new HeroPackData { data = packs };
    }
}
