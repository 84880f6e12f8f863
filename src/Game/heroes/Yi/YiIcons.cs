using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Master Yin's skill icons (round medallions, like every skill button's) and his straw-hatted portrait.</summary>
public static class YiIcons
{
    public static readonly HeroArt Art = new(Register, Portrait);

    static readonly Color Gold = Color.Hex("#FFD45A");
    static readonly Color Steel = Color.Hex("#E8EEF2");
    static readonly Color Jade = Color.Hex("#8EF0B0");
    static readonly Color Cream = Color.Hex("#F5E6B3");

    public static void Register()
    {
        // Q, the flash cut: the blink's streak and the cuts it leaves
        IconLibrary.Register("skill-yi-q", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#2E5E3A"), outlined: true)
            .Segment(-0.3f, 0.28f, 0.3f, -0.28f, 0.08f, Gold)
            .Segment(-0.36f, 0.04f, 0.06f, -0.36f, 0.05f, Steel)
            .Segment(-0.06f, 0.36f, 0.36f, -0.04f, 0.05f, Steel)
            .Polygon(Color.White, false, 0.22f, 0.3f, 0.26f, 0.2f, 0.36f, 0.16f, 0.26f, 0.12f, 0.22f, 0.02f, 0.18f, 0.12f, 0.08f, 0.16f, 0.18f, 0.2f));
        // W, inner calm: the seated figure in the meditation's ring
        IconLibrary.Register("skill-yi-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#2F7D6A"), outlined: true)
            .Ring(0f, 0.02f, 0.66f, 0.05f, Jade)
            .Ellipse(0f, 0.17f, 0.16f, 0.16f, Cream)
            .Polygon(Cream, false, -0.2f, -0.16f, 0.2f, -0.16f, 0.07f, 0.08f, -0.07f, 0.08f)
            .Box(0f, -0.2f, 0.5f, 0.09f, Cream, radius: 0.04f));
        // E, keen edge: the blade upright in its gold glow
        IconLibrary.Register("skill-yi-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#34465E"), outlined: true)
            .Segment(0f, -0.2f, 0f, 0.36f, 0.16f, Gold with { A = 0.55f })
            .Segment(0f, -0.2f, 0f, 0.36f, 0.06f, Steel)
            .Box(0f, -0.22f, 0.26f, 0.05f, Color.Hex("#C8A13A"), radius: 0.02f)
            .Segment(0f, -0.25f, 0f, -0.38f, 0.06f, Color.Hex("#3A2A1E")));
        // R, storm of blades: three blades wheeling round a gold ring
        var r = new IconDrawing().Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#7A2A1E"), outlined: true).Ring(0f, 0f, 0.3f, 0.05f, Gold);
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.PI / 2f + i * 2f * MathF.PI / 3f;
            var (c, s) = (MathF.Cos(a), MathF.Sin(a));
            r = r.Segment(c * 0.16f, s * 0.16f, c * 0.38f - s * 0.1f, s * 0.38f + c * 0.1f, 0.06f, Steel);
        }
        IconLibrary.Register("skill-yi-r", r);
        // the passive: every few strikes land twice
        IconLibrary.Register("skill-yi-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#5A4A1E"), outlined: true)
            .Segment(-0.28f, -0.28f, 0.28f, 0.28f, 0.06f, Steel)
            .Segment(-0.28f, 0.28f, 0.28f, -0.28f, 0.06f, Steel)
            .Ellipse(0f, 0f, 0.12f, 0.12f, Gold));
    }

    /// <summary>Head and shoulders under the wide straw hat, braid behind, robe and sash in the skin's colours.</summary>
    public static IconDrawing Portrait(RigColours rig)
    {
        var robe = rig.Of("torso");
        return new IconDrawing()
            .Ellipse(0f, 0f, 0.96f, 0.96f, rig.Of("hat_band").WithAlpha(0.45f))
            .Ellipse(0.17f, -0.1f, 0.1f, 0.42f, rig.Of("braid"), rotation: 12f)
            .Ellipse(0f, -0.42f, 0.8f, 0.5f, robe, outlined: true)
            .Polygon(rig.Of("lower_arm_near", "#F5E6B3"), false, -0.1f, -0.18f, 0.1f, -0.18f, 0f, -0.34f)
            .Segment(-0.3f, -0.22f, 0.22f, -0.5f, 0.07f, rig.Of("belt"))
            .Ellipse(0f, 0.0f, 0.42f, 0.48f, rig.Of("head"), outlined: true)
            .Box(0f, 0.15f, 0.38f, 0.07f, rig.Of("braid"), radius: 0.03f)
            .Ellipse(-0.09f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Ellipse(0.09f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Polygon(rig.Of("hat"), true, -0.5f, 0.17f, 0.5f, 0.17f, 0f, 0.47f)
            .Box(0f, 0.21f, 0.46f, 0.06f, rig.Of("hat_band"), radius: 0.02f);
    }
}
