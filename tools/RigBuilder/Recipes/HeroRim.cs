namespace Wavebreak.RigBuilder;

/// <summary>
/// The heroes' rim: every outlined shape of a hero's body and gear, in every skin, is outlined
/// in one light colour instead of a darker shade of its fill, so the hero stands out from the
/// enemies (whose ink stays dark) and from the darkest backdrop, whatever colour he wears.
/// </summary>
public static class HeroRim
{
    public static readonly Rgba Colour = Rgba.Hex("#FFF3D6D8");
    public const double Width = 0.03;

    public static void Apply(RigDraft rig) =>
        rig.MapShapes(static (slot, shape) => slot.Role is SlotRole.Body or SlotRole.Prop ? Rimmed(shape) : shape);

    static ShapeDraft Rimmed(ShapeDraft shape) => shape switch
    {
        BoxDraft b when b.Paint.Outline != null => b with { Paint = Rim(b.Paint) },
        EllipseDraft e when e.Paint.Outline != null => e with { Paint = Rim(e.Paint) },
        PolygonDraft p when p.Paint.Outline != null => p with { Paint = Rim(p.Paint) },
        LineDraft l when l.Paint.Outline != null => l with { Paint = Rim(l.Paint) },
        _ => shape,
    };

    static Paint Rim(Paint paint) => paint with { Outline = Colour.WithAlpha((byte)(Colour.A * paint.Fill.A / 255)), OutlineWidth = Width };
}
