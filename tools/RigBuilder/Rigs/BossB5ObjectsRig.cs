/*
 * Builds two small skeletal rigs in code, each by its own static method that returns a new
 * RigDraft, so neither depends on the other being built first. Both add bones, then the shapes
 * hung on them, then two short animations whose first and last keys match, so a loop repeats
 * without a jump. Bones, slots and keys are tied together by plain strings, so a rename must reach
 * each place that uses the name.
 */
namespace Wavebreak.RigBuilder;

/// <summary>
/// The pooled objects of boss B5 that play animations:
/// "b5_hand", the hand of shadow of skill 2, reaching along the ground with its fingers spread
/// ("1", looped) and closed round the hero it drags ("2", looped); it points along +x at x scale +1.
/// "b5_raven", a raven of skill 4, hovering with slow wingbeats ("appear", looped) and diving
/// with its wings swept back ("attack", looped); its head points along -x at x scale +1.
/// </summary>
public static class BossB5ObjectsRig
{
    public const string Hand = "b5_hand";
    public const string Raven = "b5_raven";

    public const string Reach = "1";
    public const string Hold = "2";
    public const string Appear = "appear";
    public const string Dive = "attack";

    const string Root = "root";
    static readonly Rgba Shadow = Rgba.Hex("#2A1540");
    static readonly Rgba Violet = Rgba.Hex("#B45CFF");
    static readonly Rgba Ink = Rgba.Hex("#120E1C");
    /// <summary>
    /// White at zero alpha, so a fade between this and Rgba.White changes opacity only, not colour.
    /// </summary>
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    // --- the hand ----------------------------------------------------------------------------

    public static RigDraft BuildHand()
    {
        var rig = new RigDraft(Hand);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        rig.AddBone("palm", Root, new Vec(0, 0), 0, 0.4);
        // One table feeds the bones, shapes and keys below, so a new row gets all three. Each row
        // holds the name, the height on the palm and the rest angle in degrees.
        var fingers = new[] { ("finger_a", 0.22, 30.0), ("finger_b", 0.08, 8.0), ("finger_c", -0.06, -10.0), ("thumb", -0.2, -40.0) };
        foreach (var (bone, y, angle) in fingers) rig.AddBone(bone, "palm", new Vec(0.35, y), angle, 0.45);

        rig.AddPart("wisp", Root, 0, Draw.Ellipse(-0.7, 0, 1.6, 0.5, Violet.WithAlpha(0x50), ink: 0));
        rig.AddPart("arm", Root, 1, Draw.Poly(Shadow, 0.03, -1.2, 0.12, 0.0, 0.22, 0.0, -0.22, -1.2, -0.1));
        rig.AddPart("palm", "palm", 2, Draw.Ellipse(0.15, 0, 0.5, 0.5, Shadow));
        // The four fingers take layers 3 to 6, between the palm at 2 and the claws at 8.
        var layer = 3;
        foreach (var (bone, _, _) in fingers)
            rig.AddPart(bone, bone, layer++, Draw.Capsule(new(0, 0), new(0.42, 0), 0.1, Shadow).InBone());
        rig.AddPart("claws", "palm", 8, Draw.Ellipse(0.15, 0, 0.2, 0.2, Violet, ink: 0));

        var reach = AnimationBuilder.Overlay(Reach, 0.6).Tint("wisp", 0, Rgba.White).Tint("wisp", 0.3, Rgba.White.WithAlpha(0x70)).Tint("wisp", 0.6, Rgba.White).Build();
        var hold = AnimationBuilder.Overlay(Hold, 0.4).Tint("claws", 0, Rgba.White).Tint("claws", 0.2, Rgba.White.WithAlpha(0x60)).Tint("claws", 0.4, Rgba.White).Build();
        // Keys turn each finger from its rest angle. finger_b rests at 8, so reaching swings it to
        // 18 and back, while holding keeps it at -62 and squeezes it to -67 halfway.
        foreach (var (bone, _, _) in fingers)
        {
            // spread and flexing while it reaches; curled shut while it holds
            reach.Bone(bone).Rotate.AddRange([new RotateKey(0, 0), new RotateKey(0.3, 10), new RotateKey(0.6, 0)]);
            hold.Bone(bone).Rotate.AddRange([new RotateKey(0, -70), new RotateKey(0.2, -75), new RotateKey(0.4, -70)]);
        }
        rig.AddAnimation(reach);
        rig.AddAnimation(hold);
        return rig;
    }

    // --- the raven ---------------------------------------------------------------------------

    public static RigDraft BuildRaven()
    {
        var rig = new RigDraft(Raven);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        rig.AddBone("wing_far", Root, new Vec(0.05, 0.08), 90, 0.6);
        rig.AddBone("wing_near", Root, new Vec(0.0, 0.06), 90, 0.7);
        rig.AddPart("wing_far", "wing_far", 0, Draw.Poly(Shadow, 0.03, 0.05, 0.08, 0.35, 0.1, 0.45, 0.7, 0.1, 0.5));
        rig.AddPart("tail", Root, 1, Draw.Poly(Ink, 0.03, 0.3, 0.02, 0.75, 0.12, 0.72, -0.1));
        rig.AddPart("body", Root, 2, Draw.Ellipse(0.05, 0, 0.7, 0.3, Ink));
        rig.AddPart("head", Root, 3, Draw.Ellipse(-0.32, 0.06, 0.26, 0.24, Ink));
        rig.AddPart("beak", Root, 4, Draw.Poly(Rgba.Hex("#4A4058"), 0.02, -0.42, 0.1, -0.62, 0.03, -0.42, 0.0));
        rig.AddPart("eye", Root, 5, Draw.Ellipse(-0.36, 0.1, 0.06, 0.06, Violet, ink: 0));
        rig.AddPart("wing_near", "wing_near", 6, Draw.Poly(Shadow, 0.03, -0.05, 0.06, 0.3, 0.08, 0.5, 0.8, 0.05, 0.6));
        // The slot is added bare and its shape attached separately, so the trail stays hidden
        // until an animation shows it by name.
        rig.AddSlot("trail", Root, 7, SlotRole.Overlay);
        rig.Attach("trail", "trail", Draw.Ellipse(0.6, 0, 1.0, 0.22, Violet.WithAlpha(0x60), ink: 0));

        // Hides the trail from the first frame, in case a dive played before and left it showing.
        var appear = AnimationBuilder.Overlay(Appear, 0.5).Hide("trail", 0).Build();
        // The wings rest at 90, straight up; -110 takes them to -20, just below level on the tail
        // side.
        foreach (var bone in new[] { "wing_far", "wing_near" })
            appear.Bone(bone).Rotate.AddRange([new RotateKey(0, 0), new RotateKey(0.25, -110), new RotateKey(0.5, 0)]);
        rig.AddAnimation(appear);
        var dive = AnimationBuilder.Overlay(Dive, 0.2).Show("trail", 0, "trail").Tint("trail", 0, Rgba.White).Tint("trail", 0.1, Clear).Tint("trail", 0.2, Rgba.White).Build();
        // The wings only quiver between 30 and 40 degrees (90 - 60 and 90 - 50), leaning towards
        // the tail at +x.
        foreach (var bone in new[] { "wing_far", "wing_near" })
            dive.Bone(bone).Rotate.AddRange([new RotateKey(0, -60), new RotateKey(0.1, -50), new RotateKey(0.2, -60)]);
        rig.AddAnimation(dive);
        return rig;
    }
}
