using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The handful of gestures every game sound is made of, as layers added to a recipe: air cut by
/// a blade, a blow landing, steel ringing, a bowstring, a shot, a blast, an energy sweep, a magic
/// shimmer, a held roar, a hum, a run of notes. Frequencies in Hz, times in seconds.
/// </summary>
internal static class SoundKit
{
    /// <summary>Air cut by a blade, a limb or a body: noise whose filter opens as it passes.</summary>
    public static SoundRecipe Whoosh(this SoundRecipe r, float length, float from = 600f, float to = 3200f, float gain = 0.7f, float start = 0f) =>
        r.Noise(new Envelope(length * 0.45f, 0f, 1f, 0f, length * 0.55f), gain, start, lowPass: from, lowPassTo: to);

    /// <summary>A blow landing on a body: a falling thump with a short muffled crunch.</summary>
    public static SoundRecipe Hit(this SoundRecipe r, float pitch = 140f, float decay = 0.16f, float gain = 1f, float start = 0f) =>
        r.Tone(Waveform.Sine, pitch * 2f, Envelope.Pluck(decay), gain, start, sweepTo: pitch * 0.5f)
         .Noise(Envelope.Pluck(decay * 0.5f), gain * 0.6f, start, lowPass: 1400f);

    /// <summary>Steel on steel: two inharmonic partials ringing over a bright tick.</summary>
    public static SoundRecipe Clang(this SoundRecipe r, float pitch = 900f, float decay = 0.25f, float gain = 0.5f, float start = 0f) =>
        r.Tone(Waveform.Triangle, pitch, Envelope.Pluck(decay), gain, start)
         .Tone(Waveform.Sine, pitch * 2.76f, Envelope.Pluck(decay * 0.6f), gain * 0.5f, start)
         .Noise(Envelope.Pluck(0.03f, 0.001f), gain * 0.6f, start, highPass: 3000f);

    /// <summary>A released bowstring: a low pluck that sags a little in pitch.</summary>
    public static SoundRecipe Twang(this SoundRecipe r, float pitch = 180f, float decay = 0.2f, float gain = 0.8f, float start = 0f) =>
        r.Tone(Waveform.Saw, pitch, Envelope.Pluck(decay), gain * 0.45f, start, sweepTo: pitch * 0.9f)
         .Tone(Waveform.Triangle, pitch * 2f, Envelope.Pluck(decay * 0.7f), gain * 0.5f, start, sweepTo: pitch * 1.8f);

    /// <summary>A gunshot: a hard crack over a falling body.</summary>
    public static SoundRecipe Shot(this SoundRecipe r, float pitch = 800f, float decay = 0.18f, float gain = 1f, float start = 0f) =>
        r.Noise(Envelope.Pluck(0.05f, 0.001f), gain, start, highPass: 900f)
         .Noise(Envelope.Pluck(decay), gain * 0.7f, start, lowPass: 2500f, lowPassTo: 300f)
         .Tone(Waveform.Sine, pitch * 0.25f, Envelope.Pluck(decay), gain * 0.6f, start, sweepTo: pitch * 0.08f);

    /// <summary>An explosion: noise closing from bright to dark over a sub drop.</summary>
    public static SoundRecipe Boom(this SoundRecipe r, float length = 0.8f, float gain = 1f, float start = 0f, float pitch = 120f) =>
        r.Noise(Envelope.Pluck(length, 0.004f), gain, start, lowPass: 3500f, lowPassTo: 150f)
         .Tone(Waveform.Sine, pitch, Envelope.Pluck(length * 0.8f), gain * 0.9f, start, sweepTo: pitch * 0.3f);

    /// <summary>Energy: a swept tone, optionally wobbling (semitones either side).</summary>
    public static SoundRecipe Zap(this SoundRecipe r, float from, float to, float length, Waveform wave = Waveform.Square,
        float gain = 0.35f, float start = 0f, float wobble = 0f) =>
        r.Tone(wave, from, Envelope.Pluck(length), gain, start, sweepTo: to, vibratoRate: wobble > 0f ? 11f : 0f, vibratoDepth: wobble);

    /// <summary>A swept tone that swells up instead of dying away: charging, forming, rising.</summary>
    public static SoundRecipe Rise(this SoundRecipe r, float from, float to, float length, Waveform wave = Waveform.Saw,
        float gain = 0.3f, float start = 0f, float wobble = 0f) =>
        r.Tone(wave, from, new Envelope(length * 0.85f, 0f, 1f, 0f, length * 0.15f), gain, start, sweepTo: to,
            vibratoRate: wobble > 0f ? 7f : 0f, vibratoDepth: wobble);

    /// <summary>Magic, ice and light: a cluster of bell partials over a thin hiss.</summary>
    public static SoundRecipe Shimmer(this SoundRecipe r, float pitch = 1800f, float length = 0.6f, float gain = 0.35f, float start = 0f) =>
        r.Tone(Waveform.Sine, pitch, Envelope.Pluck(length), gain, start, vibratoRate: 7f, vibratoDepth: 0.3f)
         .Tone(Waveform.Sine, pitch * 1.5f, Envelope.Pluck(length * 0.8f), gain * 0.7f, start + 0.04f)
         .Tone(Waveform.Sine, pitch * 2.01f, Envelope.Pluck(length * 0.6f), gain * 0.5f, start + 0.08f)
         .Noise(Envelope.Pluck(length * 0.5f), gain * 0.4f, start, highPass: 5000f);

    /// <summary>A held, breathing noise: fire, wind, a channelled beam. Its top may drift.</summary>
    public static SoundRecipe Roar(this SoundRecipe r, float length, float lowPass = 1200f, float gain = 0.7f, float start = 0f, float? lowPassTo = null) =>
        r.Noise(Held(length), gain, start, lowPass: lowPass, lowPassTo: lowPassTo);

    /// <summary>A held tone with a slow vibrato: a hum, a horn, a meditation.</summary>
    public static SoundRecipe Hum(this SoundRecipe r, float pitch, float length, Waveform wave = Waveform.Saw, float gain = 0.3f, float start = 0f) =>
        r.Tone(wave, pitch, Held(length), gain, start, vibratoRate: 5f, vibratoDepth: 0.12f);

    /// <summary>Notes one after another, each struck and left to ring: chimes, fanfares, falls.</summary>
    public static SoundRecipe Notes(this SoundRecipe r, Waveform wave, float step, float decay, float gain, params float[] hz)
    {
        for (var i = 0; i < hz.Length; i++) r.Tone(wave, hz[i], Envelope.Pluck(decay), gain, i * step);
        return r;
    }

    /// <summary>The same gesture again and again: flurries, spins, volleys.</summary>
    public static SoundRecipe Repeat(this SoundRecipe r, int times, float every, Func<SoundRecipe, float, int, SoundRecipe> layer)
    {
        for (var i = 0; i < times; i++) layer(r, i * every, i);
        return r;
    }

    static Envelope Held(float length) => Envelope.Swell(0.08f, MathF.Max(length - 0.3f, 0f), 0.22f);
}
