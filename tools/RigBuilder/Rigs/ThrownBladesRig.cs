namespace Wavebreak.RigBuilder;

/// <summary>
/// The thrown weapons of the spear and knife kinds, one small rig each, both pointing along -x
/// (the way they fly at x scale +1), origin at their middle:
/// "e5_spear", a javelin with a streaming pennant ("fly", looped);
/// "e6_knife", a throwing knife spinning in flight ("spin", looped) and standing stuck in the
/// ground, point down and quivering ("stuck", looped).
/// </summary>
public static class ThrownBladesRig
{
    public const string Spear = "e5_spear";
    public const string Knife = "e6_knife";
    public const string Fly = "fly";
    public const string Spin = "spin";
    public const string Stuck = "stuck";

    const string Root = "root";
    static readonly Rgba Steel = Rgba.Hex("#DCE2E8");

    public static RigDraft BuildSpear()
    {
        var rig = new RigDraft(Spear);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        rig.AddBone("pennant", Root, new Vec(0.5, 0), 0);
        rig.AddPart("shaft", Root, 0, Draw.Capsule(new(-0.55, 0), new(0.75, 0), 0.06, Rgba.Hex("#7A5A36")));
        rig.AddPart("head", Root, 1, Draw.Poly(Steel, Draw.Ink, -0.55, 0.06, -0.55, -0.06, -0.85, 0));
        rig.AddPart("pennant", "pennant", 2, Draw.Poly(Rgba.Hex("#8A2E22"), Draw.Ink, 0.45, 0.03, 0.7, 0.14, 0.62, 0.03));
        rig.AddAnimation(AnimationBuilder.Overlay(Fly, 0.3)
            .Rotate("pennant", new RotateKey(0, 0), new RotateKey(0.15, 12), new RotateKey(0.3, 0)).Build());
        return rig;
    }

    public static RigDraft BuildKnife()
    {
        var rig = new RigDraft(Knife);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        rig.AddBone("blade", Root, new Vec(0, 0), 0);
        rig.AddPart("knife", "blade", 0, Draw.Poly(Steel, Draw.Ink, -0.32, 0, -0.05, 0.06, -0.05, -0.05));
        rig.AddPart("knife_grip", "blade", 1, Draw.Capsule(new(-0.05, 0), new(0.14, 0), 0.06, Rgba.Hex("#C8A04A")));
        rig.AddAnimation(AnimationBuilder.Overlay(Spin, 0.24)
            .Rotate("blade", new RotateKey(0, 0), new RotateKey(0.12, 180), new RotateKey(0.24, 360)).Build());
        // stuck point first in the ground: the blade turned point down, shivering
        rig.AddAnimation(AnimationBuilder.Overlay(Stuck, 0.3)
            .Rotate("blade", new RotateKey(0, 90), new RotateKey(0.1, 84), new RotateKey(0.2, 94), new RotateKey(0.3, 90)).Build());
        return rig;
    }
}
