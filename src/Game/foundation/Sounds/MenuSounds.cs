/*
 * Fills a sound table with the menu and result effects, each a row volume and a recipe layered
 * from SoundKit gestures. SoundBook calls it twice: among the other families for the full table,
 * and alone to learn which effects to render up front, so a row added here joins that early
 * rendering. An identifier another family also adds makes SoundTable throw.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.AudioType;

namespace Wavebreak.Game;

/// <summary>Menus and results: the click, the chest, the upgrade, the two result stings, equipping, healing, the coin.</summary>
internal static class MenuSounds
{
    public static void AddTo(SoundTable t)
    {
        t.Add(BtnClick, 0.5f, s => s.Tone(Waveform.Square, 1800f, Envelope.Pluck(0.025f, 0.001f), 0.3f).Tone(Waveform.Sine, 900f, Envelope.Pluck(0.05f), 0.6f));
        t.Add(Chest_Opening, 0.75f, s => s.Zap(90f, 140f, 0.35f, Waveform.Saw, 0.35f).Hit(110f, 0.15f, 0.6f, 0.3f)
            .Notes(Waveform.Triangle, 0.06f, 0.5f, 0.3f, 1047f, 1319f, 1568f, 2093f).Shimmer(2600f, 0.7f, 0.2f, 0.35f));
        // Notes start at 0, 0.07, 0.14 and 0.21 s; the shimmer enters at 0.28, one step later.
        t.Add(upgrade_completed, 0.7f, s => s.Notes(Waveform.Square, 0.07f, 0.25f, 0.22f, 523f, 659f, 784f, 1047f).Shimmer(2093f, 0.6f, 0.25f, 0.28f));
        // the two result stings stay until their panel closes
        t.Add(Battle_Defeat, 0.7f, s => s.Notes(Waveform.Triangle, 0.35f, 0.9f, 0.45f, 392f, 370f, 349f, 294f).Hum(147f, 2.2f, Waveform.Saw, 0.12f));
        // Notes takes no start time, so the run begins at 0 and its last note at 0.36 s, before
        // the held chord at 0.5.
        t.Add(Battle_Victory, 0.75f, s => s.Notes(Waveform.Square, 0.12f, 0.3f, 0.22f, 523f, 659f, 784f, 1047f)
            .Tone(Waveform.Square, 784f, Envelope.Swell(0.01f, 0.9f, 0.6f), 0.18f, 0.5f).Tone(Waveform.Square, 1047f, Envelope.Swell(0.01f, 0.9f, 0.6f), 0.18f, 0.5f)
            .Tone(Waveform.Triangle, 262f, Envelope.Swell(0.01f, 0.9f, 0.6f), 0.35f, 0.5f).Shimmer(2093f, 1f, 0.15f, 0.5f));
        t.Add(Equip_Item, 0.65f, s => s.Clang(1100f, 0.2f, 0.4f).Hit(200f, 0.08f, 0.4f).Notes(Waveform.Sine, 0.05f, 0.25f, 0.25f, 1319f, 1760f));
        t.Add(Heal_1, 0.6f, s => s.Rise(440f, 880f, 0.5f, Waveform.Sine, 0.35f).Shimmer(1760f, 0.7f, 0.25f, 0.15f));
        // Separate tones because Notes gives every note the same decay.
        t.Add(claim, 0.65f, s => s.Tone(Waveform.Square, 988f, Envelope.Pluck(0.08f), 0.25f).Tone(Waveform.Square, 1319f, Envelope.Pluck(0.4f), 0.25f, 0.07f));
    }
}
