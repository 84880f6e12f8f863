namespace Wavebreak.RigBuilder;

/// <summary>
/// The objects of the mage E13 and the reaper E14, one small rig each:
/// "e13_thunder", a bolt that falls from high above onto its root (the ground): "strike" plays
/// once, its events "StartAttack" and "EndAttack" bound the time it can hurt;
/// "e14_scythe", the reaper's thrown scythe, blade along -x: "spin" in flight, "idle" a slow
/// sway while it waits at the far point (both looped).
/// </summary>
public static class ReaperObjectsRig
{
    public const string Thunder = "e13_thunder";
    public const string Strike = "strike";
    public const string StartAttack = "StartAttack";
    public const string EndAttack = "EndAttack";
    public const string Scythe = "e14_scythe";
    public const string Spin = "spin";
    public const string Idle = "idle";

    const string Root = "root";
    static readonly Rgba Bolt = Rgba.Hex("#BFF0FF");
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    public static RigDraft BuildThunder()
    {
        var rig = new RigDraft(Thunder);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        rig.AddBone("bolt", Root, new Vec(0, 0), 0);
        string[] bolt = ["bolt_glow", "bolt_a", "bolt_b", "bolt_c"];
        rig.AddPart(bolt[0], "bolt", 0, Draw.Box(0, 3.2, 0.7, 6.4, Rgba.Hex("#6FC8FF50"), 0.3, ink: 0));
        rig.AddPart(bolt[1], "bolt", 1, Draw.Line(new(0.05, 6.4), new(-0.25, 4.2), 0.16, Bolt));
        rig.AddPart(bolt[2], "bolt", 1, Draw.Line(new(-0.25, 4.2), new(0.25, 2.0), 0.16, Bolt));
        rig.AddPart(bolt[3], "bolt", 1, Draw.Line(new(0.25, 2.0), new(0, 0), 0.16, Bolt));
        rig.AddPart("ground_flash", Root, 2, Draw.Ellipse(0, 0.05, 1.6, 0.35, Rgba.Hex("#DFF8FF"), ink: 0));
        string[] all = [.. bolt, "ground_flash"];
        rig.AddAnimation(AnimationBuilder.Overlay(Strike, 1.1)
            .Tint(all, 0, Clear, Curve.Stepped).Tint(all, 0.2, Clear).Tint(all, 0.25, Rgba.White)
            .Tint(all, 0.55, Rgba.Hex("#FFFFFFC0")).Tint(all, 0.85, Rgba.White).Tint(all, 1.1, Clear)
            .Translate("bolt", new TranslateKey(0, 0, 0), new TranslateKey(0.4, 0.05, 0), new TranslateKey(0.6, -0.05, 0), new TranslateKey(0.85, 0, 0))
            .Event(0.25, StartAttack).Event(0.85, EndAttack).Build());
        return rig;
    }

    public static RigDraft BuildScythe()
    {
        var rig = new RigDraft(Scythe);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        rig.AddBone("spin", Root, new Vec(0, 0), 0);
        rig.AddPart("shaft", "spin", 0, Draw.Capsule(new(-0.7, 0), new(0.7, 0), 0.06, Rgba.Hex("#4A3A2A")));
        rig.AddPart("blade", "spin", 1, Draw.Poly(Rgba.Hex("#C8CED6"), Draw.Ink, -0.74, 0.02, -0.7, 0.5, -0.4, 0.85, -0.62, 0.08));
        rig.AddPart("fire", "spin", 2, Draw.Ellipse(-0.62, 0.45, 0.16, 0.5, Rgba.Hex("#7CFF9A8C"), ink: 0));
        rig.AddAnimation(AnimationBuilder.Overlay(Spin, 0.3)
            .Rotate("spin", new RotateKey(0, 0), new RotateKey(0.15, 180), new RotateKey(0.3, 360)).Build());
        rig.AddAnimation(AnimationBuilder.Overlay(Idle, 0.8)
            .Rotate("spin", new RotateKey(0, -8), new RotateKey(0.4, 8), new RotateKey(0.8, -8)).Build());
        return rig;
    }
}
