namespace Wavebreak.Engine;

/// <summary>
/// A mono sound held in memory as float samples in -1..1. Clips are made by code (the
/// synthesizer, the music renderer, a test) and never change once made, so one clip may be
/// shared by any number of sources and loaded once per backend. A clip made with
/// <see cref="Later"/> renders its samples the first time they are needed, once, on whichever
/// thread asks first; the others wait for it.
/// </summary>
public sealed class AudioClip
{
    float[]? _samples;
    readonly Lazy<float[]>? _later;

    /// <summary>Copies <paramref name="samples"/>; values outside -1..1 are clamped.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
        : this(name, sampleRate, samples.ToArray())
    {
        var buffer = _samples!;
        for (var i = 0; i < buffer.Length; i++)
        {
            var s = buffer[i];
            buffer[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
    }

    AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be positive");
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    AudioClip(string name, int sampleRate, Func<AudioClip> render)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be positive");
        Name = name;
        SampleRate = sampleRate;
        _later = new Lazy<float[]>(() =>
        {
            var made = render();
            if (made.SampleRate != sampleRate)
                throw new InvalidOperationException($"clip '{name}' was promised at {sampleRate} Hz and rendered at {made.SampleRate} Hz");
            return made.Buffer;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Takes over a buffer the renderers already keep in range: no second copy.</summary>
    internal static AudioClip Wrap(string name, float[] samples, int sampleRate) => new(name, sampleRate, samples);

    /// <summary>
    /// A clip named <paramref name="name"/> whose samples <paramref name="render"/> makes when they
    /// are first needed (its clip's samples are taken over; its rate must be <paramref name="sampleRate"/>).
    /// <paramref name="render"/> must be pure, since any thread may run it.
    /// </summary>
    public static AudioClip Later(string name, int sampleRate, Func<AudioClip> render) =>
        new(name, sampleRate, render ?? throw new ArgumentNullException(nameof(render)));

    /// <summary>Whether the samples are there already (always, but for a clip made with <see cref="Later"/> that nothing has read yet).</summary>
    public bool IsRendered => _samples != null || _later!.IsValueCreated;

    /// <summary>Renders the samples now if they are not there yet.</summary>
    public void Render() => _ = Buffer;

    float[] Buffer => _samples ??= _later!.Value;

    /// <summary>A clip of silence, handy where only the length matters.</summary>
    public static AudioClip Silence(string name, float seconds, int sampleRate = SoundSynth.DefaultSampleRate) =>
        new(name, sampleRate, new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))]);

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => Buffer;
    public int SampleCount => Buffer.Length;

    /// <summary>Length in seconds.</summary>
    public float Duration => Buffer.Length / (float)SampleRate;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in Buffer) peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
