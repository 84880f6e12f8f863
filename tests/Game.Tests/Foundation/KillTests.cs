using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>
/// The process killed at every point of a commit of several files (a child process that plays the
/// commit and stops itself there): the next start has all of the commit or none of it.
/// </summary>
[Collection("Game")]
public sealed class KillTests
{
    static readonly string Now = Saves.T0.ToString("s", System.Globalization.CultureInfo.InvariantCulture);

    static Task<ChildProcess.Result> Run(params string[] args) => ChildProcess.Run(args);

    static Dictionary<string, byte[]> Contents(string folder) =>
        Directory.GetFileSystemEntries(folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
    }

    [Theory]
    [InlineData("open", GameManager.CampaignLevelStatePath)] // the pass, as the win panel opens
    [InlineData("grant", GameManager.PlayerItempPath)] // the drops of level 10, as the panel closes
    public async Task A_kill_at_any_point_of_a_win_commit_leaves_all_of_it_or_none(string commit, string file)
    {
        using var dir = new TempDir();
        var prepared = Path.Combine(dir.Path, "prepared");
        using (var save = new TempDir())
        {
            PreparedSave.Write(save);
            CopyFolder(save.Path, prepared);
        }

        // the commit's files, and the folder just before and just after it
        CopyFolder(prepared, Path.Combine(dir.Path, "traced"));
        var trace = await Run("kill", Path.Combine(dir.Path, "traced"), Now, commit, "trace", Path.Combine(dir.Path, "ref"));
        Assert.True(trace.ExitCode == 0, trace.Err);
        var files = trace.Out.Trim().Split('|');
        Assert.Contains(file, files);
        Assert.True(files.Length >= 3, trace.Out);

        var points = new List<(string Stop, bool All)>();
        for (var k = 0; k < files.Length; k++) points.Add(($"temp:{k}", false));
        points.Add(("list", false));
        for (var k = 0; k < files.Length; k++) points.Add(($"rename:{k}", true));
        points.Add(("done", true));
        var runs = points.Select(p =>
        {
            var folder = Path.Combine(dir.Path, p.Stop.Replace(':', '-'));
            CopyFolder(prepared, folder);
            return Run("kill", folder, Now, commit, p.Stop);
        }).ToList();
        var children = await Task.WhenAll(runs);

        var before = Contents(Path.Combine(dir.Path, "ref", "before"));
        var after = Contents(Path.Combine(dir.Path, "ref", "after"));
        Assert.NotEqual(before[file], after[file]);
        for (var i = 0; i < points.Count; i++)
        {
            var (stop, all) = points[i];
            Assert.True(children[i].ExitCode != 0 && children[i].Err.Length == 0, $"{stop}: exit {children[i].ExitCode} {children[i].Err}");
            var folder = Path.Combine(dir.Path, stop.Replace(':', '-'));
            var log = new List<string>();
            new SaveJournal(folder, log.Add, log.Add).Recover();
            var found = Contents(folder);
            var expected = all ? after : before;
            Assert.True(expected.Keys.Order().SequenceEqual(found.Keys.Order()), $"{stop}: {string.Join(", ", found.Keys)}");
            foreach (var (name, bytes) in expected) Assert.True(bytes.SequenceEqual(found[name]), $"{stop}: '{name}' is neither all nor none");
        }

        // and the game reads them so: the commit's values are there whole, or not at all
        Saves.AssertNoErrors(GameHost.Boot(Path.Combine(dir.Path, "list"), clock: new ManualClock(Saves.T0)));
        var none = PreparedSave.Values();
        Saves.AssertNoErrors(GameHost.Boot(Path.Combine(dir.Path, "rename-1"), clock: new ManualClock(Saves.T0)));
        var whole = PreparedSave.Values();
        Saves.AssertNoErrors(GameHost.Boot(Path.Combine(dir.Path, "ref", "after"), clock: new ManualClock(Saves.T0)));
        Assert.Equal(PreparedSave.Values(), whole);
        Saves.AssertNoErrors(GameHost.Boot(Path.Combine(dir.Path, "ref", "before"), clock: new ManualClock(Saves.T0)));
        Assert.Equal(PreparedSave.Values(), none);
    }
}
