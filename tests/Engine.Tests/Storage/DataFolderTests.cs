/*
 * Checks how the data folder is chosen: the --data-dir argument first, then WAVEBREAK_DATA_DIR,
 * XDG_DATA_HOME, HOME and at last the user profile. Resolve takes the arguments and a lookup
 * function for the environment, so the tests supply both without touching the real process
 * environment. It works out a path only; EnsureExists is the step that creates the folder.
 */
namespace Wavebreak.Engine.Tests.Storage;

public class DataFolderTests
{
    // args (space-separated, "" for none) | WAVEBREAK_DATA_DIR | XDG_DATA_HOME | HOME | expected
    [Theory]
    [InlineData("--data-dir /a/arg", "/b/env", "/c/xdg", "/d/home", "/a/arg")]
    [InlineData("--data-dir=/a/eq", "/b/env", "/c/xdg", "/d/home", "/a/eq")]
    [InlineData("--frames 3 --data-dir /a/arg --screenshot x.png", "/b/env", null, "/d/home", "/a/arg")]
    [InlineData("--data-dir /a/first --data-dir=/a/last", null, null, "/d/home", "/a/last")]
    [InlineData("", "/b/env", "/c/xdg", "/d/home", "/b/env")]
    [InlineData("--frames 3", "/b/env", "/c/xdg", "/d/home", "/b/env")]
    [InlineData("--data-dir", "/b/env", "/c/xdg", "/d/home", "/b/env")]
    [InlineData("--data-dir=", "/b/env", "/c/xdg", "/d/home", "/b/env")]
    [InlineData("", null, "/c/xdg", "/d/home", "/c/xdg/wavebreak")]
    [InlineData("", "", "/c/xdg", "/d/home", "/c/xdg/wavebreak")]
    [InlineData("", null, null, "/d/home", "/d/home/.local/share/wavebreak")]
    [InlineData("", null, "", "/d/home", "/d/home/.local/share/wavebreak")]
    [InlineData("", null, "relative/xdg", "/d/home", "/d/home/.local/share/wavebreak")]
    [InlineData("--data-dir /a/x/../arg", null, null, "/d/home", "/a/arg")]
    public void Precedence(string args, string? dataDirEnv, string? xdg, string? home, string expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["WAVEBREAK_DATA_DIR"] = dataDirEnv,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };
        // Dropping empty entries turns "" into no arguments rather than one empty argument.
        var argList = args.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var resolved = DataFolder.Resolve(argList, name => env.GetValueOrDefault(name));

        // GetFullPath puts the expected path into the platform's own form, so the rows also hold
        // where a rooted path gains a drive.
        Assert.Equal(Path.GetFullPath(expected), resolved);
    }

    [Fact]
    public void NoHomeInEnvironmentFallsBackToTheUserProfile()
    {
        var resolved = DataFolder.Resolve([], _ => null);

        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.Equal(Path.GetFullPath(Path.Combine(profile, ".local", "share", "wavebreak")), resolved);
    }

    [Fact]
    public void RelativeArgumentBecomesAFullPath()
    {
        // Unlike a relative XDG_DATA_HOME, a relative argument is accepted and taken from the
        // current directory.
        var resolved = DataFolder.Resolve(["--data-dir", "some/dir"], _ => null);

        Assert.True(Path.IsPathFullyQualified(resolved));
        Assert.Equal(Path.GetFullPath("some/dir"), resolved);
    }

    [Fact]
    public void ResolveDoesNotCreateTheFolderButEnsureExistsDoes()
    {
        using var temp = new TempFolder();
        var dir = Path.Combine(temp.Path, "nested", "data");

        var resolved = DataFolder.Resolve(["--data-dir", dir], _ => null);
        // Resolving must leave the disk alone, even when two folder levels are missing.
        Assert.False(Directory.Exists(resolved));

        var ensured = DataFolder.EnsureExists(resolved);
        Assert.Equal(resolved, ensured);
        Assert.True(Directory.Exists(resolved));
        Assert.Equal(ensured, DataFolder.EnsureExists(resolved)); // again: no error
    }
}
