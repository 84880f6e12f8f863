/*
 * Checks how RichText.Parse turns a string into lines of runs, and that UiText.Lines follows its
 * RichText switch. Format and Run write the parsed result back as compact text, so a whole parse
 * is compared as one string.
 */
namespace Wavebreak.Engine.Tests.UI;

[Collection("World")]
public sealed class RichTextTests
{
    // lines joined by " | "; a bold run is *text*, a coloured run [#RRGGBBAA:text]
    [Theory]
    [InlineData("", "")]
    [InlineData("plain", "plain")]
    [InlineData("a\nb", "a | b")]
    [InlineData("a\\nb", "a | b")]
    [InlineData("a\r\nb", "a | b")]
    [InlineData("\n", " | ")]
    [InlineData("<b>x</b>y", "*x*y")]
    [InlineData("<B>x</B>", "*x*")]
    [InlineData("<color=#FF0000>r</color>", "[#FF0000FF:r]")]
    [InlineData("<color=#00FF0080>g</color>!", "[#00FF0080:g]!")]
    [InlineData("<color=\"#0000FF\">q</color>", "[#0000FFFF:q]")]
    [InlineData("<b>a<color=#FF0000>b</color></b>", "*a*[#FF0000FF:*b*]")]
    [InlineData("<b>a<color=#FF0000>b</b>c</color>", "*a*[#FF0000FF:*b*][#FF0000FF:c]")]
    [InlineData("<b>x\ny</b>", "*x* | *y*")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>", "[#FF0000FF:a][#00FF00FF:b][#FF0000FF:c]")]
    // what is not a well-formed, balanced tag shows as it is
    [InlineData("<b>open", "<b>open")]
    [InlineData("close</b>", "close</b>")]
    [InlineData("<b>one</b></b>", "*one*</b>")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>")]
    [InlineData("<color=#FFF>x</color>", "<color=#FFF>x</color>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<b", "<b")]
    [InlineData("<<b>x</b>", "<*x*")]
    public void Rich_text_reads_breaks_bold_and_colour_and_shows_bad_tags_as_text(string text, string expected)
    {
        // Tags may overlap without nesting: in "<b>a<color=#FF0000>b</b>c</color>" closing the
        // bold leaves c coloured. Nested colours go back to the outer one when the inner closes.
        Assert.Equal(expected, Format(RichText.Parse(text)));
    }

    [Fact]
    public void A_text_with_rich_text_off_keeps_its_tags_but_still_breaks_lines()
    {
        var world = new World();
        var text = world.CreateObject("t").AddComponent<UiText>();
        text.RichText = false;
        text.Text = "<b>x</b>\ny";
        Assert.Equal("<b>x</b> | y", Format(text.Lines));
        // The text itself is not set again, so Lines has to be parsed anew when only the switch
        // changes.
        text.RichText = true;
        Assert.Equal("*x* | y", Format(text.Lines));
    }

    /// <summary>
    /// An empty line prints as nothing, so "\n" gives two empty lines around one " | ".
    /// </summary>
    static string Format(IReadOnlyList<TextLine> lines) =>
        string.Join(" | ", lines.Select(l => string.Concat(l.Runs.Select(Run))));

    static string Run(TextRun r)
    {
        var s = r.Bold ? $"*{r.Text}*" : r.Text;
        // A null Color means that no colour tag applies. ToHex writes the alpha as well, so
        // #FF0000 comes back as #FF0000FF.
        return r.Color is { } c ? $"[{c.ToHex()}:{s}]" : s;
    }
}
