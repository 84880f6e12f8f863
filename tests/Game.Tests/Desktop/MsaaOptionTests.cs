/*
 * Checks how the --msaa option is read and which renderer names count as software.
 */
using Wavebreak.Desktop;
using Wavebreak.Desktop.Rendering;

namespace Wavebreak.Game.Tests.Desktop;

public class MsaaOptionTests
{
    /// <summary>
    /// Adds a temp data directory behind the arguments under test, so that a call with none still
    /// hands one over.
    /// </summary>
    static DesktopOptions Parse(params string[] args) => DesktopOptions.Parse([.. args, "--data-dir", Path.GetTempPath()]);

    [Fact]
    public void Msaa_is_on_auto_unless_asked()
    {
        Assert.Equal(MsaaMode.Auto, Parse().Msaa);
        Assert.Equal(MsaaMode.On, Parse("--msaa", "on").Msaa);
        Assert.Equal(MsaaMode.Off, Parse("--msaa", "off").Msaa);
        Assert.Equal(MsaaMode.Auto, Parse("--msaa", "auto").Msaa);
    }

    [Fact]
    public void Anything_else_for_msaa_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Parse("--msaa", "4x"));
        // With the helper's tail, --msaa is followed by --data-dir here, not by the end of the
        // array.
        Assert.Throws<ArgumentException>(() => Parse("--msaa"));
    }

    /// <summary>
    /// LLVM stands in the names of both a software and a hardware renderer, so that word alone
    /// can't decide.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("", false)]
    public void Software_renderers_are_told_by_name(string renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));
}
