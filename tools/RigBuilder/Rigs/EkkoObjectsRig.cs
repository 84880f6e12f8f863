/*
 * Builds one rig holding three unrelated effects, a spinning blade, a dome-shaped zone and a
 * blast, each under its own child bone of the root. Build lays down bones, slots and shapes, then
 * adds the animations: Spinning makes the three blade clips, Zone the four zone clips, and the
 * burst is keyed by hand. The clips only work against the slot and bone names Build registers, so
 * a renamed part must change in both places through the shared constants.
 */
namespace Wavebreak.RigBuilder;

/// <summary>
/// Ekko's skill objects, one rig: the thrown blade ("lob" tumbling, "turn" flaring as it turns
/// back, "spin" looped), the time zone ("zone_rise", "zone_arm", "zone_active", "zone_fade"; its
/// feet at the origin) and R's blast ("burst", whose "atk" arms it). Each object plays only its
/// own animations and every slot is hidden at rest, so each shows only its own shapes.
/// </summary>
public static class EkkoObjectsRig
{
    public const string Name = "ekko_objects";
    public const string Lob = "lob";
    public const string Turn = "turn";
    public const string Spin = "spin";
    public const string ZoneRise = "zone_rise";
    public const string ZoneArm = "zone_arm";
    public const string ZoneActive = "zone_active";
    public const string ZoneFade = "zone_fade";
    public const string Burst = "burst";

    /// <summary>
    /// These names serve as bone, slot and attachment names at once. Ring, Core and Cross have no
    /// bone of their own: the ring rides Dome, the other two ride Blade.
    /// </summary>
    const string Root = "root";
    const string Blade = "blade";
    const string Dome = "dome";
    const string Ring = "ring";
    const string Blast = "blast";
    const string Core = "core";
    const string Cross = "blade_cross";

    static readonly Rgba Teal = Rgba.Hex("#3FF2D0");
    static readonly Rgba Gold = Rgba.Hex("#F2C14E");
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        rig.AddBone(Blade, Root, new Vec(0, 0), 0);
        rig.AddBone(Dome, Root, new Vec(0, 0), 90);
        rig.AddBone(Blast, Root, new Vec(0, 0), 90);

        rig.AddSlot(Blade, Blade, 20, SlotRole.Overlay);
        rig.Attach(Blade, Blade, Draw.Poly(Teal, 0.03, -0.38, 0, 0, 0.11, 0.38, 0, 0, -0.11));
        rig.AddSlot(Cross, Blade, 20, SlotRole.Overlay);
        // The same rhombus with x and y swapped, so the two cross into a four-pointed star that
        // looks alike after each quarter turn.
        rig.Attach(Cross, Cross, Draw.Poly(Teal, 0.03, 0, -0.38, 0.11, 0, 0, 0.38, -0.11, 0));
        rig.AddSlot(Core, Blade, 21, SlotRole.Overlay);
        rig.Attach(Core, Core, Draw.Ellipse(0, 0, 0.16, 0.16, Gold, ink: 0.02));

        rig.AddSlot(Ring, Dome, 5, SlotRole.Overlay);
        rig.Attach(Ring, Ring, Draw.Ellipse(0, 0.04, 3.2, 0.34, Gold.WithAlpha(0xB0), ink: 0));
        rig.AddSlot(Dome, Dome, 6, SlotRole.Overlay);
        rig.Attach(Dome, Dome, Draw.Ellipse(0, 0.9, 3.0, 1.9, Teal.WithAlpha(0x48), ink: 0.03));

        rig.AddSlot(Blast, Blast, 10, SlotRole.Overlay);
        rig.Attach(Blast, Blast, Draw.Ellipse(0, 0.8, 3.4, 1.8, Teal.WithAlpha(0xA0), ink: 0));

