namespace Wavebreak.Engine;

/// <summary>
/// A mono sound held in memory as float samples in -1..1. Clips are made by code (the
/// synthesizer, the music renderer, a test) and never change once made, so one clip may be
/// shared by any number of sources and loaded once per backend.
/// </summary>
public sealed class AudioClip
{
    readonly float[] _samples;

    /// <summary>Copies <paramref name="samples"/>; values outside -1..1 are clamped.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
        : this(name, sampleRate, samples.ToArray())
    {
        for (var i = 0; i < _samples.Length; i++)
        {
            var s = _samples[i];
            _samples[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
    }

    AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be positive");
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>Takes over a buffer the renderers already keep in range: no second copy.</summary>
    internal static AudioClip Wrap(string name, float[] samples, int sampleRate) => new(name, sampleRate, samples);

    /// <summary>A clip of silence, handy where only the length matters.</summary>
    public static AudioClip Silence(string name, float seconds, int sampleRate = SoundSynth.DefaultSampleRate) =>
        new(name, sampleRate, new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))]);

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => _samples;
    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Duration => _samples.Length / (float)SampleRate;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in _samples) peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
