/*
 * Checks how TextResources turns a resource name into a .json file under its root, and which names
 * it refuses. The tests get their folder tree from WithFiles, built in a TempFolder of their own,
 * so they share no files and the tree goes away when the using scope ends. Some files are planted
 * outside the root: a name that slipped out would find real text there instead of giving null.
 */
namespace Wavebreak.Engine.Tests.Storage;

public class TextResourcesTests
{
    static TextResources WithFiles(TempFolder temp)
    {
        var root = Path.Combine(temp.Path, "data");
        Directory.CreateDirectory(Path.Combine(root, "Campaign"));
        File.WriteAllText(Path.Combine(root, "Campaign", "Level1.json"), "{\"waves\":3}");
        File.WriteAllText(Path.Combine(root, "top.json"), "top");
        File.WriteAllText(Path.Combine(temp.Path, "x.json"), "outside the root");
        // The name "data2" begins with "data", so a root check that compared path text without a
        // closing separator would let "../data2/y" through.
        Directory.CreateDirectory(Path.Combine(temp.Path, "data2"));
        File.WriteAllText(Path.Combine(temp.Path, "data2", "y.json"), "sibling with the root as prefix");
        return new TextResources(root);
    }

    [Fact]
    public void LoadsByNameWithTheJsonExtension()
    {
        using var temp = new TempFolder();
        var resources = WithFiles(temp);

        Assert.Equal("{\"waves\":3}", resources.Load("Campaign/Level1"));
        Assert.Equal("top", resources.Load("top"));
        Assert.True(resources.Exists("Campaign/Level1"));
    }

    [Fact]
    public void BackslashCountsAsASeparator()
    {
        using var temp = new TempFolder();
        var resources = WithFiles(temp);

        Assert.Equal("{\"waves\":3}", resources.Load("Campaign\\Level1"));
    }

    [Theory]
    [InlineData("Campaign/Level9")]
    [InlineData("Campaign")] // a folder, not a resource
    [InlineData("Campaign/Level1.json")] // the name has no extension
    public void MissingGivesNull(string name)
    {
        using var temp = new TempFolder();
        var resources = WithFiles(temp);

        Assert.Null(resources.Load(name));
        Assert.False(resources.Exists(name));
    }

    /// <summary>
    /// "../x" and "Campaign/../../x" both lead to the x.json beside the root, which exists, so null
    /// comes from the refusal and not from a missing file.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("..\\x")]
    [InlineData("Campaign/../../x")]
    [InlineData("Campaign/../top")] // inside, but ".." is refused outright
    [InlineData("../data2/y")]
    [InlineData("/etc/passwd")]
    [InlineData("\\etc\\passwd")]
    [InlineData("C:/x")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("a\0b")]
    public void NamesThatCouldEscapeTheRootAreRefused(string name)
    {
        using var temp = new TempFolder();
        var resources = WithFiles(temp);

        Assert.Null(resources.Load(name));
        Assert.False(resources.Exists(name));
        Assert.Null(resources.PathOf(name));
    }

    [Fact]
    public void AbsolutePathInsideTheRootIsStillRefused()
    {
        using var temp = new TempFolder();
        var resources = WithFiles(temp);

        // With the extension added this is the existing top.json, so a check that only asked
        // whether the path lies under the root would load it.
        Assert.Null(resources.Load(Path.Combine(resources.Root, "top")));
    }

    [Fact]
    public void RootWithTrailingSeparatorWorks()
    {
        using var temp = new TempFolder();
        // Called just for the files it writes; the reader under test is built on the next line
        // with the separator at the end of its root.
        WithFiles(temp);
        var resources = new TextResources(Path.Combine(temp.Path, "data") + Path.DirectorySeparatorChar);

        Assert.Equal("top", resources.Load("top"));
        Assert.Null(resources.Load("../x"));
    }
}
