namespace Wavebreak.RigBuilder;

/// <summary>
/// The four hero colour skins every hero rig carries. A skin is found by building the rig
/// again with that skin's palette and keeping each attachment that came out different, so a
/// skin never drifts from the shapes it recolours.
/// </summary>
public static class HeroSkins
{
    public static readonly IReadOnlyList<string> Names = ["black", "white", "yellow", "pink"];

    /// <summary>A hero rig: drawn in its own palette, with the four skins and the heroes' rim.</summary>
    public static RigDraft Build<TPalette>(Func<TPalette, RigDraft> draft, TPalette own, IReadOnlyList<(string Name, TPalette Palette)> skins)
    {
        var rig = draft(own);
        Add(rig, draft, skins);
        HeroRim.Apply(rig);
        return rig;
    }

    public static void Add<TPalette>(RigDraft rig, Func<TPalette, RigDraft> build, IReadOnlyList<(string Name, TPalette Palette)> skins)
    {
        var missing = Names.Except(skins.Select(static s => s.Name)).ToList();
        if (missing.Count > 0) throw new ArgumentException($"rig '{rig.Name}' lacks hero skins {string.Join(", ", missing)}", nameof(skins));
        var baseline = rig.Skin(RigDraft.DefaultSkin);
        foreach (var (name, palette) in skins)
        {
            rig.DeclareSkin(name);
            foreach (var (slot, att, shape) in build(palette).Skin(RigDraft.DefaultSkin))
            {
                var original = baseline.FirstOrDefault(e => e.Slot == slot && e.Attachment == att);
                if (original.Shape == null) throw new InvalidOperationException($"rig '{rig.Name}': skin '{name}' has '{slot}/{att}', which the default skin lacks");
                if (!original.Shape.Equals(shape)) rig.AttachTo(name, slot, att, shape);
            }
        }
    }
}
