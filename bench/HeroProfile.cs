using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// The hero a player brings to a stage: Master Yin alone, at the level and evolve level the
/// earlier stages' experience and shards buy, wearing a weapon, an armor and a ring of the tiers
/// their drops and star chests hand out, upgraded with their coins. Tiers count from 1.
/// </summary>
public sealed record HeroProfile(int Stage, int Level, int Evolve, int WeaponTier, int ArmorTier, int RingTier, int Upgrades)
{
    public static readonly HeroProfile[] ByStage =
    [
        // a fresh game
        new(1, Level: 1, Evolve: 0, WeaponTier: 0, ArmorTier: 0, RingTier: 0, Upgrades: 0),
        new(2, Level: 10, Evolve: 1, WeaponTier: 4, ArmorTier: 4, RingTier: 3, Upgrades: 5),
        new(3, Level: 20, Evolve: 1, WeaponTier: 6, ArmorTier: 6, RingTier: 5, Upgrades: 6),
        new(4, Level: 30, Evolve: 2, WeaponTier: 9, ArmorTier: 9, RingTier: 8, Upgrades: 9),
    ];

    /// <summary>The hero the normal campaign's last stage leaves: its experience, shards and drops spent the same way.</summary>
    public static readonly HeroProfile AfterCampaign = new(5, Level: 40, Evolve: 3, WeaponTier: 12, ArmorTier: 12, RingTier: 11, Upgrades: 12);

    public static HeroProfile Of(int level) => ByStage[(level - 1) / 10];

    /// <summary>The hero of a player who finished the level's stage in normal before its elite: the next stage's.</summary>
    public static HeroProfile AfterNormalOf(int level) => (level - 1) / 10 + 1 < ByStage.Length ? ByStage[(level - 1) / 10 + 1] : AfterCampaign;

    public override string ToString() => Level == 1 && WeaponTier == 0 ? "fresh" :
        $"lv {Level} ev {Evolve} W{WeaponTier} A{ArmorTier} R{RingTier} +{Upgrades}";

    /// <summary>Writes the profile's save into <paramref name="dir"/>: a first launch, then the hero and its gear.</summary>
    public void Save(string dir)
    {
        GameHost.Boot(dir, DigestMode.Seed, new FixedClock());
        var store = GameManager.Ins;
        var heroes = store.PlayerHeroInfor;
        var i = heroes.FindIndex(static h => h.type == HeroType.MasterYin);
        var hero = heroes[i];
        hero.level = Level;
        hero.evolveLevel = Evolve;
        hero.p_WeaponIndex = Equip(store, WeaponTier, 0);
        hero.p_ArmroIndex = Equip(store, ArmorTier, 1);
        hero.p_RingIndex = Equip(store, RingTier, 2);
        store.ChangeHeroInfor(hero);
    }

    /// <summary>Adds and equips gear of <paramref name="tier"/> (none for 0); its serial, or −1.</summary>
    int Equip(GameManager store, int tier, int kind)
    {
        if (tier == 0) return -1;
        var template = DataConfig.Ins!.itemData.items[InvenItemData.Row(tier - 1, kind)];
        store.AddNewInvenItemHasLevl(template, Upgrades);
        return store.PlayerItemInfor[^1].p_index;
    }
}