        rig.AddAnimation(Spinning(Lob, 0.5, 360, flare: false));
        // 540 degrees is one and a half turns, so the clip ends half a turn from its start; the
        // star's symmetry hides that when the next clip begins at 0.
        rig.AddAnimation(Spinning(Turn, 0.25, 540, flare: true));
        rig.AddAnimation(Spinning(Spin, 0.3, 720, flare: false));

        // Each stage starts at the scale and tint the one before ended on (1, then 1, then 1.04),
        // so the zone passes through them without a jump. Change an end value and the next start
        // together.
        rig.AddAnimation(Zone(ZoneRise, 0.3, 0.2, 1, Clear, Rgba.White.WithAlpha(0x80)));
        rig.AddAnimation(Zone(ZoneArm, 0.5, 1, 1, Rgba.White.WithAlpha(0x80), Rgba.White));
        rig.AddAnimation(Zone(ZoneActive, 2.5, 1, 1.04, Rgba.White, Rgba.White));
        rig.AddAnimation(Zone(ZoneFade, 0.35, 1.04, 1.3, Rgba.White, Clear));

        var burst = new AnimationDraft(Burst, 0.6, overlay: false);
        burst.Slot(Blast).Attachment.Add(new AttachmentKey(0, ""));
        // The blast's shape, first tint, first scale and "atk" all share 0.15; move them together
        // or the event parts from the picture.
        burst.Slot(Blast).Attachment.Add(new AttachmentKey(0.15, Blast));
        burst.Slot(Blast).Color.Add(new ColorKey(0.15, Rgba.White));
        burst.Slot(Blast).Color.Add(new ColorKey(0.6, Clear));
        burst.Bone(Blast).Scale.Add(new ScaleKey(0.15, 0.3, 0.3));
        burst.Bone(Blast).Scale.Add(new ScaleKey(0.35, 1.1, 1.1));
        burst.Bone(Blast).Scale.Add(new ScaleKey(0.6, 1.2, 1.2));
        burst.Events.Add(new EventKey(0.15, "atk"));
        rig.AddAnimation(burst);
        return rig;
    }

    /// <summary>The blade wheeling by <paramref name="degrees"/>; the turn flares gold.</summary>
    static AnimationDraft Spinning(string name, double duration, double degrees, bool flare)
    {
        var a = new AnimationDraft(name, duration, overlay: false);
        foreach (var slot in new[] { Blade, Cross, Core }) a.Slot(slot).Attachment.Add(new AttachmentKey(0, slot));
        var spin = a.Bone(Blade).Rotate;
        // Five evenly spaced keys split the turn into quarters: 720 degrees gives 0, 180, 360,
        // 540, 720, so no step exceeds 180.
        for (var i = 0; i <= 4; i++) spin.Add(new RotateKey(duration * i / 4, degrees * i / 4));
        if (flare)
        {
            // The core is left out because it is gold already.
            foreach (var slot in new[] { Blade, Cross })
            {
                a.Slot(slot).Color.Add(new ColorKey(0, Rgba.White));
                a.Slot(slot).Color.Add(new ColorKey(duration / 2, Gold));
                a.Slot(slot).Color.Add(new ColorKey(duration, Rgba.White));
            }
        }
        return a;
    }

    /// <summary>
    /// A straight ramp between two keys. Dome and ring are tinted slot by slot, but one scale on
    /// their shared bone sizes both about the origin.
    /// </summary>
    static AnimationDraft Zone(string name, double duration, double from, double to, Rgba tintFrom, Rgba tintTo)
    {
        var a = new AnimationDraft(name, duration, overlay: false);
        foreach (var slot in new[] { Dome, Ring })
        {
            a.Slot(slot).Attachment.Add(new AttachmentKey(0, slot));
            a.Slot(slot).Color.Add(new ColorKey(0, tintFrom));
            a.Slot(slot).Color.Add(new ColorKey(duration, tintTo));
        }
        a.Bone(Dome).Scale.Add(new ScaleKey(0, from, from));
        a.Bone(Dome).Scale.Add(new ScaleKey(duration, to, to));
        return a;
    }
}
