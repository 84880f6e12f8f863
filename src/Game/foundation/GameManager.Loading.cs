using Wavebreak.Engine;

namespace Wavebreak.Game;

public sealed partial class GameManager
{
    // Recovery: a save file that is missing gets that record's first-run default, written back; one
    // that is not a file or does not read is first moved to "<name>.corrupt". One line per file goes
    // to the log and the rest loads, so one bad file never stops the game from starting.

    readonly HashSet<string> _keptAside = new(StringComparer.Ordinal);
    bool _preferencesKeptAside;
    bool _savesOnDisk;

    /// <summary>Later starts: every saved value back into memory, in the fixed order; nothing is written unless recovered.</summary>
    void LoadAll()
    {
        // Saves without the first-run marker: the preferences were lost or damaged, the saves are
        // still the player's. The counters are rebuilt from them.
        var rebuilt = !Prefs.HasKey(IsFirstGame);
        if (rebuilt) Prefs.SetInt(IsFirstGame, 1);

        campaignLevels = LoadList(CampaignLevelStatePath, () => DefaultLevels(PassesOf(MaxLevelCampaignPassPath)));
        eliteLevelInfors = LoadList(CampaignLevelEliteStatePath, () => DefaultLevels(PassesOf(MaxEliteLevelPassPath)));
        normalClaimStates = LoadList(NormalRewardStatePath, DefaultStageClaims);
        eliteClaimStates = LoadList(EliteRewardStatePath, DefaultStageClaims);
        maxCampaignLevelPass = Prefs.GetInt(MaxLevelCampaignPassPath, 0);
        maxEliteLevelPass = Prefs.GetInt(MaxEliteLevelPassPath, 0);
        playerHeroInfor = LoadList(PlayerHeroPath, DefaultHeroes);
        playerItemInfors = LoadList<PlayerItemInfor>(PlayerItempPath, () => []);
        maxItemIndex = Prefs.GetInt(MaxIndexItemPath, 0);
        playerCoin = Prefs.GetFloat(PlayerCoinPath, 0);
        playerGem = Prefs.GetFloat(PlayerGemPath, 0);
        leftBoss = LoadBoss(LeftBossPath, "B1");
        rightBoss = LoadBoss(RightBosspath, "B2");
        playerSpell = LoadList(SpellPath, DefaultSpells);
        // the check at the top of this start has stamped the day, so this normally reads the file
        if (!CheckIsNewDay()) playerQuest = LoadList(PlayerDaiQuest, CopyQuestTemplates);
        playerOtherItem = LoadList(PlayerOtherItemPath, DefaultOtherItems);
        isMusicOn = Prefs.GetInt(MusicOnOffPath, 1);
        isSoundOn = Prefs.GetInt(SoundOnOffPath, 1);
        soundValue = Prefs.GetFloat(SoundValuePath, 1);
        musicValue = Prefs.GetFloat(MusicValuePath, 1);
        colorCharacter = Prefs.GetInt(ColorCharacterPath, 0);

        KeepCountersInStep(quiet: rebuilt);
        if (rebuilt)
            World.Log.Write($"The first-run marker was missing but save files were there: kept them and rebuilt the preferences from them " +
                            $"({maxCampaignLevelPass} normal and {maxEliteLevelPass} elite levels passed, next item serial {maxItemIndex})");
    }

    // the pass counter a rebuilt level list starts from: the saved one, within the campaign
    int PassesOf(string key) => Math.Clamp(Prefs.GetInt(key, 0), 0, CampaignWinUI.LastLevel);

    /// <summary>
    /// The counters follow the lists: a level list always ends with the one unlocked level after the
    /// passed ones, and serials must stay unique. Each change is a line of its own, unless the
    /// preferences are being rebuilt, which says so once.
    /// </summary>
    void KeepCountersInStep(bool quiet)
    {
        maxCampaignLevelPass = InStep(MaxLevelCampaignPassPath, maxCampaignLevelPass, campaignLevels.Count - 1, quiet);
        maxEliteLevelPass = InStep(MaxEliteLevelPassPath, maxEliteLevelPass, eliteLevelInfors.Count - 1, quiet);
        var nextSerial = 0;
        foreach (var item in playerItemInfors) nextSerial = Math.Max(nextSerial, item.p_index + 1);
        if (maxItemIndex >= nextSerial) return;
        if (!quiet) World.Log.Write($"'{MaxIndexItemPath}' was {maxItemIndex}, raised to {nextSerial} above the owned items' serials");
        MaxIndexItem = nextSerial;
    }

    int InStep(string key, int counter, int passed, bool quiet)
    {
        if (counter == passed) return counter;
        if (!quiet) World.Log.Write($"'{key}' was {counter}, set to {passed} to match the level list");
        Prefs.SetInt(key, passed);
        return passed;
    }

    List<T> LoadList<T>(string path, Func<List<T>> fallback)
    {
        if (SavingDataWithJson.TryLoadListData<T>(path, out var list, out var problem)) return list;
        var value = fallback();
        Recovered(path, problem);
        SavingDataWithJson.SaveListData(value, path);
        return value;
    }

    BossModeInfor LoadBoss(string path, string firstRunBoss)
    {
        var fresh = DefaultBoss(firstRunBoss);
        if (SavingDataWithJson.TryLoadData<BossModeInfor>(path, out var slot, out var problem)) return slot;
        Recovered(path, problem);
        SavingDataWithJson.SaveData(fresh, path);
        return fresh;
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
}
