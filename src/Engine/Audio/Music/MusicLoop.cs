namespace Wavebreak.Engine;

/// <summary>
/// A short music loop described in a few lines: tempo, key, a chord progression, and
/// patterns for bass, arpeggio, lead and a soft drum kit. Rendered once at start into a clip
/// that loops without a seam: notes ringing past the end carry over into the beginning.
///
/// Patterns are strings with one character per sixteenth note, repeated over the whole loop
/// ("x...x..." is four to the bar when 16 long). In every note pattern '.' is a rest and '-'
/// holds the note before it.
/// <list type="bullet">
/// <item><see cref="Bass"/>: 'R' chord root, '3' third, '5' fifth, 'O' root an octave up, 'L' fifth below.</item>
/// <item><see cref="Arpeggio"/>: digits pick chord tones upwards: 0 root, 1 third, 2 fifth, 3 root an octave up...</item>
/// <item><see cref="Lead"/>: 'x' starts a note; its pitches are a seeded walk over the scale that lands on chord tones on the beat.</item>
/// <item>Drums: 'x' a hit, 'X' an accent, 'g' a ghost; <see cref="Hat"/> also takes 'o', an open hat.</item>
/// </list>
/// </summary>
public sealed record MusicLoop
{
    public string Name { get; init; } = "music";
    /// <summary>Beats (quarter notes) a minute; four beats to the bar.</summary>
    public float Tempo { get; init; } = 100f;
    /// <summary>The tonic as a MIDI note number (57 is the A below middle C).</summary>
    public int Key { get; init; } = 57;
    public MusicScale Scale { get; init; } = MusicScale.Major;
    /// <summary>Scale degrees from 1 (the tonic chord) to 7, one chord per <see cref="BarsPerChord"/> bars.</summary>
    public IReadOnlyList<int> Chords { get; init; } = [1, 5, 6, 4];
    public int BarsPerChord { get; init; } = 1;

    public string Bass { get; init; } = "R.......R...5...";
    public string Arpeggio { get; init; } = "0.1.2.1.";
    public string Lead { get; init; } = "";
    public string Kick { get; init; } = "x.......x.......";
    public string Snare { get; init; } = "";
    public string Hat { get; init; } = "..x...x...x...x.";

    public MusicInstrument BassSound { get; init; } = new(Waveform.Triangle, 0.55f, Octave: -2, Cutoff: 900f, Sustain: 0.7f);
    public MusicInstrument ArpSound { get; init; } = new(Waveform.Triangle, 0.22f, Octave: 1, Gate: 0.6f, Decay: 0.25f, Sustain: 0.2f, Release: 0.12f);
    public MusicInstrument PadSound { get; init; } = new(Waveform.Saw, 0.07f, Octave: 0, Cutoff: 1100f, Gate: 1f, Attack: 0.35f, Decay: 0f, Sustain: 1f, Release: 0.45f, Detune: 9f);
    public MusicInstrument LeadSound { get; init; } = new(Waveform.Square, 0.12f, Octave: 1, Cutoff: 2500f, Gate: 0.8f, Decay: 0.3f, Sustain: 0.6f, Release: 0.1f, Vibrato: 0.15f);
    public float DrumGain { get; init; } = 0.5f;

    /// <summary>Feedback of the dotted-eighth echo on the arpeggio and the lead, 0..0.9.</summary>
    public float Echo { get; init; } = 0.25f;
    /// <summary>Seeds the lead's walk and the drums' noise.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>Peak level of the finished loop, 0..1; music sits under the effects.</summary>
    public float Peak { get; init; } = 0.8f;

    public int Bars => Chords.Count * Math.Max(BarsPerChord, 1);

    /// <summary>Seconds of one pass of the loop.</summary>
    public float Duration => Tempo > 0f ? Bars * 4 * 60f / Tempo : 0f;

    public AudioClip Render(int sampleRate = SoundSynth.DefaultSampleRate) => MusicRenderer.Render(this, sampleRate);
}
