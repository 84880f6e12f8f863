/*
 * Builds two independent drafts, each from a fresh RigDraft, with no body skeleton, skins or
 * events. In both, bones and parts are added first, and the animations then find them by the same
 * name strings, so a renamed part must change in its keys too. The wall moves by scaling one bone
 * that carries all its parts; the tornado moves by sliding one bone per ring. Looped animations
 * end on the values they start with, so the repeat has no jump.
 */
namespace Wavebreak.RigBuilder;

/// <summary>
/// Yasuo's two wind objects, one small rig each: "yasuo_wall", the wall of wind that rises
/// ("rise"), stands rippling ("hold", looped) and falls away ("fall"), its foot at the origin; and
/// "yasuo_tornado", the funnel that spins ("spin", looped) as it flies, its foot at the origin.
/// </summary>
public static class YasuoWindRig
{
    public const string Wall = "yasuo_wall";
    public const string Tornado = "yasuo_tornado";
    public const string Rise = "rise";
    public const string Hold = "hold";
    public const string Fall = "fall";
    public const string Spin = "spin";

    const string Root = "root";
    static readonly Rgba Air = Rgba.Hex("#C8F4FF");
    static readonly Rgba Deep = Rgba.Hex("#7FC8F0");
    /// <summary>
    /// White at zero alpha: a fade between this and Rgba.White changes only the opacity, not the
    /// hue.
    /// </summary>
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");
    static readonly string[] Streaks = ["streak_a", "streak_b", "streak_c"];
    /// <summary>
    /// Each name serves as both a bone and a part, so every ring can sway on its own.
    /// </summary>
    static readonly string[] Rings = ["ring_1", "ring_2", "ring_3", "ring_4"];

    public static RigDraft BuildWall()
    {
        var rig = new RigDraft(Wall);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        // the curtain grows from its foot
        rig.AddBone("curtain", Root, new Vec(0, 0), 0);
        rig.AddPart("curtain", "curtain", 0, Draw.Box(0, 1.6, 0.7, 3.2, Air.WithAlpha(0x50), 0.3, ink: 0));
        rig.AddPart("edge", "curtain", 1, Draw.Box(0.22, 1.6, 0.12, 3.0, Rgba.White.WithAlpha(0x90), 0.06, ink: 0));
        // Paired with Streaks by index, so a further streak needs its own x here. The centres
        // climb 0.9, 1.65, 2.4; at 0.8 tall, neighbours overlap by 0.05.
        double[] xs = [-0.18, 0.02, 0.16];
        for (var i = 0; i < Streaks.Length; i++)
            rig.AddPart(Streaks[i], "curtain", 2 + i, Draw.Box(xs[i], 0.9 + i * 0.75, 0.05, 0.8, Deep.WithAlpha(0xC0), 0.025, ink: 0));

        var rise = new AnimationDraft(Rise, 0.25, overlay: false);
        rise.Bone("curtain").Scale.Add(new ScaleKey(0, 0.6, 0.05));
        // Overshoots, then settles at scale 1, where "hold" and "fall" both begin.
        rise.Bone("curtain").Scale.Add(new ScaleKey(0.2, 1.1, 1.06));
        rise.Bone("curtain").Scale.Add(new ScaleKey(0.25, 1, 1));
        rig.AddAnimation(rise);

        var hold = new AnimationDraft(Hold, 0.6, overlay: false);
        hold.Bone("curtain").Scale.Add(new ScaleKey(0, 1, 1));
        hold.Bone("curtain").Scale.Add(new ScaleKey(0.3, 1.1, 1.03));
        hold.Bone("curtain").Scale.Add(new ScaleKey(0.6, 1, 1));
        for (var i = 0; i < Streaks.Length; i++)
        {
            var c = hold.Slot(Streaks[i]).Color;
            // Even streaks start visible and odd ones clear, then they swap at 0.3 and swap back
            // by 0.6.
            c.Add(new ColorKey(0, i % 2 == 0 ? Rgba.White : Clear));
            c.Add(new ColorKey(0.3, i % 2 == 0 ? Clear : Rgba.White));
            c.Add(new ColorKey(0.6, i % 2 == 0 ? Rgba.White : Clear));
        }
        rig.AddAnimation(hold);

        var fall = new AnimationDraft(Fall, 0.3, overlay: false);
        fall.Bone("curtain").Scale.Add(new ScaleKey(0, 1, 1));
        fall.Bone("curtain").Scale.Add(new ScaleKey(0.3, 1.8, 0.5));
        // Covers all five of the wall's parts, so nothing is left showing at the end.
        foreach (var slot in Streaks.Prepend("edge").Prepend("curtain"))
        {
            fall.Slot(slot).Color.Add(new ColorKey(0, Rgba.White));
            fall.Slot(slot).Color.Add(new ColorKey(0.3, Clear));
        }
        rig.AddAnimation(fall);
        return rig;
    }

    public static RigDraft BuildTornado()
    {
        var rig = new RigDraft(Tornado);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        // the funnel widens upward from its foot
        for (var i = 0; i < Rings.Length; i++)
        {
            var y = 0.15 + i * 0.6;
            rig.AddBone(Rings[i], Root, new Vec(0, y), 0);
            // Widths run 0.5, 0.85, 1.2, 1.55 from foot to top.
            var w = 0.5 + i * 0.35;
            rig.AddPart(Rings[i], Rings[i], i, Draw.Ellipse(0, y, w, 0.32 + i * 0.04, (i % 2 == 0 ? Air : Deep).WithAlpha(0xA0), ink: 0.02));
        }
        // Hung on the root, so it stays still while the rings sway round it.
        rig.AddPart("core", Root, 10, Draw.Box(0, 1.0, 0.14, 2.0, Rgba.White.WithAlpha(0x70), 0.07, ink: 0));

        var spin = new AnimationDraft(Spin, 0.3, overlay: false);
        for (var i = 0; i < Rings.Length; i++)
        {
            // Neighbouring rings lean opposite ways, and further the higher they are: 0.06, -0.12,
            // 0.18, -0.24.
            var sway = (i % 2 == 0 ? 1 : -1) * 0.06 * (i + 1);
            var t = spin.Bone(Rings[i]).Translate;
            t.Add(new TranslateKey(0, sway, 0));
            t.Add(new TranslateKey(0.15, -sway, 0));
            t.Add(new TranslateKey(0.3, sway, 0));
        }
        rig.AddAnimation(spin);
        return rig;
    }
}
