namespace Wavebreak.Engine;

/// <summary>The three loops of the game: calm for the menus, driving for battles, dark and fast for bosses.</summary>
public static class MusicPresets
{
    /// <summary>G major at an easy 90 beats: warm pad, a plucked triangle arpeggio, soft drums.</summary>
    public static MusicLoop Home { get; } = new()
    {
        Name = "home",
        Tempo = 90f,
        Key = 55,
        Scale = MusicScale.Major,
        Chords = [1, 6, 4, 5],
        Bass = "R-----R-5---R-O-",
        Arpeggio = "0.1.2.3.4.3.2.1.",
        Lead = "x-----x-x-----..x-----x-x-x-x---",
        Kick = "x.......x.......",
        Snare = "............g...",
        Hat = "....x.......x..x",
        BassSound = new(Waveform.Triangle, 0.5f, Octave: -1, Cutoff: 700f, Gate: 0.9f, Decay: 0.4f, Sustain: 0.6f, Release: 0.15f),
        ArpSound = new(Waveform.Triangle, 0.2f, Octave: 1, Gate: 0.5f, Decay: 0.3f, Sustain: 0.15f, Release: 0.2f),
        PadSound = new(Waveform.Saw, 0.06f, Octave: 0, Cutoff: 900f, Gate: 1f, Attack: 0.5f, Decay: 0f, Sustain: 1f, Release: 0.6f, Detune: 8f),
        LeadSound = new(Waveform.Sine, 0.16f, Octave: 1, Gate: 0.85f, Attack: 0.03f, Decay: 0.4f, Sustain: 0.55f, Release: 0.25f, Vibrato: 0.2f),
        DrumGain = 0.28f,
        Echo = 0.32f,
        Seed = 11,
    };

    /// <summary>A minor at 128 beats: eighth-note saw bass, square sixteenths, four on the floor.</summary>
    public static MusicLoop Battle { get; } = new()
    {
        Name = "battle",
        Tempo = 128f,
        Key = 57,
        Scale = MusicScale.Minor,
        Chords = [1, 6, 3, 7],
        BarsPerChord = 2,
        Bass = "R.R.R.R.R.R.O.5.",
        Arpeggio = "01232123",
        Lead = "x-.x-.x.x---x-x-x-----x.x.x-x---",
        Kick = "x...x...x...x...",
        Snare = "....x.......x...",
        Hat = "g.x.g.x.g.x.g.x.",
        BassSound = new(Waveform.Saw, 0.42f, Octave: -2, Cutoff: 650f, Gate: 0.7f, Decay: 0.15f, Sustain: 0.6f, Release: 0.05f),
        ArpSound = new(Waveform.Square, 0.09f, Octave: 1, Cutoff: 2600f, Gate: 0.5f, Decay: 0.12f, Sustain: 0.3f, Release: 0.05f),
        PadSound = new(Waveform.Saw, 0.055f, Octave: 0, Cutoff: 1000f, Gate: 1f, Attack: 0.2f, Decay: 0f, Sustain: 1f, Release: 0.3f, Detune: 10f),
        LeadSound = new(Waveform.Saw, 0.1f, Octave: 1, Cutoff: 2200f, Gate: 0.85f, Attack: 0.01f, Decay: 0.25f, Sustain: 0.65f, Release: 0.08f, Detune: 6f, Vibrato: 0.15f),
        DrumGain = 0.5f,
        Echo = 0.22f,
        Seed = 23,
    };

    /// <summary>D harmonic minor at 146 beats: pulsing sixteenth bass, a major fifth chord for menace, heavy kit.</summary>
    public static MusicLoop Boss { get; } = new()
    {
        Name = "boss",
        Tempo = 146f,
        Key = 50,
        Scale = MusicScale.HarmonicMinor,
        Chords = [1, 6, 4, 5],
        BarsPerChord = 2,
        Bass = "RRO.RRO.RR5.RRO.",
        Arpeggio = "0213",
        Lead = "x-.x-.x.x-------x-.x-.x.x-x-x-x-",
        Kick = "x..x..x.x..x..x.",
        Snare = "....x.......x..g",
        Hat = "xgxgxgxgxgxgxgxo",
        BassSound = new(Waveform.Saw, 0.4f, Octave: -1, Cutoff: 550f, Gate: 0.6f, Decay: 0.1f, Sustain: 0.5f, Release: 0.04f),
        ArpSound = new(Waveform.Square, 0.08f, Octave: 1, Cutoff: 2000f, Gate: 0.45f, Decay: 0.1f, Sustain: 0.25f, Release: 0.04f),
        PadSound = new(Waveform.Saw, 0.06f, Octave: 0, Cutoff: 750f, Gate: 1f, Attack: 0.15f, Decay: 0f, Sustain: 1f, Release: 0.3f, Detune: 12f),
        LeadSound = new(Waveform.Square, 0.09f, Octave: 1, Cutoff: 1800f, Gate: 0.9f, Attack: 0.01f, Decay: 0.3f, Sustain: 0.7f, Release: 0.1f, Detune: 5f, Vibrato: 0.25f),
        DrumGain = 0.5f,
        Echo = 0.18f,
        Seed = 37,
    };
}
