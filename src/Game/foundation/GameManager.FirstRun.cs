namespace Wavebreak.Game;

public sealed partial class GameManager
{
    public const int StageCount = 10;
    public static readonly int[] StageChestStars = [15, 25, 30];

    /// <summary>
    /// Writes the first-run defaults when the first-run marker is absent and no save file is there,
    /// else loads everything: saves without the marker are still the player's, and the preferences
    /// are rebuilt from them.
    /// </summary>
    public void IsFirstGamePlay()
    {
        if (!Prefs.HasKey(IsFirstGame) && !_savesOnDisk) FirstRun();
        else LoadAll();
    }

    void FirstRun()
    {
        KeepAsideWhatIsInTheWay();
        isNewDay = true;
        // Written first: an interrupted first run is not repeated; the next start loads what exists
        // and recovers the rest.
        Prefs.SetInt(IsFirstGame, 1);
        InitPlayerItem();
        InitPlayerHero();
        InitCampaignLevel();
        InitBossMode();
        InitSpell();
        InitOtherItem();
        LastTimePlay = TimeStamp.None;
        WriteDefaultSettings();
        MaxCampaignLevelPass = 0;
        MaxEliteLevelPass = 0;
    }

    /// <summary>The developer reset: the defaults again, fresh quests, and both pass counters forced back to 0.</summary>
    public void ClearData()
    {
        isNewDay = true;
        Prefs.SetInt(IsFirstGame, 1);
        InitPlayerItem();
        InitPlayerHero();
        InitCampaignLevel();
        InitBossMode();
        InitSpell();
        InitOtherItem();
        LastTimePlay = TimeStamp.None;
        P_Quest = CopyQuestTemplates();
        WriteDefaultSettings();
        // the raising setters cannot lower them
        maxCampaignLevelPass = 0;
        maxEliteLevelPass = 0;
        Prefs.SetInt(MaxLevelCampaignPassPath, 0);
        Prefs.SetInt(MaxEliteLevelPassPath, 0);
    }

    void WriteDefaultSettings()
    {
        IsMusicOn = 1;
        IsSoundOn = 1;
        SoundValue = 1;
        MusicValue = 1;
        ColorCharacter = 0;
        PlayerCoin = 0;
        PlayerGem = 0;
    }

    // --- the six default writers ----------------------------------------------------------

    /// <summary>No gear; the serial counter restarts in memory only (its preference is not written).</summary>
    public void InitPlayerItem()
    {
        maxItemIndex = 0;
        PlayerItemInfor = [];
    }

    public void InitPlayerHero() => PlayerHeroInfor = DefaultHeroes();

    public void InitCampaignLevel()
    {
        NormalClaimStates = DefaultStageClaims();
        EliteClaimStates = DefaultStageClaims();
        MaxCampaignLevelPass = 0;
        MaxEliteLevelPass = 0;
        CampaignLevelInfor = DefaultLevels(0);
        EliteLevelInfors = DefaultLevels(0);
    }

    public void InitBossMode()
    {
        PlayerLeftBoss = DefaultBoss("B1");
        PlayerRightBoss = DefaultBoss("B2");
    }

    public void InitSpell() => PlayerSpell = DefaultSpells();

    public void InitOtherItem() => PlayerOtherItem = DefaultOtherItems();

    // --- the defaults themselves (also what a damaged file is replaced by) --------------------

    /// <summary>Master Yin first, unlocked and in play; then every other type in value order, locked.</summary>
    List<PlayerHeroInfor> DefaultHeroes()
    {
        var main = FreshHero(HeroType.MasterYin);
        main.state = HeroEquipState.MainHero;
        var heroes = new List<PlayerHeroInfor> { main };
        foreach (var type in Enum.GetValues<HeroType>())
            if (type != HeroType.MasterYin) heroes.Add(InstanceHero(type, false));
        return heroes;
    }

    /// <summary>A type's record as the first run makes it (Master Yin unlocked and named so), in no slot.</summary>
    PlayerHeroInfor FreshHero(HeroType type)
    {
        var hero = InstanceHero(type, type == HeroType.MasterYin);
        if (type == HeroType.MasterYin) hero.heroName = "Master Yin";
        return hero;
    }

    /// <summary>Every stage with its three chests unclaimed; each call makes new lists, so normal and elite never share.</summary>
    static List<StageClaimInfor> DefaultStageClaims()
    {
        var stages = new List<StageClaimInfor>();
        for (var k = 1; k <= StageCount; k++)
        {
            var chests = new List<RewardStar>();
            foreach (var star in StageChestStars) chests.Add(new RewardStar { star = star, state = RewardState.NoClaim });
            stages.Add(new StageClaimInfor { stageID = k, rewardState = chests });
        }
        return stages;
    }

    /// <summary>
    /// <paramref name="passed"/> levels passed, then the one unlocked level. The first run passes none;
    /// a damaged level file is rebuilt from its pass counter so the next level can still be reached.
    /// </summary>
    static List<CampaignLevelInfor> DefaultLevels(int passed)
    {
        var levels = new List<CampaignLevelInfor>();
        for (var i = 0; i < passed; i++) levels.Add(new CampaignLevelInfor { index = i, starCount = 0, state = LevelState.Pass });
        levels.Add(new CampaignLevelInfor { index = passed, starCount = 0, state = LevelState.Unlock });
        return levels;
    }

    static BossModeInfor DefaultBoss(string bossID) => new()
    {
        bossID = bossID,
        bossLevel = 1,
        healthPercent = 1,
        coinDrop = 1000,
        gemDrop = 5,
        expDrop = 2,
        shardDrop = 2,
        itemDrop = 5,
    };

    static List<PlayerSpellInfor> DefaultSpells()
    {
        var spells = new List<PlayerSpellInfor>();
        foreach (var type in Enum.GetValues<SpellType>())
            spells.Add(new PlayerSpellInfor { index = (int)type, spellType = type, state = SpellEquipState.Lock });
        return spells;
    }

    List<PlayerOtherItemInfor> DefaultOtherItems()
    {
        var items = new List<PlayerOtherItemInfor>();
        foreach (var row in Config.otherItemData.data)
            items.Add(new PlayerOtherItemInfor { index = row.index, count = 0, type = row.type });
        return items;
    }
}
