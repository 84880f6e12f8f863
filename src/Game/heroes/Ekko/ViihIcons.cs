using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Viih's pictures: she plays Ekko's moves, so her portrait is Ekko's drawn from her own rig; her
/// skill icons are rose and slate with a hot pink blade.
/// </summary>
public static class ViihIcons
{
    public static readonly HeroArt Art = new(RegisterIcons, EkkoIcons.Portrait);

    static readonly Color Rose = Color.Hex("#D9477E");
    static readonly Color Slate = Color.Hex("#3A3F58");
    static readonly Color Blush = Color.Hex("#F7A8C8");
    static readonly Color Blade = Color.Hex("#FF7AB8");

    public static void RegisterIcons()
    {
        // Q: the blade thrown out and swinging back, its path a loop
        IconLibrary.Register("skill-viih-q", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Slate, outlined: true)
            .Ring(0.02f, 0f, 0.5f, 0.04f, Blush.WithAlpha(0.7f))
            .Polygon(Blade, true, -0.1f, 0.22f, 0.34f, 0.02f, -0.1f, -0.18f, 0.02f, 0.02f)
            .Ellipse(-0.24f, 0.02f, 0.12f, 0.12f, Rose, outlined: true));
        // W: the slowed field, a clock face under a pink dome
        IconLibrary.Register("skill-viih-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#5A2440"), outlined: true)
            .Ellipse(0f, -0.22f, 0.66f, 0.12f, Slate)
            .Ellipse(0f, -0.02f, 0.58f, 0.44f, Blush.WithAlpha(0.5f), outlined: true)
            .Segment(0f, -0.02f, 0f, 0.12f, 0.04f, Slate)
            .Segment(0f, -0.02f, -0.1f, -0.06f, 0.04f, Slate));
        // E: the dash and the blink onto a foe, a burst at its end
        IconLibrary.Register("skill-viih-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Slate, outlined: true)
            .Segment(-0.38f, 0.1f, 0.02f, 0.1f, 0.05f, Blush.WithAlpha(0.7f))
            .Segment(-0.38f, -0.1f, 0.02f, -0.1f, 0.05f, Blush.WithAlpha(0.7f))
            .Polygon(Blade, true, 0.2f, 0.3f, 0.26f, 0.06f, 0.4f, 0f, 0.26f, -0.06f, 0.2f, -0.3f, 0.14f, -0.06f, 0f, 0f, 0.14f, 0.06f));
        // R: a second chance, an arrow wound back round her afterimage
        IconLibrary.Register("skill-viih-r", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#6A1E40"), outlined: true)
            .Ring(0f, 0f, 0.6f, 0.05f, Blade)
            .Polygon(Blade, true, 0.3f, 0.18f, 0.18f, 0.3f, 0.14f, 0.1f)
            .Ellipse(0f, 0.06f, 0.16f, 0.16f, Blush.WithAlpha(0.6f))
            .Box(0f, -0.14f, 0.2f, 0.2f, Blush.WithAlpha(0.6f), radius: 0.06f));
        // the passive: three hits stacked, the third breaking
        IconLibrary.Register("skill-viih-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Rose, outlined: true)
            .Ellipse(-0.22f, -0.05f, 0.16f, 0.16f, Slate)
            .Ellipse(0f, -0.05f, 0.16f, 0.16f, Slate)
            .Ring(0.22f, -0.05f, 0.22f, 0.05f, Blush)
            .Ellipse(0.22f, -0.05f, 0.1f, 0.1f, Blade));
    }
}
