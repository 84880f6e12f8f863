namespace Wavebreak.Engine;

/// <summary>The engine's own tag names; the game defines the rest as plain strings.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
}
