/*
 * Turns UI text with simple markup into lines of styled runs. Parse works in three passes:
 * Tokenize cuts the string into text, breaks and tags, Match finds which tags have a partner, and
 * a walk over the tokens applies those tags and appends everything else as text. Plain uses the
 * same tokenizer with tags switched off, so both break lines alike. No state is kept between
 * calls.
 */
using System.Text;

namespace Wavebreak.Engine;

/// <summary>
/// The small markup of UI texts: line breaks (a newline, or the two characters \ and n as
/// data files write them), &lt;b&gt;…&lt;/b&gt; and &lt;color=#RRGGBB&gt; or #RRGGBBAA …&lt;/color&gt;.
/// Tags nest and may cross. A tag that is unknown, malformed or left without its partner
/// is shown as the plain text it is; parsing never throws.
/// </summary>
public static class RichText
{
    enum TokenKind { Text, Break, OpenBold, CloseBold, OpenColor, CloseColor }

    /// <summary>
    /// Raw holds a tag exactly as typed, so that one without a partner can be shown unchanged.
    /// </summary>
    readonly record struct Token(TokenKind Kind, string Raw, Color Color);

    public static IReadOnlyList<TextLine> Parse(string? text)
    {
        var tokens = Tokenize(text ?? "", tags: true);
        // Needed before the walk: whether an opening tag counts depends on a token further on.
        var matched = Match(tokens);
        var lines = new List<TextLine>();
        var runs = new List<TextRun>();
        // A depth rather than a flag, so in <b>a<b>b</b>c</b> the c is still bold. Neither this
        // nor the colour stack is reset at a break, so a style carries over to the next line.
        var bold = 0;
        var colors = new List<Color>();
        for (var i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            switch (t.Kind)
            {
                case TokenKind.Break:
                    lines.Add(new TextLine(runs));
                    // A new list, not Clear: the line just added holds on to the old one.
                    runs = new List<TextRun>();
                    continue;
                case TokenKind.OpenBold when matched[i]: bold++; continue;
                case TokenKind.CloseBold when matched[i]: bold--; continue;
                case TokenKind.OpenColor when matched[i]: colors.Add(t.Color); continue;
                case TokenKind.CloseColor when matched[i]: colors.RemoveAt(colors.Count - 1); continue;
            }
            // Reached by text and by tags whose guard failed above; the latter add their raw
            // characters in the current style.
            Append(runs, t.Raw, bold > 0, colors.Count > 0 ? colors[^1] : null);
        }
        // Added even when empty: null or "" gives one empty line, and a text ending in a break
        // gives an empty last line.
        lines.Add(new TextLine(runs));
        return lines;
    }

    /// <summary>Line breaks only; angle brackets are text.</summary>
    public static IReadOnlyList<TextLine> Plain(string? text)
    {
        var lines = new List<TextLine>();
        var runs = new List<TextRun>();
        foreach (var t in Tokenize(text ?? "", tags: false))
        {
            if (t.Kind == TokenKind.Break) { lines.Add(new TextLine(runs)); runs = new List<TextRun>(); }
            else Append(runs, t.Raw, false, null);
        }
        lines.Add(new TextLine(runs));
        return lines;
    }

    static void Append(List<TextRun> runs, string text, bool bold, Color? color)
    {
        if (text.Length == 0) return;
        // Joins neighbours of equal style, so "a<b>c" with its unpaired tag becomes one run, not
        // three.
        if (runs.Count > 0 && runs[^1].Bold == bold && runs[^1].Color == color)
            runs[^1] = runs[^1] with { Text = runs[^1].Text + text };
        else runs.Add(new TextRun(text, bold, color));
    }

    static List<Token> Tokenize(string s, bool tags)
    {
        var tokens = new List<Token>();
        var text = new StringBuilder();
        void Flush()
        {
            if (text.Length == 0) return;
            tokens.Add(new Token(TokenKind.Text, text.ToString(), default));
            text.Clear();
        }
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            // Dropped so that \r\n makes one break.
            if (c == '\r') continue;
            if (c == '\n' || (c == '\\' && i + 1 < s.Length && s[i + 1] == 'n'))
            {
                Flush();
                tokens.Add(new Token(TokenKind.Break, "", default));
                if (c == '\\') i++;
                continue;
            }
            if (tags && c == '<')
            {
                var close = s.IndexOf('>', i + 1);
                // When this fails only the '<' becomes text and the scan resumes right after it.
                // In "1 < 2 <b>x</b>" the first try reads " 2 <b" and fails, yet the real <b> is
                // still found.
                if (close > i && TryTag(s.AsSpan(i + 1, close - i - 1), out var kind, out var color))
                {
                    Flush();
                    tokens.Add(new Token(kind, s[i..(close + 1)], color));
                    i = close;
                    continue;
                }
            }
            text.Append(c);
        }
        Flush();
        return tokens;
    }

    static bool TryTag(ReadOnlySpan<char> inner, out TokenKind kind, out Color color)
    {
        color = default;
        kind = TokenKind.Text;
        if (inner.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = TokenKind.OpenBold; return true; }
        if (inner.Equals("/b", StringComparison.OrdinalIgnoreCase)) { kind = TokenKind.CloseBold; return true; }
        if (inner.Equals("/color", StringComparison.OrdinalIgnoreCase)) { kind = TokenKind.CloseColor; return true; }
        const string prefix = "color=";
        if (!inner.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return false;
        var value = inner[prefix.Length..].Trim();
        if (value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0]) value = value[1..^1];
        // The # is required, so color=red or a bare FF0000 leaves the tag as text.
        if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value.ToString(), out color)) return false;
        kind = TokenKind.OpenColor;
        return true;
    }

    /// <summary>Pairs each closing tag with the latest open one of its kind; the rest stay unmatched.</summary>
    static bool[] Match(List<Token> tokens)
    {
        var matched = new bool[tokens.Count];
        // One stack per kind lets tags cross: in <b>x<color=#FF0000>y</b>z</color> the y is bold
        // and red, the z only red.
        var bold = new Stack<int>();
        var color = new Stack<int>();
        for (var i = 0; i < tokens.Count; i++)
        {
            switch (tokens[i].Kind)
            {
                case TokenKind.OpenBold: bold.Push(i); break;
                case TokenKind.OpenColor: color.Push(i); break;
                case TokenKind.CloseBold when bold.Count > 0: matched[bold.Pop()] = matched[i] = true; break;
                case TokenKind.CloseColor when color.Count > 0: matched[color.Pop()] = matched[i] = true; break;
            }
        }
        return matched;
    }
}
