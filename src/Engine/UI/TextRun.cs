namespace Wavebreak.Engine;

/// <summary>A stretch of text in one style; <see cref="Color"/> null means the text's own colour.</summary>
public sealed record TextRun(string Text, bool Bold, Color? Color);

/// <summary>One line of rich text: its runs left to right (none for an empty line).</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs)
{
    public string PlainText => string.Concat(Runs.Select(r => r.Text));
}
