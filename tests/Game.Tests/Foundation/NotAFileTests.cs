using System.Diagnostics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>
/// Something that is not a file where a save file (or prefs.json) should be: a directory, a pipe,
/// a link to nothing. It is moved aside like a damaged file, never opened, and saving goes on.
/// </summary>
[Collection("Game")]
public sealed class NotAFileTests
{
    public static TheoryData<string, string> Entries()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in GameManager.SaveFiles.Append(Preferences.FileName))
            foreach (var kind in new[] { "directory", "pipe", "link to nothing" })
                data.Add(file, kind);
        return data;
    }

    static void Make(string path, string kind)
    {
        File.Delete(path);
        switch (kind)
        {
            case "directory":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "x");
                break;
            case "pipe":
                using (var p = Process.Start(new ProcessStartInfo("mkfifo", [path]))!) p.WaitForExit();
                break;
            default:
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
        }
    }

    /// <summary>Sets the value kept in <paramref name="file"/> again, as play would.</summary>
    static void SaveAgain(GameManager s, string file)
    {
        switch (file)
        {
            case GameManager.PlayerHeroPath: s.PlayerHeroInfor = s.PlayerHeroInfor; break;
            case GameManager.PlayerItempPath: s.PlayerItemInfor = s.PlayerItemInfor; break;
            case GameManager.CampaignLevelStatePath: s.CampaignLevelInfor = s.CampaignLevelInfor; break;
            case GameManager.CampaignLevelEliteStatePath: s.EliteLevelInfors = s.EliteLevelInfors; break;
            case GameManager.NormalRewardStatePath: s.NormalClaimStates = s.NormalClaimStates; break;
            case GameManager.EliteRewardStatePath: s.EliteClaimStates = s.EliteClaimStates; break;
            case GameManager.SpellPath: s.PlayerSpell = s.PlayerSpell; break;
            case GameManager.PlayerDaiQuest: s.P_Quest = s.P_Quest; break;
            case GameManager.PlayerOtherItemPath: s.PlayerOtherItem = s.PlayerOtherItem; break;
            case GameManager.LeftBossPath: s.PlayerLeftBoss = s.PlayerLeftBoss; break;
            case GameManager.RightBosspath: s.PlayerRightBoss = s.PlayerRightBoss; break;
            default: s.PlayerCoin += 1; break;
        }
    }

    [Theory, MemberData(nameof(Entries))]
    public void It_is_moved_aside_the_file_written_anew_and_later_saves_work(string file, string kind)
    {
        using var dir = new TempDir();
        PreparedSave.Write(dir);
        var before = PreparedSave.Values();
        var path = Saves.PathOf(dir, file);
        Make(path, kind);
        var isPrefs = file == Preferences.FileName;

        var host = Saves.Start(dir);

        // an empty prefs.json is reported by the preferences themselves as they read it
        if (isPrefs && kind == "pipe") Assert.Single(host.Errors.Entries, e => e.Contains("prefs.json"));
        host.Errors.Clear();
        Assert.Single(host.World.Log.Lines, l => l.Contains($"'{file}'") && l.Contains("kept as"));
        Assert.Equal(EntryKind.File, FileEntry.Of(path));
        var aside = FileEntry.Of(path + ".corrupt");
        Assert.Equal(kind == "pipe" ? EntryKind.Empty : EntryKind.NotAFile, aside);
        if (isPrefs)
        {
            // the preferences start over from the saves; the day, with its quests, starts over too
            Assert.Equal((9, 2, 3), (GameManager.Ins.MaxCampaignLevelPass, GameManager.Ins.MaxEliteLevelPass, GameManager.Ins.MaxIndexItem));
            PreparedSave.AssertOthersUnchanged(before, file, GameManager.PlayerDaiQuest);
        }
        // without the gear, the heroes' slots that named it are emptied
        else if (file == GameManager.PlayerItempPath) PreparedSave.AssertOthersUnchanged(before, file, GameManager.PlayerHeroPath);
        else PreparedSave.AssertOthersUnchanged(before, file);
        PreparedSave.AssertPlayable(host);

        SaveAgain(GameManager.Ins, file);
        Saves.AssertNoErrors(host);
        var again = Saves.Start(dir);
        Saves.AssertNoErrors(again);
        Assert.DoesNotContain(again.World.Log.Lines, l => l.Contains($"'{file}'"));
    }
}
