using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The names a script or the headless host may hold the move pad by: its halves' objects
/// ("PadLeft", "PadRight") or the arrow keys' names ("Left", "Right"). Holding one is holding its
/// arrow key, which drives the half exactly as a finger would while the battle HUD is shown.
/// </summary>
public static class PadKeys
{
    public static Key? For(string name) => name switch
    {
        "PadLeft" or "Left" => Key.Left,
        "PadRight" or "Right" => Key.Right,
        _ => null,
    };
}
