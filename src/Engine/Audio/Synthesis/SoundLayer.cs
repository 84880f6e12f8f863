namespace Wavebreak.Engine;

/// <summary>One strand of a <see cref="SoundRecipe"/>: when it starts, how loud, and its envelope.</summary>
public abstract record SoundLayer
{
    public Envelope Envelope { get; init; } = Envelope.Pluck(0.2f);
    /// <summary>Seconds after the sound's start.</summary>
    public float Start { get; init; }
    public float Gain { get; init; } = 1f;

    public float End => MathF.Max(Start, 0f) + Envelope.Duration;
}

/// <summary>A pitched tone, optionally sliding from <see cref="Frequency"/> to <see cref="SweepTo"/> over its life.</summary>
public sealed record ToneLayer : SoundLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    /// <summary>Hz at the start.</summary>
    public float Frequency { get; init; } = 440f;
    /// <summary>Hz at the end of the envelope; the slide is even in pitch (exponential).</summary>
    public float? SweepTo { get; init; }
    /// <summary>Vibrato speed in Hz; 0 for none.</summary>
    public float VibratoRate { get; init; }
    /// <summary>Vibrato width in semitones either side.</summary>
    public float VibratoDepth { get; init; }
}

/// <summary>A burst of seeded white noise, optionally filtered: low-pass for thuds and whooshes, high-pass for hiss.</summary>
public sealed record NoiseLayer : SoundLayer
{
    /// <summary>Low-pass cutoff in Hz at the start; 0 leaves the top open.</summary>
    public float LowPass { get; init; }
    /// <summary>Low-pass cutoff at the end (a sweep, for whooshes); null keeps <see cref="LowPass"/>.</summary>
    public float? LowPassTo { get; init; }
    /// <summary>High-pass cutoff in Hz; 0 keeps the lows.</summary>
    public float HighPass { get; init; }
}
