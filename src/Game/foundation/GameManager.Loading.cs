using System.Text.Json;
using Wavebreak.Engine;

namespace Wavebreak.Game;

public sealed partial class GameManager
{
    // Recovery: a save file that is missing or does not read gets that record's first-run default,
    // written back; a damaged one is first moved to "<name>.corrupt". One notice per file goes to the
    // log and the rest loads, so one bad file never stops the game from starting.

    readonly HashSet<string> _keptAside = new(StringComparer.Ordinal);
    bool _preferencesKeptAside;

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
        // lost with damaged preferences, while the save files beside them are still the player's
        if (!Prefs.HasKey(IsFirstGame)) Prefs.SetInt(IsFirstGame, 1);
        campaignLevels = LoadList(CampaignLevelStatePath, () => DefaultLevels(Prefs.GetInt(MaxLevelCampaignPassPath, 0)));
        eliteLevelInfors = LoadList(CampaignLevelEliteStatePath, () => DefaultLevels(Prefs.GetInt(MaxEliteLevelPassPath, 0)));
        normalClaimStates = LoadList(NormalRewardStatePath, DefaultStageClaims);
        eliteClaimStates = LoadList(EliteRewardStatePath, DefaultStageClaims);
        maxCampaignLevelPass = Prefs.GetInt(MaxLevelCampaignPassPath, 0);
        maxEliteLevelPass = Prefs.GetInt(MaxEliteLevelPassPath, 0);
        playerHeroInfor = LoadList(PlayerHeroPath, DefaultHeroes);
        playerItemInfors = LoadList<PlayerItemInfor>(PlayerItempPath, () => []);
        maxItemIndex = Prefs.GetInt(MaxIndexItemPath, 0);
        playerCoin = Prefs.GetFloat(PlayerCoinPath, 0);
        playerGem = Prefs.GetFloat(PlayerGemPath, 0);
        leftBoss = LoadRecord(LeftBossPath, () => DefaultBoss("B1"));
        rightBoss = LoadRecord(RightBosspath, () => DefaultBoss("B2"));
        playerSpell = LoadList(SpellPath, DefaultSpells);
        // the check at the top of this start has stamped the day, so this normally reads the file
        if (!CheckIsNewDay()) playerQuest = LoadList(PlayerDaiQuest, CopyQuestTemplates);
        playerOtherItem = LoadList(PlayerOtherItemPath, DefaultOtherItems);
        isMusicOn = Prefs.GetInt(MusicOnOffPath, 1);
        isSoundOn = Prefs.GetInt(SoundOnOffPath, 1);
        soundValue = Prefs.GetFloat(SoundValuePath, 1);
        musicValue = Prefs.GetFloat(MusicValuePath, 1);
        colorCharacter = Prefs.GetInt(ColorCharacterPath, 0);
        KeepCountersInStep();
    }

    /// <summary>
    /// After lost preferences (or a rebuilt file) the counters can disagree with the lists; a
    /// level list always ends with the one unlocked level after the passed ones, and serials must
    /// stay unique, so the counters follow the lists.
    /// </summary>
    void KeepCountersInStep()
    {
        if (maxCampaignLevelPass != campaignLevels.Count - 1)
        {
            World.Log.Write($"'{MaxLevelCampaignPassPath}' was {maxCampaignLevelPass}, set to {campaignLevels.Count - 1} to match the level list");
            maxCampaignLevelPass = campaignLevels.Count - 1;
            Prefs.SetInt(MaxLevelCampaignPassPath, maxCampaignLevelPass);
        }
        if (maxEliteLevelPass != eliteLevelInfors.Count - 1)
        {
            World.Log.Write($"'{MaxEliteLevelPassPath}' was {maxEliteLevelPass}, set to {eliteLevelInfors.Count - 1} to match the level list");
            maxEliteLevelPass = eliteLevelInfors.Count - 1;
            Prefs.SetInt(MaxEliteLevelPassPath, maxEliteLevelPass);
        }
        var nextSerial = 0;
        foreach (var item in playerItemInfors) nextSerial = Math.Max(nextSerial, item.p_index + 1);
        if (maxItemIndex < nextSerial)
        {
            World.Log.Write($"'{MaxIndexItemPath}' was {maxItemIndex}, raised to {nextSerial} above the owned items' serials");
            MaxIndexItem = nextSerial;
        }
    }

    List<T> LoadList<T>(string path, Func<List<T>> fallback)
    {
        if (SavingDataWithJson.TryLoadListData<T>(path, out var list, out var problem)) return list;
        var value = fallback();
        Recovered(path, problem);
        SavingDataWithJson.SaveListData(value, path);
        return value;
    }

    T LoadRecord<T>(string path, Func<T> fallback)
    {
        if (SavingDataWithJson.TryLoadData<T>(path, out var record, out var problem)) return record;
        var value = fallback();
        Recovered(path, problem);
        SavingDataWithJson.SaveData(value, path);
        return value;
    }

    void Recovered(string path, string problem)
    {
        if (SavingDataWithJson.Exists(path)) KeepAside(path, problem);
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

    /// <summary>
    /// Runs before anything is written this start: the daily check writes the preferences and may
    /// rewrite the quest file, so a damaged copy of either is moved aside first.
    /// </summary>
    void KeepAsideDamagedBeforeDailyCheck()
    {
        var prefsFile = Prefs.FilePath;
        if (File.Exists(prefsFile) && !ReadsAsPreferences(prefsFile))
        {
            var aside = prefsFile + SavingDataWithJson.CorruptSuffix;
            try
            {
                File.Move(prefsFile, aside, overwrite: true);
                World.Log.Write($"'{Path.GetFileName(prefsFile)}' is not readable; kept as '{Path.GetFileName(aside)}', its values start from their defaults");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                World.Log.Write($"'{Path.GetFileName(prefsFile)}' is not readable and could not be kept aside ({e.Message})");
            }
            _preferencesKeptAside = true;
        }
        if (SavingDataWithJson.Exists(PlayerDaiQuest) && !SavingDataWithJson.TryLoadListData<Quest>(PlayerDaiQuest, out _, out var problem))
            KeepAside(PlayerDaiQuest, problem);
    }

    /// <summary>Lost preferences take the first-run marker with them; the save files beside them are still the player's.</summary>
    bool SavesOutlivedPreferences() => _preferencesKeptAside && Array.Exists(SaveFiles, SavingDataWithJson.Exists);

    // Read the way the preferences read it: leniently, but it must be one JSON object.
    static bool ReadsAsPreferences(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
