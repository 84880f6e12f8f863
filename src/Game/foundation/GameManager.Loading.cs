using System.Text.Json;
using Wavebreak.Engine;

namespace Wavebreak.Game;

public sealed partial class GameManager
{
    // Recovery: a save file that is missing gets that record's first-run default, written back; one
    // that is not a file, does not read or is of the wrong shape is first moved to "<name>.corrupt".
    // A record that reads but holds a value the game cannot use is repaired in place and written
    // back. One line per file or repair goes to the log and the rest loads, so one bad file never
    // stops the game from starting.

    readonly HashSet<string> _keptAside = new(StringComparer.Ordinal);
    bool _preferencesKeptAside;
    bool _savesOnDisk;
    SaveRules? _rules;

    SaveRules Rules => _rules ??= SaveRules.From(Config, KnownBossIds());

    /// <summary>
    /// Writes a sample of every saved record to JSON and reads it back, touching no file and no
    /// world: it only makes their readers and writers ahead of a start, off the game thread.
    /// </summary>
    public static void PrepareSaveJson()
    {
        RoundTrip<CampaignLevelInfor>();
        RoundTrip<StageClaimInfor>();
        RoundTrip<PlayerHeroInfor>();
        RoundTrip<PlayerItemInfor>();
        RoundTrip<PlayerSpellInfor>();
        RoundTrip<Quest>();
        RoundTrip<PlayerOtherItemInfor>();
        JsonRecords.FromJson<BossModeInfor>(JsonRecords.ToJson(new BossModeInfor()));
    }

    static void RoundTrip<T>() where T : new() => JsonHelper.FromJson<T>(JsonHelper.ToJson(new List<T> { new() }));

    /// <summary>Later starts: every saved value back into memory, in the fixed order; nothing is written unless recovered.</summary>
    void LoadAll()
    {
        // Saves without the first-run marker: the preferences were lost or damaged, the saves are
        // still the player's. The counters are rebuilt from them.
        var rebuilt = !Prefs.HasKey(IsFirstGame);
        // only preferences that read whole, with none of their keys damaged, are trusted over a list
        var countersKnown = !rebuilt && !_preferencesKeptAside && Prefs.Keys.All(PreferenceKeys.Contains);
        if (rebuilt) Prefs.SetInt(IsFirstGame, 1);
        int? Counter(string key) => countersKnown ? Prefs.GetInt(key, 0) : null;

        campaignLevels = LoadList(CampaignLevelStatePath, () => DefaultLevels(PassesOf(MaxLevelCampaignPassPath)),
            (list, repairs) => LevelListCheck.Check(list, Counter(MaxLevelCampaignPassPath), Rules, repairs));
        eliteLevelInfors = LoadList(CampaignLevelEliteStatePath, () => DefaultLevels(PassesOf(MaxEliteLevelPassPath)),
            (list, repairs) => LevelListCheck.Check(list, Counter(MaxEliteLevelPassPath), Rules, repairs));
        normalClaimStates = LoadList(NormalRewardStatePath, DefaultStageClaims, StageChestCheck.Check);
        eliteClaimStates = LoadList(EliteRewardStatePath, DefaultStageClaims, StageChestCheck.Check);
        maxCampaignLevelPass = Prefs.GetInt(MaxLevelCampaignPassPath, 0);
        maxEliteLevelPass = Prefs.GetInt(MaxEliteLevelPassPath, 0);
        playerHeroInfor = LoadList(PlayerHeroPath, DefaultHeroes, (list, repairs) => HeroListCheck.Check(list, Rules, FreshHero, repairs));
        maxItemIndex = Prefs.GetInt(MaxIndexItemPath, 0);
        var nextSerial = maxItemIndex;
        var ownedNext = 0;
        playerItemInfors = LoadList<PlayerItemInfor>(PlayerItempPath, () => [], (list, repairs) =>
        {
            foreach (var item in list) ownedNext = Math.Max(ownedNext, item.p_index + 1);
            return GearListCheck.Check(list, Rules, ref nextSerial, repairs);
        });
        playerCoin = Prefs.GetFloat(PlayerCoinPath, 0);
        playerGem = Prefs.GetFloat(PlayerGemPath, 0);
        leftBoss = LoadBoss(LeftBossPath, "B1");
        rightBoss = LoadBoss(RightBosspath, "B2");
        playerSpell = LoadList(SpellPath, DefaultSpells, SpellListCheck.Check);
        // the check at the top of this start has stamped the day, so this normally reads the file
        if (!CheckIsNewDay()) playerQuest = LoadList(PlayerDaiQuest, CopyQuestTemplates, QuestListCheck.Check);
        playerOtherItem = LoadList(PlayerOtherItemPath, DefaultOtherItems, (list, repairs) => OtherItemCheck.Check(list, Rules, repairs));
        isMusicOn = Prefs.GetInt(MusicOnOffPath, 1);
        isSoundOn = Prefs.GetInt(SoundOnOffPath, 1);
        soundValue = Prefs.GetFloat(SoundValuePath, 1);
        musicValue = Prefs.GetFloat(MusicValuePath, 1);
        colorCharacter = Prefs.GetInt(ColorCharacterPath, 0);

        var gear = new List<string>();
        HeroListCheck.CheckGear(playerHeroInfor, playerItemInfors, gear);
        Repaired(PlayerHeroPath, gear, () => SavingDataWithJson.SaveListData(playerHeroInfor, PlayerHeroPath));
        KeepCountersInStep(ownedNext, nextSerial, quiet: rebuilt);
        if (rebuilt)
            World.Log.Write($"The first-run marker was missing but save files were there: kept them and rebuilt the preferences from them " +
                            $"({maxCampaignLevelPass} normal and {maxEliteLevelPass} elite levels passed, next item serial {maxItemIndex})");
    }

