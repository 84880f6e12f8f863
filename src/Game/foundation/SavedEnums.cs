/*
 * Numbers the states and kinds that the saved records hold; SavedRecordsJson casts them to int
 * when writing, so a new member needs a number not yet used in its enumeration.
 */
namespace Wavebreak.Game;

// The enumerations of the saved records. Save files hold their numbers, so the numbers never change.

public enum HeroType
{
    Ashen = 0,
    Ekoon = 1,
    Fio = 2,
    Kataria = 3,
    Lena = 4,
    Lucy = 5,
    Hasagi = 6,
    MasterYin = 7,
    Zeld = 8,
    KraJin = 9,
    Valkyrie = 10,
    Viih = 11,
}

public enum HeroEquipState
{
    MainHero = 0,
    SupportHero = 1,
    NoneEquip = 2,
}

public enum InvenItemType
{
    Weapon = 0,
    Armor = 1,
    Ring = 2,
}

/// <summary>
/// Zero is Pass, so a CampaignLevelInfor left at its default counts as passed; set the state
/// explicitly.
/// </summary>
public enum LevelState
{
    Pass = 0,
    Unlock = 1,
    Lock = 2,
}

public enum RewardState
{
    Claim = 0,
    NoClaim = 1,
}

public enum SpellType
{
    Flash = 0,
    Ignite = 1,
    Exhaust = 2,
    Cleanse = 3,
    Heal = 4,
    Smite = 5,
}

public enum SpellEquipState
{
    Lock = 0,
    Unlock = 1,
    Equip = 2,
}

/// <summary>
/// These numbers do not line up with HeroType: casting hero 0 would give Exp, not a shard.
/// </summary>
public enum OtherItemType
{
    Exp = 0,
    RandomShard = 1,
    AsheShard = 2,
    EkkoShard = 3,
    FioraShard = 4,
    KataShard = 5,
    LeonaShard = 6,
    LucianShard = 7,
    YasuoShard = 8,
    ZedShard = 9,
    YiShard = 10,
    ViShard = 11,
    VayneShard = 12,
    JhinShard = 13,
}

public enum QuestState
{
    CanNotClaim = 0,
    CanClaim = 1,
    Claimed = 2,
}

public enum QuestPrizeType
{
    Coin = 0,
    Gem = 1,
    Shard = 2,
    Exp = 3,
}
