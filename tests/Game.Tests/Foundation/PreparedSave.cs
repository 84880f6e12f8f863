using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>
/// A player some way into the game, written through the store as play would: nine normal and two
/// elite levels won, coins and gems, three owned items (two worn), a levelled and evolved main hero
/// with a support hero, settings changed, spells bought, cards and shards, a claimed chest and a
/// boss slot part-fought. <see cref="Values"/> reads every saved value back, file by file.
/// </summary>
internal static class PreparedSave
{
    public const int NormalPassed = 9;
    public const int ElitePassed = 2;

    public static void Write(TempDir dir)
    {
        var host = Saves.Established(dir);
        // one commit, as if a long session had ended
        host.World.Saves!.Batch(Play);
    }

    static void Play()
    {
        var s = GameManager.Ins;
        int[] stars = [3, 3, 2, 3, 1, 2, 3, 3, 2];
        for (var i = 0; i < NormalPassed; i++) s.UpdateCampaignLevel(new CampaignLevelInfor { index = i, starCount = stars[i], state = LevelState.Pass });
        for (var i = 0; i < ElitePassed; i++) s.UpdateEliteLevel(new CampaignLevelInfor { index = i, starCount = 1, state = LevelState.Pass });
        s.PlayerCoin = 12345;
        s.PlayerGem = 67;
        var items = DataConfig.Ins!.itemData.items;
        s.AddNewInvenItemHasLevl(items[3], 2);
        s.AddNewInvenItem(items[19]);
        s.AddNewInvenItem(items[40]);
        var owned = s.PlayerItemInfor;
        owned[0] = owned[0] with { isEquipment = true };
        owned[1] = owned[1] with { isEquipment = true };
        s.PlayerItemInfor = owned;

        var heroes = s.PlayerHeroInfor;
        heroes[0] = heroes[0] with { level = 12, curExp = 40, evolveLevel = 1, p_WeaponIndex = 0, p_ArmroIndex = 1 };
        var ashe = heroes.FindIndex(h => h.type == HeroType.Ashen);
        heroes[ashe] = heroes[ashe] with { isUnlock = true, level = 3, state = HeroEquipState.SupportHero };
        s.PlayerHeroInfor = heroes;

        s.IsSoundOn = 0;
        s.MusicValue = 0.4f;
        s.ColorCharacter = 2;
        var spells = s.PlayerSpell;
        spells[(int)SpellType.Heal] = spells[(int)SpellType.Heal] with { state = SpellEquipState.Unlock };
        spells[(int)SpellType.Flash] = spells[(int)SpellType.Flash] with { state = SpellEquipState.Equip };
        s.PlayerSpell = spells;
        s.UpdateOtherItemValue(OtherItemType.Exp, 5);
        s.UpdateOtherItemValue(OtherItemType.AsheShard, 30);
        var chests = s.NormalClaimStates;
        chests[0].rewardState[0] = chests[0].rewardState[0] with { state = RewardState.Claim };
        s.NormalClaimStates = chests;
        s.PlayerLeftBoss = s.PlayerLeftBoss with { bossLevel = 2, healthPercent = 0.6f };
        var quests = s.P_Quest;
        quests[0] = quests[0] with { currentCount = 2 };
        s.P_Quest = quests;
    }

    /// <summary>Every saved value, as JSON, under the file (or "prefs.json") that keeps it.</summary>
    public static Dictionary<string, string> Values()
    {
        var s = GameManager.Ins;
        return new Dictionary<string, string>
        {
            [GameManager.PlayerHeroPath] = Saves.Json(s.PlayerHeroInfor),
            [GameManager.PlayerItempPath] = Saves.Json(s.PlayerItemInfor),
            [GameManager.CampaignLevelStatePath] = Saves.Json(s.CampaignLevelInfor),
            [GameManager.CampaignLevelEliteStatePath] = Saves.Json(s.EliteLevelInfors),
            [GameManager.NormalRewardStatePath] = Saves.Json(s.NormalClaimStates),
            [GameManager.EliteRewardStatePath] = Saves.Json(s.EliteClaimStates),
            [GameManager.SpellPath] = Saves.Json(s.PlayerSpell),
            [GameManager.PlayerDaiQuest] = Saves.Json(s.P_Quest),
            [GameManager.PlayerOtherItemPath] = Saves.Json(s.PlayerOtherItem),
            [GameManager.LeftBossPath] = Saves.Json(s.PlayerLeftBoss),
            [GameManager.RightBosspath] = Saves.Json(s.PlayerRightBoss),
            [Preferences.FileName] = Saves.Json(new object[]
            {
                s.PlayerCoin, s.PlayerGem, s.MaxCampaignLevelPass, s.MaxEliteLevelPass, s.MaxIndexItem, s.IsSoundOn, s.IsMusicOn,
                s.SoundValue, s.MusicValue, s.ColorCharacter, s.FreeRewardCount, s.FreeRewardTime, s.LastTimePlay,
                s.UpgradeCount, s.ForgeCount, s.OpenChestCount, s.UsingSpellCount, s.WinCampaignCount, s.LoseBossCount,
            }),
        };
    }

    /// <summary>Every value but those of <paramref name="files"/> is as <paramref name="before"/>.</summary>
    public static void AssertOthersUnchanged(Dictionary<string, string> before, params string[] files)
    {
        var now = Values();
        foreach (var (file, value) in before)
            if (!files.Contains(file)) Assert.True(value == now[file], $"{file} changed:\n{value}\n{now[file]}");
    }

    /// <summary>
    /// The game is playable: campaign level 1 starts and its enemies come, then a boss-mode fight
    /// from the left slot starts and its boss stands, each running a few seconds without an error.
    /// </summary>
    public static void AssertPlayable(GameHost host)
    {
        host.Step();
        Assert.True(CampaignController.ins!.OnCacheCampaign(1), host.World.Log.Lines.LastOrDefault());
        EventDispatcher.Instance.PostEvent(EventID.OnLoadNewCampaign, 1);
        host.RunSeconds(3f);
        Assert.Contains(EnemyManager.ins!.enemies, e => e.GameObject.ActiveInHierarchy && !e.isDeath);
        Assert.NotNull(PlayerManager.ins!.curObj);
        Saves.AssertNoErrors(host);

        EventDispatcher.Instance.PostEvent(EventID.OnShowMainMenu);
        host.Step();
        BossModeController.ins!.isLeft = true;
        EventDispatcher.Instance.PostEvent(EventID.OnLoadNewBossMode, GameManager.Ins.PlayerLeftBoss);
        host.RunSeconds(3f);
        Assert.True(BossModeController.ins.boss is { } boss && boss.GameObject.ActiveInHierarchy, "the boss stands");
        Saves.AssertNoErrors(host);
        EventDispatcher.Instance.PostEvent(EventID.OnShowMainMenu);
        host.Step();
    }
}
