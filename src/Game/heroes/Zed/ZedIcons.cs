using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Zed's skill icons (round medallions, as every skill button's) and his helmed portrait.</summary>
public static class ZedIcons
{
    public static readonly HeroArt Art = new(Register, Portrait);

    static readonly Color Red = Color.Hex("#E0303A");
    static readonly Color Steel = Color.Hex("#D5DAE3");
    static readonly Color Violet = Color.Hex("#9B5CFF");
    static readonly Color Night = Color.Hex("#1A1224");

    public static void Register()
    {
        // Q, the dart: a four-bladed star in flight
        var q = new IconDrawing().Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#3A3147"), outlined: true)
            .Segment(-0.42f, -0.04f, -0.14f, -0.04f, 0.04f, Red with { A = 0.6f });
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.PI / 4f + i * MathF.PI / 2f;
            q = q.Segment(0.08f, 0f, 0.08f + MathF.Cos(a) * 0.28f, MathF.Sin(a) * 0.28f, 0.08f, Steel);
        }
        IconLibrary.Register("skill-zed-q", q.Ellipse(0.08f, 0f, 0.1f, 0.1f, Red));
        // W, the shadow: his dark double stepping out beside him
        IconLibrary.Register("skill-zed-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#2A2235"), outlined: true)
            .Ellipse(0.14f, 0.12f, 0.2f, 0.2f, Night, outlined: true)
            .Polygon(Night, true, 0.0f, -0.36f, 0.28f, -0.36f, 0.22f, 0.0f, 0.06f, 0.0f)
            .Ellipse(0.18f, 0.13f, 0.05f, 0.03f, Red)
            .Ellipse(-0.14f, 0.12f, 0.2f, 0.2f, Color.Hex("#8A8F99"), outlined: true)
            .Polygon(Color.Hex("#3A3147"), true, -0.28f, -0.36f, 0.0f, -0.36f, -0.06f, 0.0f, -0.22f, 0.0f));
        // E, the spinning slash: a ring of blades
        IconLibrary.Register("skill-zed-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#34263F"), outlined: true)
            .Ring(0f, 0f, 0.6f, 0.06f, Red)
            .Segment(-0.3f, 0.16f, 0.3f, -0.16f, 0.06f, Steel)
            .Segment(-0.3f, -0.16f, 0.3f, 0.16f, 0.06f, Steel));
        // R, the death mark: the red sigil over a dark eye
        IconLibrary.Register("skill-zed-r", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#4A0F1A"), outlined: true)
            .Ring(0f, 0f, 0.56f, 0.05f, Violet)
            .Polygon(Red, true, 0f, 0.3f, 0.16f, 0f, 0f, -0.3f, -0.16f, 0f));
        // the passive: a blade that cuts deeper into the weakened
        IconLibrary.Register("skill-zed-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#3A1030"), outlined: true)
            .Segment(-0.3f, -0.3f, 0.3f, 0.3f, 0.08f, Steel)
            .Ellipse(0.1f, -0.14f, 0.12f, 0.18f, Red));
    }

    /// <summary>Head and shoulders in the crested helm, red scarf and visor, in the skin's colours.</summary>
    public static IconDrawing Portrait(RigColours rig)
    {
        var helm = rig.Of("helm");
        return new IconDrawing()
            .Ellipse(0f, 0f, 0.96f, 0.96f, rig.Of("scarf").WithAlpha(0.35f))
            .Ellipse(0f, -0.42f, 0.8f, 0.5f, rig.Of("torso"), outlined: true)
            .Box(0f, -0.2f, 0.6f, 0.12f, rig.Of("scarf"), radius: 0.05f, outlined: true)
            .Ellipse(0f, 0.02f, 0.42f, 0.48f, rig.Of("head"), outlined: true)
            .Polygon(helm, true, -0.24f, -0.02f, 0.24f, -0.02f, 0.25f, 0.2f, 0.08f, 0.34f, -0.21f, 0.28f)
            .Polygon(rig.Of("helm_crest"), true, -0.17f, 0.28f, 0.03f, 0.33f, -0.4f, 0.5f)
            .Box(0f, 0.06f, 0.34f, 0.06f, rig.Of("visor", "#FF3B3B"), radius: 0.02f);
    }
}
