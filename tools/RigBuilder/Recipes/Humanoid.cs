namespace Wavebreak.RigBuilder;

/// <summary>
/// The shared side-view body: 16 bones (root at the feet, hip, torso, head, two three-bone
/// arms, two two-bone legs, two dizzy-star bones) and its body slots. About 1.8 tall at
/// scale 1, facing +x; "near" limbs are drawn in front of the torso, "far" ones behind. A boss
/// has no stars and may hang a garment bone in after the head.
/// </summary>
public static class Humanoid
{
    public const string Root = "root";
    public const string Hip = "hip";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string UpperArmFar = "upper_arm_far";
    public const string LowerArmFar = "lower_arm_far";
    public const string HandFar = "hand_far";
    public const string UpperArmNear = "upper_arm_near";
    public const string LowerArmNear = "lower_arm_near";
    public const string HandNear = "hand_near";
    public const string ThighFar = "thigh_far";
    public const string ShinFar = "shin_far";
    public const string ThighNear = "thigh_near";
    public const string ShinNear = "shin_near";
    public const string StarA = "star_a";
    public const string StarB = "star_b";

    /// <summary>The bones every body animation keys (the star bones belong to the stun alone).</summary>
    public static readonly IReadOnlyList<string> BodyBones =
    [
        Hip, Torso, Head, UpperArmFar, LowerArmFar, HandFar, UpperArmNear, LowerArmNear, HandNear,
        ThighFar, ShinFar, ThighNear, ShinNear,
    ];

    public const double HipY = 0.92;
    public const double ShoulderY = 1.38;
    public const double ElbowY = 1.12;
    public const double WristY = 0.89;
    public const double KneeY = 0.47;
    public const double AnkleY = 0.06;
    public const double LegX = 0.04;
    public static readonly Vec StarCenter = new(0, 1.95);

    /// <summary>Star slot names; the stun shows "star" in both.</summary>
    public const string StarSlotA = "star_a";
    public const string StarSlotB = "star_b";
    public const string Star = "star";

    public static void AddSkeleton(RigDraft rig, BodyBuild build)
    {
        AddBodyBones(rig, build, garment: null);
        rig.AddBone(StarA, Head, StarCenter, 0);
        rig.AddBone(StarB, Head, StarCenter, 0);
    }

    /// <summary>A boss's skeleton: no dizzy stars, as a boss is never stunned; its garment, if any, hangs in after the head.</summary>
    public static void AddBossSkeleton(RigDraft rig, BodyBuild build, Garment? garment) => AddBodyBones(rig, build, garment);

    static void AddBodyBones(RigDraft rig, BodyBuild build, Garment? garment)
    {
        var s = build.Shoulder;
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        rig.AddBone(Hip, Root, new Vec(0, HipY), 90, 0.08);
        rig.AddBone(Torso, Hip, new Vec(0, 0.98), 90, 0.46);
        rig.AddBone(Head, Torso, new Vec(0.01, 1.46), 90, 0.34);
        if (garment != null) rig.AddBone(garment.Bone, garment.Parent, garment.Joint, garment.Direction, garment.Length);
        rig.AddBone(UpperArmFar, Torso, new Vec(-s, ShoulderY), -90, ShoulderY - ElbowY);
        rig.AddBone(LowerArmFar, UpperArmFar, new Vec(-s, ElbowY), -90, ElbowY - WristY);
        rig.AddBone(HandFar, LowerArmFar, new Vec(-s, WristY), -90, 0.08);
        rig.AddBone(UpperArmNear, Torso, new Vec(s, ShoulderY), -90, ShoulderY - ElbowY);
        rig.AddBone(LowerArmNear, UpperArmNear, new Vec(s, ElbowY), -90, ElbowY - WristY);
        rig.AddBone(HandNear, LowerArmNear, new Vec(s, WristY), -90, 0.08);
        rig.AddBone(ThighFar, Hip, new Vec(-LegX, 0.9), -90, 0.9 - KneeY);
        rig.AddBone(ShinFar, ThighFar, new Vec(-LegX, KneeY), -90, KneeY - AnkleY);
        rig.AddBone(ThighNear, Hip, new Vec(LegX, 0.9), -90, 0.9 - KneeY);
        rig.AddBone(ShinNear, ThighNear, new Vec(LegX, KneeY), -90, KneeY - AnkleY);
    }

