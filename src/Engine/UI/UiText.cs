namespace Wavebreak.Engine;

/// <summary>
/// A text in its rectangle: size in canvas pixels, colour, alignment, bold. With
/// <see cref="RichText"/> on (the default) it reads line breaks, &lt;b&gt; and &lt;color&gt; tags
/// into <see cref="Lines"/>, which is what the renderer draws.
/// </summary>
public sealed class UiText : UiGraphic
{
    string _text = "";
    bool _rich = true;
    IReadOnlyList<TextLine>? _lines;

    public string Text
    {
        get => _text;
        set { value ??= ""; if (value == _text) return; _text = value; _lines = null; }
    }

    public float FontSize { get; set; } = 32f;
    public UiAlign Alignment { get; set; } = UiAlign.MiddleCenter;
    public bool Bold { get; set; }

    public bool RichText
    {
        get => _rich;
        set { if (value == _rich) return; _rich = value; _lines = null; }
    }

    /// <summary>The text split into lines of styled runs (cached until the text changes).</summary>
    public IReadOnlyList<TextLine> Lines => _lines ??= _rich ? Engine.RichText.Parse(_text) : Engine.RichText.Plain(_text);

    public override string ToString() => $"{base.ToString()} \"{_text}\"";
}
