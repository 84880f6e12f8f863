namespace Wavebreak.Engine;

/// <summary>
/// How one part of a <see cref="MusicLoop"/> sounds. <see cref="Octave"/> is relative to the
/// key's tonic; <see cref="Gate"/> is the share of a note's written length it is held;
/// <see cref="Cutoff"/> is a low-pass in Hz (0 for none); <see cref="Detune"/> adds a second
/// oscillator that many cents sharp, for width; <see cref="Vibrato"/> is a depth in semitones.
/// </summary>
public sealed record MusicInstrument(
    Waveform Wave,
    float Gain,
    int Octave = 0,
    float Cutoff = 0f,
    float Gate = 0.85f,
    float Attack = 0.005f,
    float Decay = 0.2f,
    float Sustain = 0.5f,
    float Release = 0.08f,
    float Detune = 0f,
    float Vibrato = 0f);
