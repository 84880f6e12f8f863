using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Kra Jin's pictures: he plays Lucian's moves, so his portrait is Lucian's drawn from his own rig;
/// his skill icons are a showman's, violet and gold with a rose light.
/// </summary>
public static class KraJinIcons
{
    public static readonly HeroArt Art = new(RegisterIcons, LucianIcons.Portrait);

    static readonly Color Violet = Color.Hex("#7A2E8C");
    static readonly Color Cream = Color.Hex("#E9D8A6");
    static readonly Color Rose = Color.Hex("#D94F70");
    static readonly Color Light = Color.Hex("#FFB0C8");
    static readonly Color Gilt = Color.Hex("#C9A24A");

    public static void RegisterIcons()
    {
        // Q: the beam through a line of foes, out of a gilded pistol
        IconLibrary.Register("skill-krajin-q", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Violet, outlined: true)
            .Box(0.1f, 0.04f, 0.66f, 0.1f, Light, radius: 0.05f)
            .Ellipse(0.06f, 0.04f, 0.14f, 0.22f, Rose.WithAlpha(0.7f))
            .Ellipse(0.28f, 0.04f, 0.14f, 0.22f, Rose.WithAlpha(0.7f))
            .Box(-0.28f, -0.02f, 0.22f, 0.12f, Gilt, radius: 0.02f, outlined: true)
            .Segment(-0.34f, -0.06f, -0.38f, -0.24f, 0.07f, Cream));
        // W: the flare, a four-pointed star in a rose ring
        IconLibrary.Register("skill-krajin-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#4A1E56"), outlined: true)
            .Ring(0f, 0f, 0.6f, 0.05f, Rose)
            .Polygon(Light, true, 0f, 0.3f, 0.07f, 0.07f, 0.3f, 0f, 0.07f, -0.07f, 0f, -0.3f, -0.07f, -0.07f, -0.3f, 0f, -0.07f, 0.07f)
            .Ellipse(0f, 0f, 0.1f, 0.1f, Cream));
        // E: a bow of a step, a curtain's fold behind the arrow of the dash
        IconLibrary.Register("skill-krajin-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#5C2248"), outlined: true)
            .Polygon(Rose, true, -0.36f, 0.3f, -0.14f, 0.3f, -0.2f, -0.3f, -0.36f, -0.26f)
            .Segment(-0.1f, 0.1f, 0.2f, 0.1f, 0.05f, Cream)
            .Segment(-0.1f, -0.08f, 0.2f, -0.08f, 0.05f, Cream)
            .Polygon(Gilt, true, 0.18f, 0.22f, 0.38f, 0.01f, 0.18f, -0.2f));
        // R: the finale, four rounds fanned under a spotlight
        IconLibrary.Register("skill-krajin-r", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#3A1430"), outlined: true)
            .Polygon(Cream.WithAlpha(0.35f), false, -0.1f, 0.4f, 0.1f, 0.4f, 0.34f, -0.3f, -0.34f, -0.3f)
            .Box(-0.21f, -0.08f, 0.1f, 0.3f, Gilt, radius: 0.04f, outlined: true)
            .Box(-0.07f, -0.04f, 0.1f, 0.3f, Gilt, radius: 0.04f, outlined: true)
            .Box(0.07f, -0.04f, 0.1f, 0.3f, Gilt, radius: 0.04f, outlined: true)
            .Box(0.21f, -0.08f, 0.1f, 0.3f, Rose, radius: 0.04f, outlined: true));
        // the passive: his calling card, a rose
        IconLibrary.Register("skill-krajin-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Violet, outlined: true)
            .Segment(0f, -0.02f, -0.06f, -0.34f, 0.05f, Color.Hex("#4E7D3A"))
            .Ellipse(0f, 0.08f, 0.36f, 0.3f, Rose, outlined: true)
            .Ellipse(0f, 0.1f, 0.18f, 0.16f, Light)
            .Ellipse(0f, 0.1f, 0.06f, 0.06f, Cream));
    }
}
