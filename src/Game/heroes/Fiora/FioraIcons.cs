using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Fiora's pictures for the catalog: her skill icons (with her waves and mark) and her portrait.</summary>
public static class FioraIcons
{
    public static readonly HeroArt Art = new(FioraObjects.RegisterIcons, Portrait);

    static readonly Color Steel = Color.Hex("#E4ECF5");
    static readonly Color Rose = Color.Hex("#FF8FC8");
    static readonly Color Gold = Color.Hex("#E6C36A");

    public static void RegisterSkills()
    {
        // Q, the lunge: the rapier's thrust with its speed lines
        IconLibrary.Register("skill-fiora-q", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#3F4E9E"), outlined: true)
            .Segment(-0.36f, -0.2f, 0.38f, 0.18f, 0.05f, Steel)
            .Segment(-0.3f, -0.3f, -0.2f, -0.1f, 0.06f, Gold)
            .Segment(-0.38f, 0.06f, -0.08f, 0.2f, 0.03f, Rose)
            .Segment(-0.3f, 0.2f, 0f, 0.34f, 0.03f, Rose));
        // W, the parry: the blade upright before a gold glint
        IconLibrary.Register("skill-fiora-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#5A4A8E"), outlined: true)
            .Polygon(Gold.WithAlpha(0.8f), false, 0f, 0.4f, 0.06f, 0.06f, 0.4f, 0f, 0.06f, -0.06f, 0f, -0.4f, -0.06f, -0.06f, -0.4f, 0f, -0.06f, 0.06f)
            .Segment(0f, -0.3f, 0f, 0.38f, 0.05f, Steel)
            .Box(0f, -0.2f, 0.24f, 0.05f, Gold, radius: 0.02f));
        // E, the slashes: two crescents, the second gold
        IconLibrary.Register("skill-fiora-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#8E2E5A"), outlined: true)
            .Polygon(Rose, false, -0.3f, 0.3f, -0.05f, 0.18f, 0.06f, 0f, -0.05f, -0.18f, -0.3f, -0.3f, -0.12f, 0f)
            .Polygon(Gold, false, 0f, 0.34f, 0.26f, 0.2f, 0.38f, 0f, 0.26f, -0.2f, 0f, -0.34f, 0.18f, 0f));
        // R, the grand duel: four marks round a rose
        var r = new IconDrawing().Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#C0392B"), outlined: true).Ellipse(0f, 0f, 0.2f, 0.2f, Rose);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f + MathF.PI / 4f;
            var (c, s) = (MathF.Cos(a) * 0.28f, MathF.Sin(a) * 0.28f);
            r = r.Polygon(Color.White, false, c, s + 0.08f, c + 0.06f, s, c, s - 0.08f, c - 0.06f, s);
        }
        IconLibrary.Register("skill-fiora-r", r);
        // the passive: the mark on a weak point
        IconLibrary.Register("skill-fiora-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#5A2E4A"), outlined: true)
            .Polygon(Rose, true, 0f, 0.34f, 0.22f, 0f, 0f, -0.34f, -0.22f, 0f)
            .Ellipse(0f, 0f, 0.1f, 0.1f, Color.White));
    }

    /// <summary>Head and shoulders, dark hair high in a ponytail, the doublet with its gold trim and the red sash.</summary>
    public static IconDrawing Portrait(RigColours rig)
    {
        var hair = rig.Of("hair");
        var doublet = rig.Of("torso");
        return new IconDrawing()
            .Ellipse(0f, 0f, 0.96f, 0.96f, doublet.WithAlpha(0.45f))
            .Ellipse(-0.22f, 0.2f, 0.14f, 0.44f, hair, rotation: 30f)
            .Ellipse(0f, -0.42f, 0.8f, 0.5f, doublet, outlined: true)
            .Segment(0.04f, -0.2f, 0.04f, -0.6f, 0.05f, rig.Of("trim", "#E6C36A"))
            .Segment(-0.32f, -0.5f, 0.3f, -0.28f, 0.07f, rig.Of("belt"))
            .Ellipse(0f, 0.0f, 0.42f, 0.48f, rig.Of("head"), outlined: true)
            .Ellipse(-0.09f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Ellipse(0.09f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Polygon(hair, true, -0.24f, 0.08f, -0.2f, 0.24f, 0f, 0.3f, 0.2f, 0.25f, 0.24f, 0.12f);
    }
}
