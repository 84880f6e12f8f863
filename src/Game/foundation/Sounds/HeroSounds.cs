/*
 * Fills the given SoundTable with the heroes' sounds, each a name from AudioType, a number and a
 * lambda that layers synth calls. Layers start together unless a call is given a start time, so
 * blows are timed by hand against the whoosh that leads into them. Repeat hands its lambda the
 * start of each round as at, and the calls inside must pass it on for the rounds to be spread out
 * in time. When a length changes, the start times that lean on it need changing too.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.AudioType;

namespace Wavebreak.Game;

/// <summary>
/// The heroes' sounds, each in its own colour: the archer's bowstring and frost, the duelist's
/// thin steel, the time-bender's bat and warps, the swordsman's bright slashes, the ninja's dark
/// blades and shadows, the gunner's shots, the sun knight's heavy shield, the knife dancer's
/// throws and spins, the wind swordsman's gusts.
/// </summary>
internal static class HeroSounds
{
    public static void AddTo(SoundTable t)
    {
        // Both layers sweep upwards and last about as long (0.14 and 0.16 s), so they are heard as
        // one leap.
        t.Add(JumpSFX, 0.5f, s => s.Zap(260f, 620f, 0.14f, Waveform.Triangle, 0.5f).Whoosh(0.16f, 400f, 1800f, 0.4f));

        // Ashe: bow releases, a volley, frost, the great ice arrow, the hawk
        t.Add(Ashe_AT1, 0.7f, s => s.Twang(196f).Whoosh(0.16f, 1500f, 6000f, 0.45f, 0.01f));
        t.Add(Ashe_AT2, 0.7f, s => s.Twang(220f).Whoosh(0.16f, 1600f, 6500f, 0.45f, 0.01f));
        t.Add(Ashe_AT3, 0.75f, s => s.Twang(174f, 0.26f).Whoosh(0.2f, 1400f, 7000f, 0.55f, 0.01f));
        // Three releases 0.07 s apart, each pluck 25 higher than the one before. A pluck lasts
        // 0.18 s, so they overlap into one volley.
        t.Add(Ashe_Skill31, 0.75f, s => s.Repeat(3, 0.07f, (r, at, i) => r.Twang(200f + i * 25f, 0.18f, 0.7f, at).Whoosh(0.14f, 1800f, 7000f, 0.35f, at)));
        t.Add(Ashe_Skill32, 0.7f, s => s.Hit(220f, 0.12f, 0.6f).Shimmer(2400f, 0.5f, 0.35f, 0.02f));
        t.Add(Ashe_skill4, 0.85f, s => s.Twang(130f, 0.35f).Whoosh(0.6f, 800f, 8000f, 0.6f, 0.03f).Shimmer(1600f, 0.9f, 0.3f, 0.05f));
        // A two-part cry: the first tone climbs for 0.22 s, and the second enters at 0.18 and
        // falls, so the two join without a gap.
        t.Add(Ashe_Skill2, 0.6f, s => s.Zap(1900f, 2700f, 0.22f, Waveform.Sine, 0.4f, 0f, 0.6f).Zap(2300f, 1500f, 0.3f, Waveform.Sine, 0.3f, 0.18f, 0.5f).Whoosh(0.4f, 700f, 3000f, 0.35f));

        // Fiora: rapier thrusts, the riposte, the grand challenge
        t.Add(fio_atk1, 0.7f, s => s.Whoosh(0.12f, 1200f, 6000f, 0.55f).Clang(1250f, 0.18f, 0.3f, 0.06f));
        t.Add(fio_atk2, 0.7f, s => s.Whoosh(0.12f, 1300f, 6500f, 0.55f).Clang(1400f, 0.18f, 0.3f, 0.06f));
        t.Add(fio_atk3, 0.75f, s => s.Whoosh(0.16f, 1000f, 7000f, 0.6f).Clang(1100f, 0.3f, 0.4f, 0.08f));
        // Two thrusts; each clang comes 0.05 s after its own whoosh starts, halfway through it,
        // and the second rings 150 higher.
        t.Add(fio_skill31, 0.7f, s => s.Repeat(2, 0.09f, (r, at, i) => r.Whoosh(0.1f, 1500f, 7000f, 0.5f, at).Clang(1500f + i * 150f, 0.14f, 0.25f, at + 0.05f)));
        // Clang and hit share the start 0.1 to make a single impact; move them together.
        t.Add(fio_skill32, 0.75f, s => s.Whoosh(0.18f, 900f, 7000f, 0.6f).Clang(950f, 0.4f, 0.45f, 0.1f).Hit(180f, 0.14f, 0.5f, 0.1f));
        t.Add(fio_skill41, 0.75f, s => s.Rise(300f, 900f, 0.5f, Waveform.Saw, 0.25f).Shimmer(1700f, 0.5f, 0.25f, 0.3f));
        t.Add(fio_skill42, 0.75f, s => s.Repeat(4, 0.08f, (r, at, i) => r.Whoosh(0.1f, 1400f, 7000f, 0.45f, at).Clang(1300f + i * 120f, 0.12f, 0.25f, at + 0.04f)));
        // The last note is an octave above the first: twice 784 is 1568.
        t.Add(fio_skill43, 0.7f, s => s.Notes(Waveform.Sine, 0.09f, 0.5f, 0.35f, 784f, 988f, 1175f, 1568f).Shimmer(2000f, 0.6f, 0.2f, 0.25f));
        t.Add(fio_skill2tungra, 0.8f, s => s.Whoosh(0.25f, 500f, 5000f, 0.7f).Clang(700f, 0.45f, 0.5f, 0.05f).Hit(150f, 0.18f, 0.6f, 0.05f));
        t.Add(fio_skill2cash, 0.7f, s => s.Clang(880f, 0.6f, 0.45f).Hum(440f, 0.5f, Waveform.Triangle, 0.15f));
        // The clang waits until 0.22 s of the 0.3 s whoosh, so the lunge is heard before it lands.
        t.Add(fio_Skill1, 0.75f, s => s.Whoosh(0.3f, 700f, 6000f, 0.65f).Clang(1200f, 0.25f, 0.35f, 0.22f));

        // Ekko: bat swings, the stun field forming and bursting, the boomerang, the dash, the rewind
        t.Add(eko_atk1, 0.7f, s => s.Whoosh(0.14f, 600f, 3500f, 0.6f).Hit(170f, 0.12f, 0.7f, 0.08f));
        t.Add(eko_atk2, 0.7f, s => s.Whoosh(0.14f, 650f, 3800f, 0.6f).Hit(160f, 0.12f, 0.7f, 0.08f));
        t.Add(eko_atk3, 0.75f, s => s.Whoosh(0.2f, 500f, 4000f, 0.7f).Hit(130f, 0.18f, 0.9f, 0.12f).Zap(900f, 300f, 0.15f, Waveform.Square, 0.2f, 0.12f));
        t.Add(eko_skill3_novungchoang, 0.8f, s => s.Zap(1400f, 200f, 0.35f, Waveform.Square, 0.3f, 0f, 0.8f).Boom(0.5f, 0.6f).Shimmer(1300f, 0.5f, 0.25f, 0.05f));
        // Tone and roar both run 0.6 s and climb together, so neither trails after the other.
        t.Add(eko_skill3_taovungchoang, 0.7f, s => s.Rise(200f, 700f, 0.6f, Waveform.Square, 0.22f, 0f, 0.7f).Roar(0.6f, 900f, 0.25f, 0f, 3000f));
        t.Add(eko_skill11, 0.7f, s => s.Zap(500f, 1100f, 0.4f, Waveform.Saw, 0.25f, 0f, 1.2f).Whoosh(0.4f, 900f, 3500f, 0.4f));
        // Mirrors the sound above: there tone and whoosh climb, here both fall over the same 0.4
        // s. Keep the two alike when changing one.
        t.Add(eko_skill12, 0.7f, s => s.Zap(1100f, 450f, 0.4f, Waveform.Saw, 0.25f, 0f, 1.2f).Whoosh(0.4f, 3500f, 900f, 0.4f));
        t.Add(dash, 0.6f, s => s.Whoosh(0.22f, 800f, 5000f, 0.7f).Zap(700f, 1400f, 0.12f, Waveform.Triangle, 0.2f));
        t.Add(eko_skill3, 0.75f, s => s.Whoosh(0.18f, 900f, 5000f, 0.6f).Hit(150f, 0.16f, 0.9f, 0.1f).Zap(1200f, 400f, 0.12f, Waveform.Square, 0.2f, 0.1f));
        // Rise is given a higher start than end, 1600 down to 250, so the pitch drops; the roar
        // sinks with it from 5000 to 600.
        t.Add(eko_skill41, 0.75f, s => s.Rise(1600f, 250f, 0.6f, Waveform.Saw, 0.25f, 0f, 0.5f).Roar(0.6f, 5000f, 0.3f, 0f, 600f));
        t.Add(eko_skill42, 0.85f, s => s.Boom(0.7f, 0.8f).Shimmer(1500f, 0.7f, 0.3f, 0.02f).Zap(300f, 1200f, 0.3f, Waveform.Square, 0.2f));

        // Yi: bright slashes, the charge of the ultimate, meditation (held until stopped), the style, the strike
        t.Add(yi_atk1, 0.7f, s => s.Whoosh(0.13f, 1200f, 7000f, 0.6f).Clang(1600f, 0.14f, 0.2f, 0.06f));
        t.Add(yi_atk2, 0.7f, s => s.Whoosh(0.13f, 1300f, 7500f, 0.6f).Clang(1750f, 0.14f, 0.2f, 0.06f));
        t.Add(yi_atk3, 0.75f, s => s.Whoosh(0.18f, 1000f, 8000f, 0.7f).Clang(1450f, 0.25f, 0.3f, 0.08f));
        // The whoosh starts at 0.2 and lasts 0.5 s, ending with the 0.7 s rise.
        t.Add(yi_skill4, 0.8f, s => s.Rise(220f, 880f, 0.7f, Waveform.Saw, 0.25f, 0f, 0.3f).Whoosh(0.5f, 600f, 6000f, 0.5f, 0.2f));
        // A chord of 220, 330 and 440. All three hums last 3 s so that none drops out before the
        // others; change the lengths together.
        t.Add(yi_skill2, 0.55f, s => s.Hum(220f, 3f, Waveform.Sine, 0.4f).Hum(330f, 3f, Waveform.Sine, 0.25f).Hum(440f, 3f, Waveform.Triangle, 0.08f));
        t.Add(yi_skill3, 0.7f, s => s.Clang(2000f, 0.5f, 0.4f).Shimmer(2600f, 0.5f, 0.25f, 0.05f));
        // The clang climbs by 200 a slash, so the fourth rings 600 above the first.
        t.Add(yi_skill1, 0.8f, s => s.Repeat(4, 0.09f, (r, at, i) => r.Whoosh(0.1f, 1500f, 8000f, 0.55f, at).Clang(1500f + i * 200f, 0.12f, 0.22f, at + 0.05f)));

        // Zed: dark blades, the shuriken, the shadow, the ultimate and its delayed mark
        t.Add(zed_atk1, 0.7f, s => s.Whoosh(0.13f, 500f, 3500f, 0.6f).Clang(700f, 0.16f, 0.25f, 0.06f));
        t.Add(zed_atk2, 0.7f, s => s.Whoosh(0.13f, 550f, 3800f, 0.6f).Clang(760f, 0.16f, 0.25f, 0.06f));
        t.Add(zed_atk3, 0.75f, s => s.Whoosh(0.18f, 450f, 4000f, 0.7f).Clang(620f, 0.25f, 0.35f, 0.08f).Hit(120f, 0.14f, 0.5f, 0.08f));
        // The clang stands outside the Repeat, so three quick whooshes share one ring of metal.
        t.Add(zed_skill1, 0.7f, s => s.Repeat(3, 0.05f, (r, at, i) => r.Whoosh(0.08f, 1500f, 5000f, 0.4f, at)).Clang(2100f, 0.3f, 0.25f, 0.02f));
        t.Add(zed_tao_doibong, 0.7f, s => s.Rise(90f, 260f, 0.45f, Waveform.Saw, 0.3f).Roar(0.45f, 300f, 0.4f, 0f, 1500f));
        t.Add(zed_skill3, 0.75f, s => s.Whoosh(0.3f, 400f, 4000f, 0.8f).Hit(110f, 0.18f, 0.6f, 0.12f));
        t.Add(zed_skill4, 0.8f, s => s.Whoosh(0.3f, 600f, 5000f, 0.7f).Zap(600f, 90f, 0.45f, Waveform.Saw, 0.3f));
        t.Add(zed_nodameskill4, 0.9f, s => s.Boom(0.8f, 0.9f, 0f, 90f).Zap(220f, 55f, 0.6f, Waveform.Saw, 0.25f));

        // Lucian: pistol shots, the piercing beam, the flare
        t.Add(luci_atk1, 0.7f, s => s.Shot(900f, 0.16f));
        t.Add(luci_atk2, 0.7f, s => s.Shot(1000f, 0.16f));
        // The second shot comes 0.09 s in, before the first (0.2 s) has died away, and is higher
        // and shorter, which makes a double tap.
        t.Add(luci_atk3, 0.75f, s => s.Shot(850f, 0.2f).Shot(950f, 0.16f, 0.8f, 0.09f));
        t.Add(luci_skill1, 0.8f, s => s.Zap(1600f, 500f, 0.45f, Waveform.Saw, 0.3f).Shot(700f, 0.2f, 0.8f).Shimmer(2200f, 0.4f, 0.2f, 0.02f));
        t.Add(luci_skill2, 0.8f, s => s.Shot(600f, 0.2f).Boom(0.45f, 0.5f, 0.05f).Shimmer(1400f, 0.4f, 0.25f, 0.06f));

        // Leona: sword and shield, the bash, the eclipse barrier and its burst, the zenith blade, the solar flare
        t.Add(leo_atk1, 0.75f, s => s.Whoosh(0.16f, 400f, 2500f, 0.6f).Hit(120f, 0.16f, 0.8f, 0.1f).Clang(520f, 0.2f, 0.25f, 0.1f));
        t.Add(leo_atk2, 0.75f, s => s.Whoosh(0.16f, 420f, 2600f, 0.6f).Hit(115f, 0.16f, 0.8f, 0.1f).Clang(560f, 0.2f, 0.25f, 0.1f));
        t.Add(leo_atk3, 0.8f, s => s.Whoosh(0.22f, 350f, 2800f, 0.7f).Hit(95f, 0.22f, 1f, 0.14f).Clang(480f, 0.3f, 0.35f, 0.14f));
        t.Add(leo_skill1, 0.85f, s => s.Clang(420f, 0.45f, 0.55f).Hit(90f, 0.25f, 1f).Shimmer(1200f, 0.4f, 0.2f, 0.03f));
        t.Add(leo_skill21, 0.7f, s => s.Rise(330f, 660f, 0.6f, Waveform.Triangle, 0.3f).Shimmer(1300f, 0.7f, 0.25f, 0.1f));
        t.Add(leo_skill22, 0.8f, s => s.Boom(0.5f, 0.6f).Shimmer(1500f, 0.6f, 0.35f).Zap(1200f, 500f, 0.3f, Waveform.Triangle, 0.25f));
        t.Add(leo_skill3, 0.8f, s => s.Whoosh(0.45f, 600f, 6000f, 0.6f).Zap(600f, 1500f, 0.4f, Waveform.Saw, 0.22f).Shimmer(1800f, 0.4f, 0.2f, 0.3f));
        // Burst and shimmer both start at 0.45, just before the 0.5 s rise ends, so no silence
        // splits the charge from the flare. Both last 0.9 s and end together at 1.35.
        t.Add(leo_skill4, 0.9f, s => s.Rise(200f, 900f, 0.5f, Waveform.Saw, 0.25f).Boom(0.9f, 0.9f, 0.45f).Shimmer(1100f, 0.9f, 0.3f, 0.45f));

        // Katarina: knife slashes, throws, the quickening, the blink, the lotus, the spinning blades (held until stopped)
        t.Add(kata_atk1, 0.7f, s => s.Whoosh(0.1f, 1600f, 8000f, 0.55f).Clang(2400f, 0.1f, 0.2f, 0.05f));
        t.Add(kata_atk2, 0.7f, s => s.Whoosh(0.1f, 1700f, 8000f, 0.55f).Clang(2600f, 0.1f, 0.2f, 0.05f));
        t.Add(kata_atk3, 0.75f, s => s.Whoosh(0.14f, 1400f, 8000f, 0.65f).Clang(2200f, 0.18f, 0.3f, 0.07f));
        t.Add(kata_skill1, 0.7f, s => s.Repeat(4, 0.06f, (r, at, i) => r.Whoosh(0.07f, 2000f, 6000f, 0.35f, at)).Clang(2800f, 0.25f, 0.2f));
        t.Add(kata_skill2, 0.65f, s => s.Zap(500f, 1500f, 0.2f, Waveform.Triangle, 0.3f).Whoosh(0.25f, 1000f, 6000f, 0.5f, 0.05f));
        // Tone and whoosh both fall; the clang at 0.12 lands before the 0.18 s whoosh is over.
        t.Add(kata_skill3, 0.75f, s => s.Zap(1800f, 300f, 0.2f, Waveform.Square, 0.25f).Whoosh(0.18f, 2500f, 800f, 0.6f).Clang(2000f, 0.18f, 0.25f, 0.12f));
        // The remainder keeps the pitch turning through 2200, 2380 and 2560 instead of climbing
        // over all eight blades.
        t.Add(kata_skill4, 0.8f, s => s.Repeat(8, 0.07f, (r, at, i) => r.Whoosh(0.09f, 1600f, 7000f, 0.45f, at).Clang(2200f + (i % 3) * 180f, 0.08f, 0.15f, at + 0.04f)));
        // Each whoosh lasts as long as the step, 0.14 s, so the rounds join without gaps. Eighteen
        // of them make 2.52 s, which the 2.5 s hum matches; a new count or step needs a new hum
        // length.
        t.Add(kata_xoaydao, 0.6f, s => s.Repeat(18, 0.14f, (r, at, _) => r.Whoosh(0.14f, 1200f, 6000f, 0.45f, at)).Hum(700f, 2.5f, Waveform.Triangle, 0.06f));

        // Yasuo: wind slashes, the tempest thrust, the wind wall, the dash and its hit, the gusts, the last breath
        t.Add(ya_atk1, 0.7f, s => s.Whoosh(0.15f, 900f, 6000f, 0.6f).Roar(0.25f, 2500f, 0.15f).Clang(1300f, 0.14f, 0.2f, 0.07f));
        t.Add(ya_atk3, 0.75f, s => s.Whoosh(0.2f, 800f, 7000f, 0.7f).Roar(0.3f, 2500f, 0.2f).Clang(1150f, 0.22f, 0.3f, 0.09f));
        t.Add(ya_skill1, 0.75f, s => s.Whoosh(0.18f, 1200f, 7000f, 0.7f).Clang(1500f, 0.2f, 0.3f, 0.1f));
        t.Add(ya_skill2, 0.7f, s => s.Roar(1.2f, 600f, 0.6f, 0f, 3500f).Whoosh(0.5f, 500f, 4000f, 0.4f));
        t.Add(ya_skill31, 0.7f, s => s.Whoosh(0.25f, 900f, 6000f, 0.7f).Roar(0.3f, 2000f, 0.2f));
        t.Add(ya_skill32, 0.75f, s => s.Hit(150f, 0.16f, 0.8f).Clang(1200f, 0.2f, 0.3f));
        // The 0.25 added to at holds the blows back until the opening whoosh (0.3 s) is nearly
        // done: they fall at 0.25, 0.35, 0.45 and 0.55, each clang 150 higher. Clang and hit need
        // the same offset to stay one blow.
        t.Add(ya_skill4, 0.9f, s => s.Whoosh(0.3f, 500f, 6000f, 0.7f).Repeat(4, 0.1f, (r, at, i) => r.Clang(1100f + i * 150f, 0.14f, 0.3f, 0.25f + at).Hit(140f, 0.12f, 0.5f, 0.25f + at)));
        t.Add(ya_skill121, 0.7f, s => s.Whoosh(0.3f, 700f, 5000f, 0.6f).Roar(0.35f, 1800f, 0.25f));
        // Roar and tone both climb for 0.9 s, so the gust swells as one.
        t.Add(ya_skill122, 0.8f, s => s.Roar(0.9f, 400f, 0.6f, 0f, 4000f).Zap(200f, 500f, 0.9f, Waveform.Saw, 0.12f, 0f, 1.5f));
        // The whoosh falls from 2000 to 600, and hit and boom strike together at 0.15, 0.05 s
        // before it ends.
        t.Add(ya_1skill4, 0.9f, s => s.Whoosh(0.2f, 2000f, 600f, 0.6f).Hit(80f, 0.3f, 1f, 0.15f).Boom(0.6f, 0.6f, 0.15f));
    }
}
