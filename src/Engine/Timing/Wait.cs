namespace Wavebreak.Engine;

/// <summary>What a routine may yield. Yielding null is the same as <see cref="Frame"/>.</summary>
public abstract class Wait
{
    /// <summary>Seconds a timed wait may end early by, so float sums of frame times land on their frame.</summary>
    public const double Tolerance = 1e-5;

    /// <summary>Resume in the next frame, at any time scale.</summary>
    public static readonly Wait Frame = new FrameWait();
    /// <summary>Resume at the end of this frame, after late hooks.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Seconds of game time: stops while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => SecondsWait.Get(seconds, false);
    /// <summary>Seconds of real time: counts while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => SecondsWait.Get(seconds, true);
    /// <summary>Resume in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class FrameWait : Wait;
    internal sealed class EndOfFrameWait : Wait;
    /// <summary>
    /// Waits hold no state of their own (the routine keeps when it began), so one per length is
    /// shared: a routine that waits the same seconds again allocates nothing. The table is capped,
    /// as lengths drawn at random would grow it for ever.
    /// </summary>
    internal sealed class SecondsWait(float seconds, bool real) : Wait
    {
        const int MaxShared = 512;
        [ThreadStatic] static Dictionary<(float, bool), SecondsWait>? t_shared;

        public readonly float Duration = seconds;
        public readonly bool Real = real;

        internal static SecondsWait Get(float seconds, bool real)
        {
            var shared = t_shared ??= new Dictionary<(float, bool), SecondsWait>();
            if (shared.TryGetValue((seconds, real), out var wait)) return wait;
            wait = new SecondsWait(seconds, real);
            if (shared.Count < MaxShared) shared[(seconds, real)] = wait;
            return wait;
        }
    }
    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public readonly Func<bool> Condition = condition;
    }
}
