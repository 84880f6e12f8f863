namespace Wavebreak.RigBuilder;

/// <summary>
/// Katarina's thrown knife, two small rigs:
/// "kata_knife", the knife itself, spinning end over end in flight ("k1", looped) and stuck point
/// down in the ground with a glint running along it ("knife", looped), its origin at the ground
/// line where it lies;
/// "kata_knife_mark", the red mark under a lying knife, a slow pulse ("k3") that turns into a
/// quick flicker for the last fifth of its time ("k2"), both looped.
/// </summary>
public static class KatarinaKnifeRig
{
    public const string Knife = "kata_knife";
    public const string Mark = "kata_knife_mark";

    public const string Flight = "k1";
    public const string Lying = "knife";
    public const string Pulse = "k3";
    public const string Warning = "k2";

    const string Root = "root";
    const string Blade = "blade";
    static readonly Rgba Steel = Rgba.Hex("#E4E9F0");
    static readonly Rgba Gold = Rgba.Hex("#E5A23B");
    static readonly Rgba Crimson = Rgba.Hex("#FF4D5E");

    public static RigDraft BuildKnife()
    {
        var rig = new RigDraft(Knife);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone(Blade, Root, new Vec(0, 0), 0);
        // pointing +x about its middle: grip behind, blade ahead
        rig.AddPart("grip", Blade, 0, Draw.Box(-0.17, 0, 0.16, 0.07, Rgba.Hex("#3A2A1E"), 0.02));
        rig.AddPart("guard", Blade, 1, Draw.Box(-0.08, 0, 0.04, 0.16, Gold, 0.015));
        rig.AddPart("edge", Blade, 2, Draw.Poly(Steel, Draw.Ink, -0.06, -0.045, 0.2, -0.04, 0.3, 0, 0.2, 0.04, -0.06, 0.045));
        rig.AddSlot("glint", Blade, 3, SlotRole.Overlay);
        rig.Attach("glint", "glint", Draw.Ellipse(0, 0, 0.12, 0.05, Rgba.White.WithAlpha(0xE0), ink: 0));

        var spin = new AnimationDraft(Flight, 0.24, overlay: false);
        var blade = spin.Bone(Blade);
        for (var i = 0; i <= 4; i++) blade.Rotate.Add(new RotateKey(0.24 * i / 4, -90.0 * i));
        blade.Translate.Add(new TranslateKey(0, 0, 0));
        spin.Slot("glint").Attachment.Add(new AttachmentKey(0, ""));
        rig.AddAnimation(spin);

        // stuck point down, a little tilted, the tip just under the ground line
        var lying = new AnimationDraft(Lying, 0.9, overlay: false);
        var stuck = lying.Bone(Blade);
        stuck.Rotate.Add(new RotateKey(0, -75));
        stuck.Translate.Add(new TranslateKey(0, -0.04, 0.22));
        var glint = lying.Slot("glint");
        glint.Attachment.Add(new AttachmentKey(0, "glint"));
        glint.Color.Add(new ColorKey(0, Rgba.White.WithAlpha(0)));
        glint.Color.Add(new ColorKey(0.3, Rgba.White));
        glint.Color.Add(new ColorKey(0.6, Rgba.White.WithAlpha(0)));
        glint.Color.Add(new ColorKey(0.9, Rgba.White.WithAlpha(0)));
        rig.AddAnimation(lying);
        return rig;
    }

    public static RigDraft BuildMark()
    {
        var rig = new RigDraft(Mark);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddSlot("ring", Root, 0, SlotRole.Overlay);
        rig.Attach("ring", "ring", Draw.Ellipse(0, 0.04, 1.0, 0.22, Crimson.WithAlpha(0x70), ink: 0.03));
        rig.AddSlot("core", Root, 1, SlotRole.Overlay);
        rig.Attach("core", "core", Draw.Ellipse(0, 0.04, 0.45, 0.1, Rgba.Hex("#FFD0D4C0"), ink: 0));
        rig.AddAnimation(Glow(Pulse, 1.0, 2, Rgba.White.WithAlpha(0x90)));
        rig.AddAnimation(Glow(Warning, 0.3, 2, Rgba.White.WithAlpha(0x20)));
        return rig;
    }

    /// <summary>Ring and core shown, brightening and dimming <paramref name="beats"/> times a loop.</summary>
    static AnimationDraft Glow(string name, double duration, int beats, Rgba dim)
    {
        var a = new AnimationDraft(name, duration, overlay: false);
        foreach (var slot in new[] { "ring", "core" })
        {
            var s = a.Slot(slot);
            s.Attachment.Add(new AttachmentKey(0, slot));
            for (var i = 0; i <= beats * 2; i++)
                s.Color.Add(new ColorKey(duration * i / (beats * 2), i % 2 == 0 ? Rgba.White : dim));
        }
        return a;
    }
}