    /// <summary>Legs, arms, torso, waist, head and eye; hair, gear and props are the rig's own.</summary>
    public static void AddBody(RigDraft rig, BodyPalette p, BodyBuild build)
    {
        var k = build.Limb;
        var tw = build.TorsoWidth;
        var s = build.Shoulder;
        foreach (var near in new[] { false, true })
        {
            var side = near ? "near" : "far";
            var x = near ? LegX : -LegX;
            var layer = near ? Layer.NearLeg : Layer.FarLeg;
            rig.AddPart($"thigh_{side}", $"thigh_{side}", layer, Draw.Capsule(new(x, 0.9), new(x, KneeY), 0.15 * k, p.Legs));
            rig.AddPart($"shin_{side}", $"shin_{side}", layer, Draw.Capsule(new(x, KneeY), new(x, AnkleY + 0.02), 0.13 * k, p.Boots));
            rig.AddPart($"foot_{side}", $"shin_{side}", layer, Draw.Box(x + 0.06, 0.045, 0.22 * Math.Sqrt(k), 0.09, p.Boots, 0.035));
        }
        AddArm(rig, p, k, -s, near: false);
        rig.AddPart("torso", Torso, Layer.Torso, Draw.Box(0, 1.2, tw, 0.54, p.Top, 0.09));
        rig.AddPart("skirt", Hip, Layer.Waist, Draw.Poly(p.Skirt, Draw.Ink, -tw / 2, 1.0, tw / 2, 1.0, tw / 2 + 0.05, 0.74, -tw / 2 - 0.05, 0.74));
        rig.AddPart("belt", Hip, Layer.Waist, Draw.Box(0, 0.97, tw + 0.03, 0.07, p.Belt, 0.025));
        rig.AddPart("head", Head, Layer.Head, Draw.Ellipse(0.02, 1.62, 0.27, 0.3, p.Skin));
        rig.AddPart("eye", Head, Layer.Head, Draw.Ellipse(0.1, 1.625, 0.035, 0.055, p.Eye, ink: 0));
        AddArm(rig, p, k, s, near: true);
    }

    /// <summary>Two hidden dizzy stars circling above the head; the stun shows them.</summary>
    public static void AddStars(RigDraft rig)
    {
        var gold = Rgba.Hex("#FFD84A");
        foreach (var (slot, bone) in new[] { (StarSlotA, StarA), (StarSlotB, StarB) })
        {
            rig.AddSlot(slot, bone, Layer.Overlay, SlotRole.Overlay);
            var c = StarCenter;
            rig.Attach(slot, Star, Draw.Poly(gold, 0.015, c.X, c.Y + 0.075, c.X - 0.045, c.Y, c.X, c.Y - 0.075, c.X + 0.045, c.Y));
        }
    }

    /// <summary>The slots a hit flash, blink or fade tints: body and props, never markers or overlays.</summary>
    public static IReadOnlyList<string> TintedSlots(RigDraft rig) =>
        rig.DrawOrder.Where(static s => s.Role is SlotRole.Body or SlotRole.Prop).Select(static s => s.Name).ToList();

    static void AddArm(RigDraft rig, BodyPalette p, double k, double x, bool near)
    {
        var side = near ? "near" : "far";
        rig.AddPart($"upper_arm_{side}", $"upper_arm_{side}", near ? Layer.NearArm : Layer.FarArm,
            Draw.Capsule(new(x, ShoulderY), new(x, ElbowY), 0.12 * k, p.Sleeve));
        rig.AddPart($"lower_arm_{side}", $"lower_arm_{side}", near ? Layer.NearArm : Layer.FarArm,
            Draw.Capsule(new(x, ElbowY), new(x, WristY), 0.105 * k, p.Forearm));
        rig.AddPart($"hand_{side}", $"hand_{side}", near ? Layer.NearHand : Layer.FarHand,
            Draw.Ellipse(x, WristY - 0.04, 0.11 * k, 0.12 * k, p.Skin));
    }
}
