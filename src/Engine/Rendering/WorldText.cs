namespace Wavebreak.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text placed in the world (damage numbers, names over heads). <see cref="Size"/> is the line
/// height in world units; the block is centred vertically on the object, and horizontally
/// placed by <see cref="Alignment"/>. Lines break at "\n".
/// </summary>
public sealed class WorldText : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>Line height in world units, before the object's scale.</summary>
    public float Size { get; set; } = 0.5f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.85f);

    /// <summary>Outline thickness as a fraction of <see cref="Size"/>; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
}
