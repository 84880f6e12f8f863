namespace Wavebreak.Engine;

/// <summary>
/// A short sound described as layers of tones and noise. Written in code, rendered once at
/// start by <see cref="SoundSynth.Render"/>; the same recipe always gives the same samples.
/// </summary>
public sealed class SoundRecipe
{
    readonly List<SoundLayer> _layers = new();

    public SoundRecipe(string name, params SoundLayer[] layers)
    {
        Name = name;
        _layers.AddRange(layers);
    }

    public string Name { get; }
    public IReadOnlyList<SoundLayer> Layers => _layers;

    /// <summary>Seeds the noise; by default taken from the name, so two recipes differ even when alike.</summary>
    public int? Seed { get; init; }

    /// <summary>Peak level after rendering, 0..1.</summary>
    public float Peak { get; init; } = 0.9f;

    /// <summary>Scale the loudest sample to <see cref="Peak"/>; when false, the mix is only clipped to -1..1.</summary>
    public bool Normalize { get; init; } = true;

    /// <summary>Seconds until the last layer has faded out.</summary>
    public float Duration => _layers.Count == 0 ? 0f : _layers.Max(static l => l.End);

    public SoundRecipe Add(SoundLayer layer)
    {
        _layers.Add(layer);
        return this;
    }

    public SoundRecipe Tone(Waveform wave, float frequency, Envelope envelope, float gain = 1f, float start = 0f,
        float? sweepTo = null, float vibratoRate = 0f, float vibratoDepth = 0f) =>
        Add(new ToneLayer
        {
            Wave = wave, Frequency = frequency, Envelope = envelope, Gain = gain, Start = start,
            SweepTo = sweepTo, VibratoRate = vibratoRate, VibratoDepth = vibratoDepth,
        });

    public SoundRecipe Noise(Envelope envelope, float gain = 1f, float start = 0f,
        float lowPass = 0f, float? lowPassTo = null, float highPass = 0f) =>
        Add(new NoiseLayer
        {
            Envelope = envelope, Gain = gain, Start = start,
            LowPass = lowPass, LowPassTo = lowPassTo, HighPass = highPass,
        });

    internal int EffectiveSeed => Seed ?? StableHash(Name);

    // string.GetHashCode changes from run to run; sounds must not
    static int StableHash(string s)
    {
        var h = 2166136261u;
        foreach (var ch in s) h = (h ^ ch) * 16777619u;
        return (int)h;
    }
}
