using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The single store of the player's progress. Every value lives in memory for the whole run and
/// is written through at once when its property is set: counters and settings to the preferences,
/// lists and the two boss-mode slots to JSON files. There is no save on exit and no batching.
/// List getters hand out the store's own list; a change reaches storage when the list is set again.
/// </summary>
public sealed partial class GameManager : Component
{
    // --- preference keys -------------------------------------------------------------
    public const string IsFirstGame = "Is First Game1 1112222111111";
    public const string LastTime = "Last Time Play Game";
    public const string MaxIndexItemPath = "Max Index Item";
    public const string MaxLevelCampaignPassPath = "Max Level Campaign Pass";
    public const string MaxEliteLevelPassPath = "Max Elite Level pass path";
    public const string PlayerCoinPath = "Player Coin Path";
    public const string PlayerGemPath = "Player Gem Path";
    public const string SoundOnOffPath = "Sound On Off Path";
    public const string MusicOnOffPath = "Music On Off Path";
    public const string SoundValuePath = "Sound value Path";
    public const string MusicValuePath = "Music Value Path";
    public const string ColorCharacterPath = "Color Character Path";
    public const string FreeRewardCountPath = "Free Reward Count Path";
    public const string FreeRewardTimePath = "FreeRewardTimePath";
    public const string UpgradePath = "Upgrade Count";
    public const string ForgePath = "Forge Count";
    public const string OpenChestPath = "Open Chest Count";
    public const string UsingSpellPath = "Using Spell Count";
    public const string WinCampaignPath = "Win Campaign Count";
    public const string LoseBossPath = "LoseBossCount";

