/*
 * Adds the regular enemies' sounds to the table it is given, each built by a chain of synth calls.
 * Layers start together unless a call is given a start time, which is how a hit is placed near the
 * end of its whoosh.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.AudioType;

namespace Wavebreak.Game;

/// <summary>The regular enemies: punches, kicks, leaping blows, sliding rushes, a stomp and a fire breath.</summary>
internal static class EnemySounds
{
    public static void AddTo(SoundTable t)
    {
        t.Add(e1_dam1, 0.7f, s => s.Whoosh(0.1f, 400f, 2000f, 0.4f).Hit(180f, 0.14f, 0.9f, 0.06f));
        t.Add(e1_dam2, 0.7f, s => s.Whoosh(0.12f, 380f, 2200f, 0.45f).Hit(150f, 0.16f, 1f, 0.07f));
        t.Add(e_da1, 0.7f, s => s.Whoosh(0.16f, 350f, 2500f, 0.55f).Hit(130f, 0.16f, 0.9f, 0.1f));
        t.Add(e_da2, 0.7f, s => s.Whoosh(0.18f, 320f, 2600f, 0.6f).Hit(115f, 0.18f, 1f, 0.12f));
        t.Add(e_nhaydamda1, 0.75f, s => s.Zap(200f, 420f, 0.15f, Waveform.Triangle, 0.3f).Whoosh(0.2f, 400f, 3000f, 0.5f, 0.05f).Hit(140f, 0.16f, 1f, 0.2f));
        // The heavier twin of the leap above: the whoosh runs from 0.05 to 0.29 s and the hit
        // falls at 0.24, again 0.05 s before it ends.
        t.Add(e_nhaydamda2, 0.75f, s => s.Zap(190f, 400f, 0.15f, Waveform.Triangle, 0.3f).Whoosh(0.24f, 380f, 3200f, 0.55f, 0.05f).Hit(110f, 0.2f, 1f, 0.24f));
        t.Add(e_skillluot1, 0.7f, s => s.Roar(0.4f, 500f, 0.6f, 0f, 2500f).Whoosh(0.3f, 600f, 4000f, 0.4f));
        // Unlike the first rush, this one ends in a hit, at 0.35 s, just as the whoosh stops.
        t.Add(e_skillluot2, 0.7f, s => s.Roar(0.5f, 450f, 0.6f, 0f, 2200f).Whoosh(0.35f, 500f, 4000f, 0.45f).Hit(130f, 0.14f, 0.6f, 0.35f));
        // The whoosh falls in pitch for the drop; hit and roar share the start 0.22, so they sound
        // as one landing.
        t.Add(e1_nhaydap, 0.85f, s => s.Whoosh(0.25f, 2500f, 500f, 0.5f).Hit(70f, 0.3f, 1f, 0.22f).Roar(0.5f, 250f, 0.5f, 0.22f));
        // held until the breath ends (stopped by name)
        t.Add(phunlua, 0.7f, s => s.Roar(3.45f, 1400f, 0.8f, 0f, 900f).Noise(Envelope.Swell(0.1f, 3.05f, 0.3f), 0.25f, 0f, highPass: 3500f).Hum(70f, 3.45f, Waveform.Saw, 0.12f));
    }
}
