namespace Wavebreak.Game;

/// <summary>Names of the two input axes.</summary>
public static class Util
{
    public const string HORIZONTAL = "Horizontal";
    public const string VERTICAL = "Vertical";
}
