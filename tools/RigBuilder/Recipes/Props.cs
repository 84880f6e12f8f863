namespace Wavebreak.RigBuilder;

/// <summary>
/// Held items, authored in the holding hand's own space: x runs along the hand (down the arm),
/// y across it, which is forward while the arm hangs and up while it points forward. A fist
/// grips at (0.04, 0); a blade or shaft leaves it along +y, a barrel along +x.
/// </summary>
public static class Props
{
    static readonly Vec Grip = new(0.04, 0);

    /// <summary>Slots "sword_grip", "sword", "sword_guard" on <paramref name="hand"/>, under the hand.</summary>
    public static void Sword(RigDraft rig, string hand, int layer, SwordStyle s)
    {
        double x = Grip.X, w = s.Width / 2, y0 = 0.07, tip = y0 + s.Length;
        rig.AddPart("sword_grip", hand, layer, Draw.Capsule(new(x, -0.1), new(x, y0), 0.045, s.Grip).InBone(), SlotRole.Prop);
        rig.AddPart("sword", hand, layer,
            Draw.Poly(s.Blade, Draw.Ink, x - w, y0, x + w, y0, x + w, tip - s.Width * 1.4, x, tip, x - w, tip - s.Width * 1.2).InBone(),
            SlotRole.Prop);
        rig.AddPart("sword_guard", hand, layer, Draw.Box(x, y0, s.GuardWidth, 0.05, s.Guard, 0.02).InBone(), SlotRole.Prop);
    }

    /// <summary>Slots "shield" and "shield_boss" on <paramref name="hand"/>, over the hand.</summary>
    public static void Shield(RigDraft rig, string hand, int layer, ShieldStyle s)
    {
        rig.AddPart("shield", hand, layer, Draw.Ellipse(0.03, 0.02, s.Height, s.Width, s.Face, ink: 0.03).InBone(), SlotRole.Prop);
        rig.AddPart("shield_boss", hand, layer, Draw.Ellipse(0.03, 0.02, s.Height * 0.3, s.Width * 0.3, s.Boss).InBone(), SlotRole.Prop);
    }

    public const string BowUpper = "bow_upper";
    public const string BowLower = "bow_lower";
    public const string StringUpper = "string_upper";
    public const string StringLower = "string_lower";
    public const string Arrow = "arrow";
    public const string Drawn = "_drawn";

    /// <summary>Where the drawn string meets the arrow, along the bow arm (the drawing hand sits there at full draw).</summary>
    public const double Nock = -0.42;

    /// <summary>
    /// A bow in <paramref name="hand"/>: limbs "bow_upper"/"bow_lower" behind the hand, strings
    /// "string_upper"/"string_lower" and a hidden "arrow" on <paramref name="stringLayer"/>.
    /// Each limb and string has a "…_drawn" attachment for full draw; all of them rest.
    /// </summary>
    public static void Bow(RigDraft rig, string hand, int limbLayer, int stringLayer, BowStyle s)
    {
        foreach (var (slot, sign) in new[] { (BowUpper, 1.0), (BowLower, -1.0) })
        {
            rig.AddSlot(slot, hand, limbLayer, SlotRole.Prop, slot, rests: true);
            rig.Attach(slot, slot, Draw.Poly(s.Wood, Draw.Ink, 0.03, 0.03 * sign, 0.09, 0.03 * sign, 0.06, 0.25 * sign, 0.0, 0.46 * sign, -0.05, 0.44 * sign).InBone());
            rig.Attach(slot, slot + Drawn, Draw.Poly(s.Wood, Draw.Ink, 0.03, 0.03 * sign, 0.09, 0.03 * sign, 0.04, 0.24 * sign, -0.07, 0.42 * sign, -0.11, 0.39 * sign).InBone());
        }
        foreach (var (slot, sign) in new[] { (StringUpper, 1.0), (StringLower, -1.0) })
        {
            rig.AddSlot(slot, hand, stringLayer, SlotRole.Prop, slot, rests: true);
            rig.Attach(slot, slot, Draw.Line(new(-0.025, 0.45 * sign), new(-0.025, 0), 0.018, s.String).InBone());
            rig.Attach(slot, slot + Drawn, Draw.Line(new(-0.09, 0.405 * sign), new(Nock, 0), 0.018, s.String).InBone());
        }
        rig.AddSlot(Arrow, hand, stringLayer, SlotRole.Prop, rests: true);
        rig.Attach(Arrow, Arrow, ArrowShape(s.Arrow, 0.62, 0.028));
    }

    /// <summary>An arrow lying on the bow arm from the nock forward, <paramref name="length"/> long.</summary>
    public static PolygonDraft ArrowShape(Rgba color, double length, double thickness)
    {
        double t = thickness / 2, tail = Nock - 0.02, tip = tail + length, head = tip - 0.09;
        return Draw.Poly(color, 0.016, tail, -t, head, -t, tip, 0, head, t, tail, t).InBone();
    }

    /// <summary>Slots "spear" and "spear_head": a shaft through the fist, head forward (+y).</summary>
    public static void Spear(RigDraft rig, string hand, int layer, SpearStyle s)
    {
        double x = Grip.X, back = -0.45, tip = back + s.Length;
        rig.AddPart("spear", hand, layer, Draw.Capsule(new(x, back), new(x, tip - 0.12), 0.05, s.Shaft).InBone(), SlotRole.Prop);
        rig.AddPart("spear_head", hand, layer, Draw.Poly(s.Head, Draw.Ink, x - 0.05, tip - 0.16, x + 0.05, tip - 0.16, x, tip).InBone(), SlotRole.Prop);
    }

    /// <summary>
    /// Slots <paramref name="name"/> and "…_barrel", and the point <paramref name="muzzle"/> at the
    /// barrel's end ("" for none), along the hand; a second gun takes names of its own.
    /// </summary>
    public static void Gun(RigDraft rig, string hand, int layer, GunStyle s, string name = "gun", string muzzle = "muzzle_point")
    {
        var bodyLength = s.Length * 0.6;
        rig.AddPart(name, hand, layer, Draw.Box(0.02 + bodyLength / 2, 0.05, bodyLength, 0.1, s.Body, 0.02).InBone(), SlotRole.Prop);
        var barrelStart = 0.02 + bodyLength;
        var barrelLength = s.Length - bodyLength;
        rig.AddPart(name + "_barrel", hand, layer, Draw.Box(barrelStart + barrelLength / 2 - 0.01, 0.07, barrelLength, 0.045, s.Barrel, 0.01).InBone(), SlotRole.Prop);
        if (muzzle.Length > 0) rig.AddPart(muzzle, hand, Layer.Marker, Draw.Point(0.02 + s.Length, 0.07).InBone(), SlotRole.Marker);
    }

    /// <summary>Slots "staff" and "staff_orb": a tall shaft through the fist with an orb on top (+y).</summary>
    public static void Staff(RigDraft rig, string hand, int layer, StaffStyle s)
    {
        double x = Grip.X, back = -0.5, top = back + s.Length;
        rig.AddPart("staff", hand, layer, Draw.Capsule(new(x, back), new(x, top), 0.05, s.Shaft).InBone(), SlotRole.Prop);
        rig.AddPart("staff_orb", hand, layer, Draw.Ellipse(x, top + 0.06, 0.16, 0.16, s.Orb).InBone(), SlotRole.Prop);
    }
}
