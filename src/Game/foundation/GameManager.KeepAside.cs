using System.Text.Json;
using Wavebreak.Engine;

namespace Wavebreak.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Runs before anything is written this start: the daily check writes the preferences and may
    /// rewrite the quest file, so a damaged copy of either (or whatever is in its place) is moved aside first.
    /// </summary>
    void KeepAsideDamagedBeforeDailyCheck()
    {
        var prefsFile = Prefs.FilePath;
        var kind = FileEntry.Of(prefsFile);
        if (kind is EntryKind.NotAFile or EntryKind.Empty || kind == EntryKind.File && !ReadsAsPreferences(prefsFile))
        {
            var name = Path.GetFileName(prefsFile);
            try
            {
                var aside = Path.GetFileName(FileEntry.MoveAside(prefsFile, prefsFile + SavingDataWithJson.CorruptSuffix));
                World.Log.Write($"'{name}' is not readable; kept as '{aside}', its values start from their defaults");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                World.Log.Write($"'{name}' is not readable and could not be kept aside ({e.Message})");
            }
            _preferencesKeptAside = true;
        }
        if (SavingDataWithJson.OnDisk(PlayerDaiQuest) != EntryKind.Absent && !SavingDataWithJson.TryLoadListData<Quest>(PlayerDaiQuest, out _, out var problem))
            KeepAside(PlayerDaiQuest, problem);
    }

    /// <summary>
    /// A first run writes every file: whatever sits in a save file's place (never a save, or this
    /// would not be a first run) and preferences without the marker are kept aside first.
    /// </summary>
    void KeepAsideWhatIsInTheWay()
    {
        foreach (var file in SaveFiles)
            if (SavingDataWithJson.OnDisk(file) != EntryKind.Absent) KeepAside(file, "in the way of the first run");
        var prefsFile = Prefs.FilePath;
        if (_preferencesKeptAside || FileEntry.Of(prefsFile) != EntryKind.File) return;
        var name = Path.GetFileName(prefsFile);
        try
        {
            File.Copy(prefsFile, prefsFile + SavingDataWithJson.CorruptSuffix, overwrite: true);
            World.Log.Write($"'{name}' has no first-run marker and no save beside it: kept as '{name}{SavingDataWithJson.CorruptSuffix}', the first run starts afresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Write($"'{name}' has no first-run marker and could not be kept aside ({e.Message})");
        }
    }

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
