/*
 * Builds two independent rig drafts, a thrown star and a timed mark, entirely from code. Each
 * build method makes a fresh draft and shares only constant names and colours with the other, so
 * they can run in any order. Within a build, bones come first, then the shapes that hang on them,
 * then one animation. Its timelines find bones and slots by name, so the names used in both places
 * must match.
 */
namespace Wavebreak.RigBuilder;

/// <summary>
/// Zed's small rigs. The dart: a four-bladed steel star spinning ("spin", looped on track 0) about
/// its centre. The death mark: a red sigil over an enemy's head that turns, tightens and flares
/// ("mark"); its length is the mark's life, and its end is the burst.
/// </summary>
public static class ZedObjectsRig
{
    public const string Dart = "zed_dart";
    public const string Spin = "spin";
    public const string Mark = "zed_mark";
    public const string MarkAnimation = "mark";
    /// <summary>Seconds the mark stands before it bursts.</summary>
    public const double MarkTime = 2.5;

    const string Root = "root";
    const string Star = "star";
    /// <summary>
    /// Names the bone, the first tooth's slot and its attachment, and prefixes the other teeth's
    /// slots.
    /// </summary>
    const string Ring = "ring";
    const string Sigil = "sigil";
    const string Flare = "flare";

    static readonly Rgba Steel = Rgba.Hex("#D5DAE3");
    static readonly Rgba Edge = Rgba.Hex("#FF3B3B");
    static readonly Rgba Blood = Rgba.Hex("#E0303A");
    /// <summary>
    /// White at zero alpha, so a fade to or from white changes only the opacity and not the hue.
    /// </summary>
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    public static RigDraft BuildDart()
    {
        var rig = new RigDraft(Dart);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        rig.AddBone(Star, Root, new Vec(0, 0), 0);
        // four blades about the hub, each a thin convex kite
        for (var i = 0; i < 4; i++)
        {
            var a = i * Math.PI / 2;
            var (c, s) = (Math.Cos(a), Math.Sin(a));
            // x, y pairs for the blade along +x, turned by a below: at i = 1 the tip (0.26, 0)
            // lands on (0, 0.26).
            double[] kite = [0.05, 0.05, 0.26, 0, 0.05, -0.05, 0, 0];
            var xy = new double[kite.Length];
            for (var k = 0; k < kite.Length; k += 2)
            {
                xy[k] = kite[k] * c - kite[k + 1] * s;
                xy[k + 1] = kite[k] * s + kite[k + 1] * c;
            }
            rig.AddPart($"blade_{i}", Star, 10, Draw.Poly(Steel, 0.018, xy));
        }
        rig.AddPart("hub", Star, 11, Draw.Ellipse(0, 0, 0.09, 0.09, Edge));

        // four-fold, so a quarter turn loops seamlessly
        var spin = new AnimationDraft(Spin, 0.08, overlay: false);
        spin.Bone(Star).Rotate.Add(new RotateKey(0, 0));
        // The last key sits at the animation's length, 0.08 s; change both together or the loop
        // hitches. A full turn takes four loops, 0.32 s.
        spin.Bone(Star).Rotate.Add(new RotateKey(0.08, -90));
        rig.AddAnimation(spin);
        return rig;
    }

    public static RigDraft BuildMark()
    {
        var rig = new RigDraft(Mark);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone(Ring, Root, new Vec(0, 0.35), 0);
        rig.AddBone(Sigil, Root, new Vec(0, 0.35), 0);
        // four teeth round the sigil, turning with their bone
        rig.AddSlot(Ring, Ring, 10, SlotRole.Body, Ring);
        // Points are in rig space, so they include the ring bone's height of 0.35. This is the
        // loop's tooth at turn 0.
        rig.Attach(Ring, Ring, Draw.Poly(Blood, 0.02, 0.3, 0.35, 0.22, 0.39, 0.22, 0.31));
        for (var i = 1; i < 4; i++)
        {
            var turn = i * Math.PI / 2;
            double[] tooth = [0.3, 0, 0.22, 0.04, 0.22, -0.04];
            var xy = new double[6];
            for (var k = 0; k < 6; k += 2)
            {
                xy[k] = tooth[k] * Math.Cos(turn) - tooth[k + 1] * Math.Sin(turn);
                // The tooth is turned about the origin, then lifted to the bone's height: at i = 1
                // the tip (0.3, 0) becomes (0, 0.65).
                xy[k + 1] = 0.35 + tooth[k] * Math.Sin(turn) + tooth[k + 1] * Math.Cos(turn);
            }
            rig.AddPart($"{Ring}_{i}", Ring, 10, Draw.Poly(Blood, 0.02, xy));
        }
        rig.AddPart(Sigil, Sigil, 11, Draw.Poly(Blood, 0.02, 0, 0.6, 0.14, 0.35, 0, 0.1, -0.14, 0.35));
        // Hangs on the root, so the ring's turning and the scaling of ring and sigil leave it
        // alone.
        rig.AddPart(Flare, Root, 12, Draw.Ellipse(0, 0.35, 0.9, 0.9, Edge.WithAlpha(0xA0), ink: 0));

        // Keys are timed from both ends. They stay in order only while this exceeds 0.55, or t -
        // 0.3 falls before the key at 0.25.
        var t = MarkTime;
        var a = new AnimationDraft(MarkAnimation, t, overlay: false);
        var ring = a.Bone(Ring);
        ring.Rotate.Add(new RotateKey(0, 0));
        ring.Rotate.Add(new RotateKey(t, -540));
        ring.Scale.Add(new ScaleKey(0, 1.4, 1.4));
        ring.Scale.Add(new ScaleKey(0.25, 1, 1));
        ring.Scale.Add(new ScaleKey(t - 0.3, 0.7, 0.7));
        ring.Scale.Add(new ScaleKey(t, 1.6, 1.6));
        var sigil = a.Bone(Sigil);
        sigil.Scale.Add(new ScaleKey(0, 0.2, 0.2));
        sigil.Scale.Add(new ScaleKey(0.25, 1, 1));
        sigil.Scale.Add(new ScaleKey(t - 0.3, 0.85, 0.85));
        sigil.Scale.Add(new ScaleKey(t, 1.5, 1.5));
        // Lists the slots by hand; a tooth added above must be added here too, or it won't fade.
        foreach (var slot in new[] { Ring, $"{Ring}_1", $"{Ring}_2", $"{Ring}_3", Sigil })
        {
            var c = a.Slot(slot).Color;
            c.Add(new ColorKey(0, Clear));
            c.Add(new ColorKey(0.2, Rgba.White));
            c.Add(new ColorKey(t - 0.15, Rgba.White));
            c.Add(new ColorKey(t, Clear));
        }
        var flare = a.Slot(Flare);
        flare.Attachment.Add(new AttachmentKey(0, ""));
        // Appears at 2.2 s, just as its colour is clear, so it swells in without a pop, peaks at
        // 2.4 and is gone at 2.5.
        flare.Attachment.Add(new AttachmentKey(t - 0.3, Flare));
        flare.Color.Add(new ColorKey(t - 0.3, Clear));
        flare.Color.Add(new ColorKey(t - 0.1, Rgba.White));
        flare.Color.Add(new ColorKey(t, Clear));
        rig.AddAnimation(a);
        return rig;
    }
}
