namespace Wavebreak.Game;

// The records of the player's saved progress. They are value records: a caller copies one out of
// a list, changes the copy and writes it back in place. The JSON keys are these field names, in
// this order, so neither names nor order may change.

public struct PlayerHeroInfor
{
    public HeroType type;
    public string heroName;
    public bool isUnlock;
    public int level;
    public int curExp;
    public int evolveLevel;
    public int p_WeaponIndex;
    public int p_ArmroIndex;
    public int p_RingIndex;
    public int shardCount;
    public HeroEquipState state;
}

public struct PlayerItemInfor
{
    public string Id;
    public InvenItemType type;
    public int index;
    public int levelUpCount;
    public int p_index;
    public bool isEquipment;
}

public struct CampaignLevelInfor
{
    public int index;
    public int starCount;
    public LevelState state;
}

public struct RewardStar
{
    public int star;
    public RewardState state;
}

public struct StageClaimInfor
{
    public int stageID;
    public List<RewardStar> rewardState;
}

public struct PlayerSpellInfor
{
    public int index;
    public SpellType spellType;
    public SpellEquipState state;
}

public struct PlayerOtherItemInfor
{
    public int index;
    public int count;
    public OtherItemType type;
}

public struct PrizeQuest
{
    public QuestPrizeType type;
    public int count;
}

public struct Quest
{
    public string questName;
    public string questDescription;
    public int id;
    public int countToGet;
    public int currentCount;
    public QuestState state;
    public List<PrizeQuest> prizes;
    public EventID idCall;
    public EventID moveCall;
}

public struct BossModeInfor
{
    public string bossID;
    public int bossLevel;
    public float healthPercent;
    public int coinDrop;
    public int gemDrop;
    public int expDrop;
    public int shardDrop;
    public int itemDrop;
}
