/*
 * Turns a loop description into finished samples: Render checks the input, the constructor lays
 * out a grid of sixteenth steps, and Run mixes the parts. For bass, arpeggio and lead, Events
 * splits the pattern into timed notes, the harmony helpers give their pitches and AddNote
 * synthesizes them; drums are added step by step from hits rendered beforehand. Arpeggio and lead
 * share a separate buffer so that only they get the echo, while the rest goes straight into _mix.
 * Run hands _mix over to the clip, so an instance serves one render.
 */
using System.Runtime.CompilerServices;

namespace Wavebreak.Engine;

/// <summary>
/// Renders a <see cref="MusicLoop"/>. Everything is written into a circular buffer one loop
/// long, so a note still ringing at the end, the echo and the pad's fade all wrap round to
/// the start: played in a loop, the seam is just another sample step.
/// </summary>
internal sealed class MusicRenderer
{
    /// <summary>
    /// A step is a sixteenth note. Accent and RenderLead find beats with step % 4 and AddEcho
    /// counts three steps for its delay, so changing this value alone would put them out of time.
    /// </summary>
    const int StepsPerBar = 16;
    const float VibratoRate = 5.5f;
    const float VibratoOnset = 0.15f;

    /// <summary>
    /// Semitones above the tonic for the seven degrees. ScaleNote divides by 7, so a new scale
    /// needs exactly seven entries too.
    /// </summary>
    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];

    readonly MusicLoop _m;
    readonly int _rate;
    readonly int _n;
    readonly int _steps;
    readonly int _stepsPerChord;
    readonly double _stepLength;
    readonly int[] _scale;
    readonly float[] _mix;

    MusicRenderer(MusicLoop loop, int rate)
    {
        _m = loop;
        _rate = rate;
        _n = Math.Max(1, (int)Math.Round(loop.Duration * (double)rate));
        _steps = loop.Bars * StepsPerBar;
        _stepsPerChord = Math.Max(loop.BarsPerChord, 1) * StepsPerBar;
        // Taken from the rounded _n, so the steps fill the buffer exactly. It stays fractional: 15
        // seconds at 44100 Hz over 128 steps gives about 5167.97 samples a step. Callers round
        // step * _stepLength afresh, so the error does not build up.
        _stepLength = _n / (double)_steps;
        _scale = loop.Scale switch
        {
            MusicScale.Minor => Minor,
            MusicScale.HarmonicMinor => HarmonicMinor,
            MusicScale.Dorian => Dorian,
            _ => Major,
        };
        _mix = new float[_n];
    }

    public static AudioClip Render(MusicLoop loop, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        // Written as a negated test so that NaN is refused along with zero and negative tempos.
        if (!(loop.Tempo > 0f)) throw new ArgumentException("a music loop needs a positive tempo", nameof(loop));
        if (loop.Chords.Count == 0) throw new ArgumentException("a music loop needs at least one chord", nameof(loop));
        return new MusicRenderer(loop, sampleRate).Run();
    }

    AudioClip Run()
    {
        RenderPad();
        RenderBass();
        var melodic = new float[_n];
        RenderArpeggio(melodic);
        RenderLead(melodic);
        AddEcho(melodic);
        for (var i = 0; i < _n; i++) _mix[i] += melodic[i];
        RenderDrums();
        // Wrap neither copies nor clamps, so the summed parts have to be brought to the wanted
        // peak here, after the last of them is mixed in.
        Dsp.Normalize(_mix, Math.Clamp(_m.Peak, 0f, 1f));
        return AudioClip.Wrap(_m.Name, _mix, _rate);
    }

    // --- harmony ----------------------------------------------------------------

    /// <summary>Semitones above the tonic of a scale step, any step, any octave.</summary>
    int ScaleNote(int index)
    {
        // Rounding down rather than towards zero makes steps below the tonic work: index -1 gives
        // octave -1 and entry 6, so in Major 11 - 12 = -1, one semitone under the tonic.
        var octave = (int)Math.Floor(index / 7.0);
        return _scale[index - octave * 7] + 12 * octave;
    }

    /// <summary>The chord's scale index (0 = tonic) at a step.</summary>
    int ChordAt(int step) => _m.Chords[step / _stepsPerChord % _m.Chords.Count] - 1;

    /// <summary>The k-th tone of the chord upwards from its root, the root kept within the key's octave.</summary>
    int ChordTone(int root, int k)
    {
        // Only the root is folded into 0..11; the other tones keep their distance from it. For the
        // fifth chord in Major (root 4), k = 0, 1, 2, 3 gives 7, 11, 14, 19.
        var foldedRoot = ((ScaleNote(root) % 12) + 12) % 12;
        var j = ((k % 3) + 3) % 3;
        return foldedRoot + ScaleNote(root + 2 * j) - ScaleNote(root) + 12 * (int)Math.Floor(k / 3.0);
    }

    // --- parts ------------------------------------------------------------------

    void RenderPad()
    {
        var pad = _m.PadSound;
        if (pad.Gain <= 0f) return;
        var spans = _steps / _stepsPerChord;
        var centre = _m.Key + 12 * pad.Octave;
        for (var s = 0; s < spans; s++)
        {
            var root = ChordAt(s * _stepsPerChord);
            // The folding below puts a tone in -5..6 around the centre: the fifth chord in Major,
            // 7, 11 and 14, becomes -5, -1 and 2.
            for (var k = 0; k < 3; k++)
            {
                // close voicing around the centre, so chord changes move each voice only a little
                var pitch = centre + ((ChordTone(root, k) % 12) + 5) % 12 - 5;
                AddNote(_mix, s * _stepsPerChord, _stepsPerChord, pitch, pad, 1f);
            }
        }
    }

    void RenderBass()
    {
        var bass = _m.BassSound;
        if (bass.Gain <= 0f) return;
        foreach (var (step, length, symbol) in Events(_m.Bass))
        {
            var root = ChordAt(step);
            int? semis = symbol switch
            {
                'R' or 'r' => ChordTone(root, 0),
                '3' => ChordTone(root, 1),
                '5' => ChordTone(root, 2),
                'O' or 'o' => ChordTone(root, 0) + 12,
                'L' or 'l' => ChordTone(root, 2) - 12,
                _ => null,
            };
            if (semis is { } st) AddNote(_mix, step, length, _m.Key + 12 * bass.Octave + st, bass, Accent(step));
        }
    }

    void RenderArpeggio(float[] target)
    {
        var arp = _m.ArpSound;
        if (arp.Gain <= 0f) return;
        foreach (var (step, length, symbol) in Events(_m.Arpeggio))
        {
            if (symbol is < '0' or > '9') continue;
            var pitch = _m.Key + 12 * arp.Octave + ChordTone(ChordAt(step), symbol - '0');
            AddNote(target, step, length, pitch, arp, Accent(step));
        }
    }

    /// <summary>
    /// A seeded walk over the scale: small steps between beats, a chord tone on each beat and
    /// at each chord change, held near the middle of its range.
    /// </summary>
    void RenderLead(float[] target)
    {
        var lead = _m.LeadSound;
        if (lead.Gain <= 0f || string.IsNullOrEmpty(_m.Lead)) return;
        var rng = new Xoshiro128(_m.Seed);
        var centre = ChordAt(0) + 2;
        var position = centre;
        var lastChord = -1;
        foreach (var (step, length, symbol) in Events(_m.Lead))
        {
            if (symbol is not ('x' or 'X')) continue;
            var root = ChordAt(step);
            var chordIndex = step / _stepsPerChord;
            // The draw gives -2..2. More than four scale steps from the centre, its size plus one
            // is used to head back, so even a draw of 0 moves a step inwards before any snapping.
            int move = (int)(rng.NextUInt32() % 5) - 2;
            if (position > centre + 4) move = -Math.Abs(move) - 1;
            else if (position < centre - 4) move = Math.Abs(move) + 1;
            position += move;
            if (chordIndex != lastChord || step % 4 == 0) position = NearestChordTone(root, position);
            lastChord = chordIndex;
            AddNote(target, step, length, _m.Key + 12 * lead.Octave + ScaleNote(position), lead, Accent(step));
        }
    }

    /// <summary>
    /// Candidates run upwards from root - 14 to root + 18, and only a strictly smaller distance
    /// replaces the best, so a tie goes to the lower tone: root 0, position 1 gives 0, not 2.
    /// </summary>
    static int NearestChordTone(int root, int position)
    {
        var best = position;
        var bestDistance = int.MaxValue;
        for (var octave = -2; octave <= 2; octave++)
            for (var j = 0; j < 3; j++)
            {
                var candidate = root + 2 * j + 7 * octave;
                var distance = Math.Abs(candidate - position);
                if (distance < bestDistance) { best = candidate; bestDistance = distance; }
            }
        return best;
    }

    void RenderDrums()
    {
        if (_m.DrumGain <= 0f) return;
        var seed = _m.Seed;
        var kick = Hit("kick", seed,
            new ToneLayer { Wave = Waveform.Sine, Frequency = 130f, SweepTo = 46f, Envelope = Envelope.Pluck(0.3f, 0.002f) },
            new NoiseLayer { Envelope = Envelope.Pluck(0.012f, 0.001f), LowPass = 2500f, Gain = 0.25f });
        var snare = Hit("snare", seed,
            new NoiseLayer { Envelope = Envelope.Pluck(0.18f, 0.002f), HighPass = 1200f, LowPass = 8000f, Gain = 0.6f },
            new ToneLayer { Wave = Waveform.Triangle, Frequency = 200f, SweepTo = 150f, Envelope = Envelope.Pluck(0.08f, 0.002f), Gain = 0.45f });
        var hat = Hit("hat", seed, new NoiseLayer { Envelope = Envelope.Pluck(0.04f, 0.001f), HighPass = 6500f, Gain = 0.3f });
        var openHat = Hit("open hat", seed, new NoiseLayer { Envelope = Envelope.Pluck(0.25f, 0.002f), HighPass = 6000f, Gain = 0.2f });

        // Kick and snare have no open variant, so passing the same hit twice makes an 'o' in their
        // patterns sound like an 'x'.
        AddHits(_m.Kick, kick, kick);
        AddHits(_m.Snare, snare, snare);
        AddHits(_m.Hat, hat, openHat);
    }

    float[] Hit(string name, int seed, params SoundLayer[] layers) =>
        SoundSynth.Render(new SoundRecipe(name, layers) { Seed = seed, Normalize = false }, _rate).Samples.ToArray();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddHits(string pattern, float[] hit, float[] open)
    {
        if (string.IsNullOrEmpty(pattern)) return;
        for (var step = 0; step < _steps; step++)
        {
            var (sound, velocity) = pattern[step % pattern.Length] switch
            {
                'x' => (hit, 1f),
                'X' => (hit, 1.35f),
                'g' => (hit, 0.4f),
                'o' => (open, 1f),
                _ => (null, 0f),
            };
            if (sound == null) continue;
            var gain = _m.DrumGain * velocity;
            var start = (int)Math.Round(step * _stepLength);
            // At most one loop length is added, so a tail crosses the end once and a single
            // subtraction brings the index back in range.
            var count = Math.Min(sound.Length, _n);
            for (var i = 0; i < count; i++)
            {
                var at = start + i;
                if (at >= _n) at -= _n;
                _mix[at] += sound[i] * gain;
            }
        }
    }

    /// <summary>A dotted-eighth echo, worked out round the loop so its tail repeats into the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddEcho(float[] dry)
    {
        var feedback = Math.Clamp(_m.Echo, 0f, 0.9f);
        if (feedback <= 0f) return;
        // Three sixteenth steps: at 90 beats and 44100 Hz a step is 7350 samples and the delay
        // 22050, half a second. A delay of zero would make a sample feed on itself, hence the
        // return below.
        var delay = Math.Max(1, (int)Math.Round(3 * _stepLength)) % _n;
        if (delay == 0) return;
        var wet = (float[])dry.Clone();
        // each pass feeds the last pass's tail into the start; three are enough to settle
        for (var pass = 0; pass < 3; pass++)
            for (var i = 0; i < _n; i++)
            {
                var from = i - delay;
                if (from < 0) from += _n;
                // Reads wet, not dry, so echoes repeat: at a feedback of 0.25 a note returns at
                // 0.25, then 0.0625. The loop must run upwards, so that past the first delay
                // wet[from] is already updated in this pass.
                wet[i] = dry[i] + feedback * wet[from];
            }
        Array.Copy(wet, dry, _n);
    }

    // --- notes ------------------------------------------------------------------

    /// <summary>Beats a little louder than the steps between them.</summary>
    static float Accent(int step) => step % 4 == 0 ? 1f : 0.82f;

    /// <summary>Notes of a pattern: (first step, length in steps, symbol); '-' holds, '.' rests.</summary>
    List<(int Step, int Length, char Symbol)> Events(string pattern)
    {
        var events = new List<(int, int, char)>();
        if (string.IsNullOrEmpty(pattern)) return events;
        int start = -1, length = 0;
        var symbol = ' ';
        for (var step = 0; step < _steps; step++)
        {
            var c = pattern[step % pattern.Length];
            if (c == '-')
            {
                // A hold at the very start or after a rest has no note to lengthen and is dropped.
                // One that opens a repeat of the pattern lengthens the last note of the repeat
                // before.
                if (start >= 0) length++;
                continue;
            }
            if (start >= 0) events.Add((start, length, symbol));
            start = -1;
            if (c is '.' or ' ') continue;
            (start, length, symbol) = (step, 1, c);
        }
        if (start >= 0) events.Add((start, length, symbol));
        return events;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // rendered once at start: skip the slow first-tier code
    void AddNote(float[] target, int step, int lengthSteps, float pitch, MusicInstrument ins, float velocity)
    {
        var start = (int)Math.Round(step * _stepLength) % _n;
        var written = (float)(lengthSteps * _stepLength / _rate);
        var attack = MathF.Max(ins.Attack, 0f);
        var decay = MathF.Max(ins.Decay, 0f);
        var gate = written * Math.Clamp(ins.Gate, 0.05f, 1.5f);
        // A note too short for its attack and decay gets 0 here rather than a negative time: a
        // sixteenth at 128 beats lasts 0.117 s, gated at 0.5 about 0.059 s, less than a decay of
        // 0.12 s.
        var envelope = new Envelope(attack, decay, ins.Sustain, MathF.Max(0f, gate - attack - decay), ins.Release);
        var count = Math.Min((int)Math.Ceiling(envelope.Duration * _rate) + 1, _n);

        var freq = Dsp.MidiToHz(pitch);
        var detuned = ins.Detune != 0f;
        var ratio = MathF.Pow(2f, ins.Detune / 1200f);
        var a = new Oscillator(0f);
        var b = new Oscillator(0.37f);
        var filtered = ins.Cutoff > 0f;
        var coefficient = Dsp.OnePole(ins.Cutoff, _rate);
        var filter = new LowPass();
        // Semitones turned into a natural logarithm, so that Exp gives a frequency ratio: a depth
        // of 0.15 becomes about 0.0087, a swing of some 0.87 percent either way.
        var vibrato = ins.Vibrato * MathF.Log(2f) / 12f;
        var gain = ins.Gain * velocity;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)_rate;
            var f = freq;
            // Counting from the onset starts the sine at zero, so the pitch does not jump when the
            // vibrato sets in.
            if (vibrato != 0f && t > VibratoOnset) f *= MathF.Exp(vibrato * Dsp.Sine(VibratoRate * (t - VibratoOnset)));
            var v = a.Next(ins.Wave, f, _rate);
            if (detuned) v = 0.5f * (v + b.Next(ins.Wave, f * ratio, _rate));
            if (filtered) v = filter.Next(v, coefficient);
            var at = start + i;
            if (at >= _n) at -= _n;
            target[at] += v * envelope.Level(t) * gain;
        }
    }
}
