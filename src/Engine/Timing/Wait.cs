namespace Wavebreak.Engine;

/// <summary>What a routine may yield. Yielding null is the same as <see cref="Frame"/>.</summary>
public abstract class Wait
{
    /// <summary>Resume in the next frame, at any time scale.</summary>
    public static readonly Wait Frame = new FrameWait();
    /// <summary>Resume at the end of this frame, after late hooks.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Seconds of game time: stops while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);
    /// <summary>Seconds of real time: counts while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, true);
    /// <summary>Resume in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class FrameWait : Wait;
    internal sealed class EndOfFrameWait : Wait;
    internal sealed class SecondsWait(float seconds, bool real) : Wait
    {
        public readonly float Duration = seconds;
        public readonly bool Real = real;
    }
    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public readonly Func<bool> Condition = condition;
    }
}
