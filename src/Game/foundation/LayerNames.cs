/*
 * Fixes layer strings as compile-time constants, so assemblies using them need rebuilding after a
 * change.
 */
namespace Wavebreak.Game;

/// <summary>Layer names; declared, not compared anywhere.</summary>
public static class LayerNames
{
    public const string ATTACKER = "Attacker";
    public const string PLAYER = "Player";
    public const string ENEMY = "Enemy";
    /// <summary>
    /// The value is singular, unlike the constant's name.
    /// </summary>
    public const string DEFAULTS = "Default";
    public const string VICTIM = "Victim";
    public const string GROUND = "Ground";
}