    // the pass counter a rebuilt level list starts from: the saved one, within the campaign
    int PassesOf(string key) => Math.Clamp(Prefs.GetInt(key, 0), 0, CampaignWinUI.LastLevel);

    /// <summary>
    /// The counters follow the lists: a level list always ends with the one unlocked level after the
    /// passed ones, and serials must stay unique. Each change is a line of its own, unless the
    /// preferences are being rebuilt, which says so once, or the gear check gave new serials, which
    /// said so.
    /// </summary>
    void KeepCountersInStep(int ownedNext, int nextSerial, bool quiet)
    {
        maxCampaignLevelPass = InStep(MaxLevelCampaignPassPath, maxCampaignLevelPass, campaignLevels.Count - 1, quiet);
        maxEliteLevelPass = InStep(MaxEliteLevelPassPath, maxEliteLevelPass, eliteLevelInfors.Count - 1, quiet);
        if (maxItemIndex >= nextSerial) return;
        if (!quiet && maxItemIndex < ownedNext) World.Log.Write($"'{MaxIndexItemPath}' was {maxItemIndex}, raised to {nextSerial} above the owned items' serials");
        MaxIndexItem = nextSerial;
    }

    int InStep(string key, int counter, int passed, bool quiet)
    {
        if (counter == passed) return counter;
        if (!quiet) World.Log.Write($"'{key}' was {counter}, set to {passed} to match the level list");
        Prefs.SetInt(key, passed);
        return passed;
    }

    List<T> LoadList<T>(string path, Func<List<T>> fallback, Func<List<T>, List<string>, string?> check)
    {
        if (SavingDataWithJson.TryLoadListData<T>(path, out var list, out var problem))
        {
            var repairs = new List<string>();
            if (check(list, repairs) is not { } wrong)
            {
                Repaired(path, repairs, () => SavingDataWithJson.SaveListData(list, path));
                return list;
            }
            problem = $"of the wrong shape ({wrong})";
        }
        var value = fallback();
        Recovered(path, problem);
        SavingDataWithJson.SaveListData(value, path);
        return value;
    }

    BossModeInfor LoadBoss(string path, string firstRunBoss)
    {
        var fresh = DefaultBoss(firstRunBoss);
        if (SavingDataWithJson.TryLoadData<BossModeInfor>(path, out var slot, out var problem))
        {
            var repairs = new List<string>();
            slot = BossSlotCheck.Check(slot, fresh, Rules, repairs);
            Repaired(path, repairs, () => SavingDataWithJson.SaveData(slot, path));
            return slot;
        }
        Recovered(path, problem);
        SavingDataWithJson.SaveData(fresh, path);
        return fresh;
    }

    void Repaired(string path, List<string> repairs, Action save)
    {
        if (repairs.Count == 0) return;
        foreach (var line in repairs) World.Log.Write($"Save file '{path}': {line}");
        save();
    }

    void Recovered(string path, string problem)
    {
        if (SavingDataWithJson.OnDisk(path) != EntryKind.Absent) KeepAside(path, problem);
        else if (!_keptAside.Contains(path)) World.Log.Write($"Save file '{path}' is missing; wrote its first-run default");
    }

    void KeepAside(string path, string problem)
    {
        _keptAside.Add(path);
        try
        {
            var aside = SavingDataWithJson.KeepAside(path);
            World.Log.Write($"Save file '{path}' is {problem}; kept as '{aside}' and replaced by its first-run default");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Write($"Save file '{path}' is {problem} and could not be kept aside ({e.Message}); replaced by its first-run default");
        }
    }

    /// <summary>The boss table's ids, as the registry holds it once the scene is built.</summary>
    IEnumerable<string> KnownBossIds()
    {
        var rows = ExcutionOrder.ins?.eManager?.bossData.data;
        if (rows is not { Count: > 0 }) rows = TuningData.Load<BossData>(World.Resources, TuningData.Bosses).data;
        return rows.Select(static r => r.bossID);
    }
}
