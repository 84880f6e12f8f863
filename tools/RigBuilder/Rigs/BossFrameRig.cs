/*
 * Builds one ornamental rig with a single looping animation. Build lays out the bones and layered
 * shapes, then CrestLoop keys the glow and flames by the same name constants, so a bone or slot
 * must keep the name its keys use. The loop closes cleanly because each timeline ends on the
 * values it starts with.
 */
namespace Wavebreak.RigBuilder;

/// <summary>
/// The crest over a boss card on the boss page: a dark plate between two horns, a jewel that
/// glows and two flames that flicker at its ends, looping ("animation").
/// </summary>
public static class BossFrameRig
{
    public const string Name = "boss_frame";
    public const string Loop = "animation";

    const string Root = "root";
    const string Plate = "plate";
    const string Jewel = "jewel";
    const string Glow = "glow";
    static readonly string[] Flames = ["flame_left", "flame_right"];

    static readonly Rgba Iron = Rgba.Hex("#3A1822");
    static readonly Rgba Horn = Rgba.Hex("#C9A25A");
    static readonly Rgba Ember = Rgba.Hex("#FF7A2E");
    static readonly Rgba Gold = Rgba.Hex("#FFD25C");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone(Plate, Root, new Vec(0, 0), 0);
        rig.AddBone(Jewel, Root, new Vec(0, 0.1), 0);
        rig.AddBone(Glow, Root, new Vec(0, 0.1), 0);
        // Paired by index with Flames: a longer Flames array without a matching x here would
        // throw.
        double[] xs = [-1.55, 1.55];
        for (var i = 0; i < Flames.Length; i++) rig.AddBone(Flames[i], Root, new Vec(xs[i], 0.15), 90);

        rig.AddPart("horn_left", Plate, 0, Draw.Poly(Horn, 0.03, -1.9, 0.6, -0.9, 0.1, -1.1, -0.25));
        rig.AddPart("horn_right", Plate, 0, Draw.Poly(Horn, 0.03, 1.9, 0.6, 1.1, -0.25, 0.9, 0.1));
        // Layer 1 puts the plate over the horns, hiding their inner corners at x = -0.9 and 0.9.
        rig.AddPart(Plate, Plate, 1, Draw.Poly(Iron, 0.03, -1.15, 0.3, 1.15, 0.3, 0.8, -0.35, 0, -0.55, -0.8, -0.35));
        rig.AddPart(Glow, Glow, 2, Draw.Ellipse(0, 0, 0.9, 0.9, Ember.WithAlpha(0x60), ink: 0));
        rig.AddPart(Jewel, Jewel, 3, Draw.Poly(Gold, 0.02, 0, 0.28, 0.22, 0, 0, -0.28, -0.22, 0));
        foreach (var f in Flames) rig.AddPart(f, f, 3, Draw.Ellipse(0, 0.18, 0.26, 0.46, Ember.WithAlpha(0xE0), ink: 0));
        rig.AddAnimation(CrestLoop());
        return rig;
    }

    /// <summary>The glow swells and fades round the jewel while the flames flicker out of step.</summary>
    static AnimationDraft CrestLoop()
    {
        const double d = 1.6;
        var a = new AnimationDraft(Loop, d, overlay: false);
        var glow = a.Bone(Glow).Scale;
        glow.Add(new ScaleKey(0, 0.8, 0.8));
        glow.Add(new ScaleKey(d / 2, 1.25, 1.25));
        glow.Add(new ScaleKey(d, 0.8, 0.8));
        // Alpha rises from about half to full on the same three times as the scale, so the glow is
        // brightest when largest.
        var shine = a.Slot(Glow).Color;
        shine.Add(new ColorKey(0, Rgba.White.WithAlpha(0x80)));
        shine.Add(new ColorKey(d / 2, Rgba.White));
        shine.Add(new ColorKey(d, Rgba.White.WithAlpha(0x80)));
        for (var i = 0; i < Flames.Length; i++)
        {
            var flicker = a.Bone(Flames[i]).Scale;
            // Delays the second flame by a quarter loop: its middle keys fall at 0.8 and 1.2, the
            // first's at 0.4 and 0.8. Key times must stay in order before the closing key at 1.6;
            // a third flame would already land its second flicker on it.
            var off = i * d / 4;
            flicker.Add(new ScaleKey(0, 1, 1));
            flicker.Add(new ScaleKey(off + d / 4, 0.85, 1.25));
            flicker.Add(new ScaleKey(off + d / 2, 1.05, 0.9));
            flicker.Add(new ScaleKey(d, 1, 1));
        }
        return a;
    }
}
