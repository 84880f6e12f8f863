namespace Wavebreak.Engine;

/// <summary>
/// The world's clocks. Game time follows the time scale and stops at 0; real time does not.
/// </summary>
public sealed class GameTime
{
    /// <summary>The longest game step one frame may take, so a stall never teleports fighters.</summary>
    public const float MaxDelta = 1f / 3f;
    public const float FixedDelta = 0.02f;

    float _scale = 1f;

    public float Scale
    {
        get => _scale;
        set => _scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game seconds of this frame: the capped real delta times the scale.</summary>
    public float Delta { get; private set; }
    /// <summary>Real seconds of this frame, unaffected by the scale.</summary>
    public float RealDelta { get; private set; }
    public double Total { get; private set; }
    public double RealTotal { get; private set; }
    /// <summary>Number of the frame being run; 0 before the first step.</summary>
    public long Frame { get; private set; }

    /// <summary>The wall clock for day-based logic; tests replace it.</summary>
    public IClock Clock { get; set; } = SystemClock.Instance;
    public DateTime Now => Clock.Now;

    internal void Advance(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        Frame++;
        RealDelta = realDelta;
        RealTotal += realDelta;
        Delta = MathF.Min(realDelta, MaxDelta) * _scale;
        Total += Delta;
    }
}
