namespace Wavebreak.Game;

// The contents of reward tiles: one currency or card drop, and one gear tile of a result panel.

/// <summary>One reward's picture (an icon name) and amount.</summary>
public readonly record struct DropItem(string? icon, float value);

/// <summary>A gear tile: a copy of the template row and how many owned items it stands for.</summary>
public sealed record TempItem
{
    public InvenItem item = new();
    public int count;
}
