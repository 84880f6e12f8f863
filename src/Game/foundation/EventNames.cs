namespace Wavebreak.Game;

/// <summary>The animation event names that drive attacks and moves; both spellings of the move's end occur in the rigs.</summary>
public static class EventNames
{
    public const string MOVE = "move";
    public const string MOVE_END = "move-end";
    public const string ATTACK = "attack";
    public const string CALL = "call";
    public const string MOVE_END2 = "move_end";
    public const string Start_Attack = "atk_start";
    public const string End_Attack = "atk_end";
    public const string ATK = "atk";
}
