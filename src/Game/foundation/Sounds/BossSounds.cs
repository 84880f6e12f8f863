using Wavebreak.Engine;
using static Wavebreak.Game.AudioType;

namespace Wavebreak.Game;

/// <summary>
/// The bosses: a horn when one calls a skill, a long fall when one dies, the alarm before a strike;
/// then each boss in its own material: the first of earth (slams, quakes), the second of steel
/// (cannon, lasers, rockets), the third of sorcery (bolts, channelled beams held until stopped),
/// the fourth a beast (roars, claws, charges).
/// </summary>
internal static class BossSounds
{
    public static void AddTo(SoundTable t)
    {
        t.Add(b_goiskill, 0.75f, s => s.Hum(110f, 0.9f, Waveform.Saw, 0.35f).Hum(165f, 0.9f, Waveform.Saw, 0.2f).Roar(0.9f, 400f, 0.25f));
        t.Add(b_die, 0.95f, s => s.Zap(600f, 60f, 1.4f, Waveform.Saw, 0.3f, 0f, 0.4f).Boom(0.8f, 0.8f, 0.2f).Boom(1.2f, 1f, 0.7f, 80f));
        t.Add(canhbao_boss, 0.7f, s => s.Repeat(3, 0.3f, (r, at, i) => r.Tone(Waveform.Square, i % 2 == 0 ? 880f : 660f, Envelope.Swell(0.01f, 0.18f, 0.05f), 0.3f, at)));

        // boss 1: earth
        t.Add(b1_atk1, 0.85f, s => s.Whoosh(0.3f, 250f, 1800f, 0.7f).Hit(70f, 0.3f, 1f, 0.2f));
        t.Add(b1_atk2, 0.85f, s => s.Whoosh(0.35f, 220f, 1600f, 0.75f).Hit(60f, 0.35f, 1f, 0.25f).Roar(0.4f, 300f, 0.4f, 0.25f));
        t.Add(b1_skill12, 0.85f, s => s.Hit(55f, 0.4f, 1f).Roar(0.9f, 280f, 0.6f, 0.05f).Boom(0.6f, 0.5f, 0.05f, 70f));
        t.Add(b1_skill21, 0.8f, s => s.Rise(60f, 160f, 0.6f, Waveform.Saw, 0.3f).Roar(0.6f, 300f, 0.5f, 0f, 900f));
        t.Add(b1_skill22, 0.9f, s => s.Boom(0.9f, 1f, 0f, 80f).Repeat(3, 0.12f, (r, at, _) => r.Hit(90f, 0.12f, 0.4f, 0.1f + at)));
        t.Add(b1_skill31, 0.8f, s => s.Whoosh(0.5f, 300f, 2500f, 0.7f).Roar(0.5f, 350f, 0.4f));
        t.Add(b1_skill32, 0.9f, s => s.Hit(50f, 0.45f, 1f).Boom(1f, 0.8f, 0.02f, 70f));

        // boss 2: steel
        t.Add(b2_atk, 0.8f, s => s.Shot(500f, 0.25f).Clang(380f, 0.3f, 0.3f, 0.02f));
        t.Add(b2_skill11, 0.8f, s => s.Rise(300f, 1200f, 0.5f, Waveform.Square, 0.2f, 0f, 0.3f).Roar(0.5f, 3000f, 0.2f));
        t.Add(b2_skill12, 0.85f, s => s.Zap(1400f, 900f, 1f, Waveform.Saw, 0.3f, 0f, 0.4f).Roar(1f, 4000f, 0.3f));
        // the cannon driven into the ground: a heavy strike, the quake, the ring of the plate
        t.Add(b2_skill2, 0.9f, s => s.Hit(60f, 0.35f, 1f).Boom(0.8f, 0.9f, 0.02f, 90f).Clang(260f, 0.4f, 0.3f, 0.02f));
        t.Add(b2_skill3, 0.85f, s => s.Whoosh(0.6f, 500f, 4000f, 0.5f).Zap(900f, 300f, 0.6f, Waveform.Saw, 0.15f).Boom(0.7f, 0.9f, 0.55f));
        t.Add(b2_skill4, 0.9f, s => s.Rise(100f, 400f, 0.6f, Waveform.Saw, 0.3f).Boom(1f, 1f, 0.55f, 100f).Clang(300f, 0.5f, 0.3f, 0.55f));

        // boss 3: sorcery
        t.Add(b3_atk, 0.8f, s => s.Zap(1800f, 400f, 0.3f, Waveform.Square, 0.3f, 0f, 0.5f).Shimmer(1600f, 0.35f, 0.2f));
        t.Add(b3_skill11, 0.8f, s => s.Rise(400f, 1600f, 0.6f, Waveform.Triangle, 0.3f, 0f, 0.6f).Shimmer(2000f, 0.6f, 0.25f, 0.3f));
        t.Add(b3_skill3, 0.85f, s => s.Shimmer(900f, 0.8f, 0.35f).Zap(500f, 80f, 0.8f, Waveform.Saw, 0.2f, 0f, 0.8f).Boom(0.5f, 0.5f, 0.1f));
        t.Add(b3_skill41, 0.8f, s => s.Rise(200f, 800f, 0.7f, Waveform.Saw, 0.25f, 0f, 1f).Roar(0.7f, 600f, 0.3f, 0f, 3000f));
        // the large ball hums a little past its longest flight (6 s), stopped when it bursts
        t.Add(b3_skill42, 0.7f, s => s.Hum(180f, 6.3f, Waveform.Saw, 0.25f).Hum(270f, 6.3f, Waveform.Square, 0.1f).Roar(6.3f, 2500f, 0.35f));
        // the two beams are held for the sweep and the hold (2.5 s) until stopped
        t.Add(b3_skill12, 0.7f, s => s.Hum(240f, 2.5f, Waveform.Triangle, 0.35f).Hum(360f, 2.5f, Waveform.Sine, 0.2f).Roar(2.5f, 5000f, 0.2f, 0f, 2000f));

        // boss 4: beast
        t.Add(b4_skill1, 0.85f, s => s.Hum(95f, 0.8f, Waveform.Saw, 0.4f).Roar(0.8f, 900f, 0.6f, 0f, 400f).Zap(240f, 120f, 0.8f, Waveform.Saw, 0.2f, 0f, 1.2f));
        t.Add(b4_skill2, 0.8f, s => s.Repeat(3, 0.1f, (r, at, _) => r.Whoosh(0.12f, 900f, 5000f, 0.6f, at).Hit(160f, 0.1f, 0.5f, at + 0.06f)));
        t.Add(b4_skill31, 0.8f, s => s.Roar(0.7f, 500f, 0.6f, 0f, 1800f).Repeat(4, 0.15f, (r, at, _) => r.Hit(75f, 0.12f, 0.5f, at)));
        t.Add(b4_skill32, 0.9f, s => s.Whoosh(0.3f, 400f, 3000f, 0.6f).Hit(55f, 0.4f, 1f, 0.2f).Boom(0.7f, 0.6f, 0.2f, 80f));
        t.Add(b4_skill4, 0.9f, s => s.Hum(80f, 1.1f, Waveform.Saw, 0.45f).Roar(1.1f, 1200f, 0.7f, 0f, 300f).Boom(0.8f, 0.7f, 0.5f));
    }
}
