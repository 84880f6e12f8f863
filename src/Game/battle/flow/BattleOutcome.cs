namespace Wavebreak.Game;

/// <summary>How the battle under way has been decided; the first decision stands.</summary>
public enum BattleOutcome
{
    None = 0,
    Win = 1,
    Lose = 2,
}