    /// <summary>The twenty preference keys; any other key in the preferences is a damaged one.</summary>
    public static readonly IReadOnlySet<string> PreferenceKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        IsFirstGame, LastTime, MaxIndexItemPath, MaxLevelCampaignPassPath, MaxEliteLevelPassPath, PlayerCoinPath, PlayerGemPath,
        SoundOnOffPath, MusicOnOffPath, SoundValuePath, MusicValuePath, ColorCharacterPath, FreeRewardCountPath, FreeRewardTimePath,
        UpgradePath, ForgePath, OpenChestPath, UsingSpellPath, WinCampaignPath, LoseBossPath,
    };

    // --- save files ------------------------------------------------------------------
    public const string PlayerHeroPath = "Player Hero";
    public const string PlayerItempPath = "Player Item";
    public const string CampaignLevelStatePath = "Campaign Level State path";
    public const string CampaignLevelEliteStatePath = "Campaign Level Elite State Path";
    public const string NormalRewardStatePath = "Normal Reward State path";
    public const string EliteRewardStatePath = "Elite Reward State path";
    public const string SpellPath = "Spell Path";
    public const string PlayerDaiQuest = "Player Daily Quest 111111";
    public const string PlayerOtherItemPath = "Other Item Path";
    public const string LeftBossPath = "Left Boss path";
    public const string RightBosspath = "Right Boss Path";

    /// <summary>The eleven save files, in the order a later start loads them.</summary>
    public static readonly string[] SaveFiles =
    [
        CampaignLevelStatePath, CampaignLevelEliteStatePath, NormalRewardStatePath, EliteRewardStatePath,
        PlayerHeroPath, PlayerItempPath, LeftBossPath, RightBosspath, SpellPath, PlayerDaiQuest, PlayerOtherItemPath,
    ];

    public static GameManager? ins;

    public static GameManager Ins
    {
        get => ins ?? throw new InvalidOperationException("the progress store has not started");
        set => ins = value;
    }

    // --- fields ----------------------------------------------------------------------
    public DataConfig? d;
    public bool isNewDay;
    public bool isTestMode;
    List<CampaignLevelInfor> campaignLevels = [];
    List<CampaignLevelInfor> eliteLevelInfors = [];
    List<StageClaimInfor> normalClaimStates = [];
    List<StageClaimInfor> eliteClaimStates = [];
    int maxCampaignLevelPass;
    List<PlayerHeroInfor> playerHeroInfor = [];
    int maxItemIndex;
    List<PlayerItemInfor> playerItemInfors = [];
    float playerCoin;
    float playerGem;
    int maxEliteLevelPass;
    float soundValue;
    float musicValue;
    int isSoundOn;
    int isMusicOn;
    int colorCharacter;
    int freeRewardCount;
    string freeRewardTime = "";
    BossModeInfor leftBoss;
    BossModeInfor rightBoss;
    List<PlayerSpellInfor> playerSpell = [];
    List<Quest> playerQuest = [];
    List<PlayerOtherItemInfor> playerOtherItem = [];

    Preferences Prefs => World.Prefs ?? throw new InvalidOperationException("the progress store needs a data folder");
    DataConfig Config => d ?? throw new InvalidOperationException("the progress store has no DataConfig (field d)");

    // --- saved lists and records -------------------------------------------------------

    public List<PlayerHeroInfor> PlayerHeroInfor
    {
        get => playerHeroInfor;
        set { playerHeroInfor = value; SavingDataWithJson.SaveListData(value, PlayerHeroPath); }
    }

    public List<PlayerItemInfor> PlayerItemInfor
    {
        get => playerItemInfors;
        set { playerItemInfors = value; SavingDataWithJson.SaveListData(value, PlayerItempPath); }
    }

    public List<PlayerSpellInfor> PlayerSpell
    {
        get => playerSpell;
        set { playerSpell = value; SavingDataWithJson.SaveListData(value, SpellPath); }
    }

    public List<CampaignLevelInfor> CampaignLevelInfor
    {
        get => campaignLevels;
        set { campaignLevels = value; SavingDataWithJson.SaveListData(value, CampaignLevelStatePath); }
    }

    public List<CampaignLevelInfor> EliteLevelInfors
    {
        get => eliteLevelInfors;
        set { eliteLevelInfors = value; SavingDataWithJson.SaveListData(value, CampaignLevelEliteStatePath); }
    }

    public List<StageClaimInfor> NormalClaimStates
    {
        get => normalClaimStates;
        set { normalClaimStates = value; SavingDataWithJson.SaveListData(value, NormalRewardStatePath); }
    }

    public List<StageClaimInfor> EliteClaimStates
    {
        get => eliteClaimStates;
        set { eliteClaimStates = value; SavingDataWithJson.SaveListData(value, EliteRewardStatePath); }
    }

    public List<PlayerOtherItemInfor> PlayerOtherItem
    {
        get => playerOtherItem;
        set { playerOtherItem = value; SavingDataWithJson.SaveListData(value, PlayerOtherItemPath); }
    }

    /// <summary>Reading runs the daily check first, so a day that ended while playing resets the quests.</summary>
    public List<Quest> P_Quest
    {
        get
        {
            CheckIsNewDay();
            return playerQuest;
        }
        set { playerQuest = value; SavingDataWithJson.SaveListData(value, PlayerDaiQuest); }
    }

    public BossModeInfor PlayerLeftBoss
    {
        get => leftBoss;
        set { leftBoss = value; SavingDataWithJson.SaveData(value, LeftBossPath); }
    }

    public BossModeInfor PlayerRightBoss
    {
        get => rightBoss;
        set { rightBoss = value; SavingDataWithJson.SaveData(value, RightBosspath); }
    }

    // --- counters and settings -----------------------------------------------------------

    public float PlayerCoin
    {
        get => playerCoin;
        set { playerCoin = value; Prefs.SetFloat(PlayerCoinPath, value); }
    }

    public float PlayerGem
    {
        get => playerGem;
        set { playerGem = value; Prefs.SetFloat(PlayerGemPath, value); }
    }

    /// <summary>Only ever raised: a value not above the current one changes and writes nothing.</summary>
    public int MaxCampaignLevelPass
    {
        get => maxCampaignLevelPass;
        set
        {
            if (value <= maxCampaignLevelPass) return;
            maxCampaignLevelPass = value;
            Prefs.SetInt(MaxLevelCampaignPassPath, value);
        }
    }

    /// <summary>Only ever raised, like <see cref="MaxCampaignLevelPass"/>.</summary>
    public int MaxEliteLevelPass
    {
        get => maxEliteLevelPass;
        set
        {
            if (value <= maxEliteLevelPass) return;
            maxEliteLevelPass = value;
            Prefs.SetInt(MaxEliteLevelPassPath, value);
        }
    }

    public int MaxIndexItem
    {
        get => maxItemIndex;
        set { maxItemIndex = value; Prefs.SetInt(MaxIndexItemPath, value); }
    }

    public int IsSoundOn
    {
        get => isSoundOn;
        set { isSoundOn = value; Prefs.SetInt(SoundOnOffPath, value); }
    }

    public int IsMusicOn
    {
        get => isMusicOn;
        set { isMusicOn = value; Prefs.SetInt(MusicOnOffPath, value); }
    }

    public float SoundValue
    {
        get => soundValue;
        set { soundValue = value; Prefs.SetFloat(SoundValuePath, value); }
    }

    public float MusicValue
    {
        get => musicValue;
        set { musicValue = value; Prefs.SetFloat(MusicValuePath, value); }
    }

    public int ColorCharacter
    {
        get => colorCharacter;
        set { colorCharacter = value; Prefs.SetInt(ColorCharacterPath, value); }
    }

    public int FreeRewardCount
    {
        get => freeRewardCount;
        set { freeRewardCount = value; Prefs.SetInt(FreeRewardCountPath, value); }
    }

    public string FreeRewardTime
    {
        get => freeRewardTime;
        set { freeRewardTime = value; Prefs.SetString(FreeRewardTimePath, value); }
    }

    /// <summary>The stamp of the last daily reset, "None" when absent; kept in the preferences only.</summary>
    public string LastTimePlay
    {
        get => Prefs.GetString(LastTime, TimeStamp.None);
        set => Prefs.SetString(LastTime, value);
    }

    // The daily counters live only in the preferences, so every screen sees a change at once.
    public int UpgradeCount { get => Prefs.GetInt(UpgradePath); set => Prefs.SetInt(UpgradePath, value); }
    public int ForgeCount { get => Prefs.GetInt(ForgePath); set => Prefs.SetInt(ForgePath, value); }
    public int OpenChestCount { get => Prefs.GetInt(OpenChestPath); set => Prefs.SetInt(OpenChestPath, value); }
    public int UsingSpellCount { get => Prefs.GetInt(UsingSpellPath); set => Prefs.SetInt(UsingSpellPath, value); }
    public int WinCampaignCount { get => Prefs.GetInt(WinCampaignPath); set => Prefs.SetInt(WinCampaignPath, value); }
    public int LoseBossCount { get => Prefs.GetInt(LoseBossPath); set => Prefs.SetInt(LoseBossPath, value); }

    // --- start ---------------------------------------------------------------------------

    /// <summary>First in the start-up sequence: publish, daily check, first run or load, then the tuning hub.</summary>
    public void OnStart()
    {
        ins = this;
        // looked at before the daily check writes anything: only a folder with no save is new
        _savesOnDisk = Array.Exists(SaveFiles, f => SavingDataWithJson.OnDisk(f) is EntryKind.File or EntryKind.Empty);
        KeepAsideDamagedBeforeDailyCheck();
        CheckIsNewDay();
        IsFirstGamePlay();
        Config.OnStart();
    }

    // --- operations ------------------------------------------------------------------------

    /// <summary>The count of the first record of that type; 0 when there is none.</summary>
    public int GetCountOtherItem(OtherItemType type)
    {
        foreach (var item in playerOtherItem)
            if (item.type == type) return item.count;
        return 0;
    }

    /// <summary>Adds the signed <paramref name="count"/> to the first record of the type (no lower bound), or appends one.</summary>
    public void UpdateOtherItemValue(OtherItemType type, int count)
    {
        var at = playerOtherItem.FindIndex(i => i.type == type);
        if (at >= 0)
        {
            var item = playerOtherItem[at];
            item.count += count;
            playerOtherItem[at] = item;
        }
        else playerOtherItem.Add(new PlayerOtherItemInfor { index = playerOtherItem.Count, count = count, type = type });
        PlayerOtherItem = playerOtherItem;
    }

    public void UpdateCampaignLevel(CampaignLevelInfor infor)
    {
        if (RecordLevel(campaignLevels, maxCampaignLevelPass, infor, out var passedNewest))
        {
            if (passedNewest)
            {
                MaxCampaignLevelPass = maxCampaignLevelPass + 1;
                campaignLevels.Add(new CampaignLevelInfor { index = maxCampaignLevelPass, starCount = 0, state = LevelState.Unlock });
            }
            CampaignLevelInfor = campaignLevels;
        }
    }

    public void UpdateEliteLevel(CampaignLevelInfor infor)
    {
        if (RecordLevel(eliteLevelInfors, maxEliteLevelPass, infor, out var passedNewest))
        {
            if (passedNewest)
            {
                MaxEliteLevelPass = maxEliteLevelPass + 1;
                eliteLevelInfors.Add(new CampaignLevelInfor { index = maxEliteLevelPass, starCount = 0, state = LevelState.Unlock });
            }
            EliteLevelInfors = eliteLevelInfors;
        }
    }

    /// <summary>
    /// Writes the result at its level's position. False when an older level was replayed without
    /// beating its stars (nothing to save). A position outside the list throws before anything changes.
    /// </summary>
    static bool RecordLevel(List<CampaignLevelInfor> list, int passCount, CampaignLevelInfor infor, out bool passedNewest)
    {
        passedNewest = infor.index == passCount;
        if (!passedNewest && list[infor.index].starCount >= infor.starCount) return false;
        list[infor.index] = infor;
        return true;
    }

    /// <summary>A new hero record (in no list yet); test mode unlocks every hero.</summary>
    public PlayerHeroInfor InstanceHero(HeroType type, bool isUnlock) => new()
    {
        type = type,
        heroName = type.ToString(),
        isUnlock = isUnlock || isTestMode,
        level = 1,
        curExp = 0,
        evolveLevel = 0,
        p_WeaponIndex = -1,
        p_ArmroIndex = -1,
        p_RingIndex = -1,
        shardCount = 0,
        state = HeroEquipState.NoneEquip,
    };

    /// <summary>Replaces every record of the hero's type and saves (also when none matched).</summary>
    public void ChangeHeroInfor(PlayerHeroInfor infor)
    {
        for (var i = 0; i < playerHeroInfor.Count; i++)
            if (playerHeroInfor[i].type == infor.type) playerHeroInfor[i] = infor;
        PlayerHeroInfor = playerHeroInfor;
    }

    /// <summary>A new owned item with the next serial; serials are never reused. Not added to the list.</summary>
    public PlayerItemInfor SpawnNewInvenItem(InvenItem item)
    {
        var serial = maxItemIndex;
        MaxIndexItem = serial + 1;
        return new PlayerItemInfor
        {
            Id = item.id,
            type = item.type,
            index = item.index,
            levelUpCount = 0,
            p_index = serial,
            isEquipment = false,
        };
    }

    public void AddNewInvenItem(InvenItem item) => AddNewInvenItemHasLevl(item, 0);

    public void AddNewInvenItemHasLevl(InvenItem item, int level)
    {
        var owned = SpawnNewInvenItem(item);
        owned.levelUpCount = level;
        playerItemInfors.Add(owned);
        PlayerItemInfor = playerItemInfors;
    }

    /// <summary>Removes the first record equal in every field; saves either way.</summary>
    public void RemoveInvenItem(PlayerItemInfor infor)
    {
        var at = playerItemInfors.FindIndex(i =>
            i.Id == infor.Id && i.type == infor.type && i.index == infor.index &&
            i.levelUpCount == infor.levelUpCount && i.p_index == infor.p_index && i.isEquipment == infor.isEquipment);
        if (at >= 0) playerItemInfors.RemoveAt(at);
        PlayerItemInfor = playerItemInfors;
    }

    public void ChangeInvenItem(PlayerItemInfor infor)
    {
        for (var i = 0; i < playerItemInfors.Count; i++)
            if (playerItemInfors[i].p_index == infor.p_index) playerItemInfors[i] = infor;
        PlayerItemInfor = playerItemInfors;
    }

    public void UpgradeItem(PlayerItemInfor infor)
    {
        for (var i = 0; i < playerItemInfors.Count; i++)
        {
            if (playerItemInfors[i].p_index != infor.p_index) continue;
            var item = playerItemInfors[i];
            item.levelUpCount++;
            playerItemInfors[i] = item;
        }
        PlayerItemInfor = playerItemInfors;
    }
}
