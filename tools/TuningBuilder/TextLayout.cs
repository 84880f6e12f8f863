namespace Wavebreak.TuningBuilder;

/// <summary>
/// How a table's rows are spelled. The default is the builder's own look; the tables that were
/// written by hand before the builder took them over keep theirs, so taking them over changed no byte.
/// </summary>
public sealed record TextLayout
{
    public static TextLayout Default { get; } = new();

    /// <summary>", " and ": " between the fields of a row rather than "," and ":".</summary>
    public bool Spaced { get; init; }

    /// <summary>"{ " and " }" around the fields of a row.</summary>
    public bool Padded { get; init; }

    /// <summary>A list of rows takes a line per row even when it would fit on one.</summary>
    public bool LinePerRow { get; init; }

    /// <summary>Fields a row starts a new line at, one step further in than the row.</summary>
    public IReadOnlySet<string> BreakBefore { get; init; } = new HashSet<string>();

    /// <summary>Fields whose whole numbers keep a decimal point: 1.0, not 1.</summary>
    public IReadOnlySet<string> Decimals { get; init; } = new HashSet<string>();

    public string Comma => Spaced ? ", " : ",";
    public string Colon => Spaced ? ": " : ":";
}
