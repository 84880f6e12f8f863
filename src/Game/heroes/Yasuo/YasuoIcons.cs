using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Hasagi's skill icons (round medallions, like every skill button's) and his topknotted portrait.</summary>
public static class YasuoIcons
{
    public static readonly HeroArt Art = new(Register, Portrait);

    static readonly Color Steel = Color.Hex("#E8EEF2");
    static readonly Color Gust = Color.Hex("#C8F4FF");
    static readonly Color Deep = Color.Hex("#7FC8F0");

    public static void Register()
    {
        // Q, the thrust: a blade straight ahead with the wind gathering along it
        IconLibrary.Register("skill-yasuo-q", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#2E5A8A"), outlined: true)
            .Segment(-0.36f, -0.04f, 0.38f, 0.04f, 0.07f, Steel)
            .Segment(-0.3f, 0.16f, 0.22f, 0.22f, 0.04f, Gust)
            .Segment(-0.3f, -0.24f, 0.22f, -0.16f, 0.04f, Gust)
            .Box(-0.3f, -0.05f, 0.06f, 0.2f, Color.Hex("#3A2E26"), radius: 0.02f));
        // W, the wall of wind: an upright curtain with its streaks
        IconLibrary.Register("skill-yasuo-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#3B6EA5"), outlined: true)
            .Box(0f, 0f, 0.36f, 0.66f, Gust.WithAlpha(0.7f), radius: 0.14f)
            .Segment(-0.08f, -0.26f, -0.08f, 0.1f, 0.04f, Deep)
            .Segment(0.06f, -0.1f, 0.06f, 0.26f, 0.04f, Deep)
            .Segment(0.14f, -0.3f, 0.14f, 0.3f, 0.03f, Color.White));
        // E, the dash: a low figure's streaks and the blade held back
        IconLibrary.Register("skill-yasuo-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#245AA8"), outlined: true)
            .Segment(-0.38f, 0.12f, 0.0f, 0.12f, 0.04f, Gust)
            .Segment(-0.38f, -0.02f, -0.04f, -0.02f, 0.04f, Gust)
            .Segment(-0.38f, -0.16f, 0.0f, -0.16f, 0.04f, Gust)
            .Segment(0.02f, -0.28f, 0.36f, 0.3f, 0.06f, Steel));
        // R, the last cut: a crescent slash above two airborne marks
        IconLibrary.Register("skill-yasuo-r", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#1B3C6E"), outlined: true)
            .Ring(0f, 0.04f, 0.54f, 0.06f, Gust)
            .Segment(-0.32f, -0.3f, 0.32f, 0.34f, 0.07f, Steel)
            .Ellipse(-0.16f, 0.14f, 0.12f, 0.12f, Deep)
            .Ellipse(0.16f, -0.12f, 0.12f, 0.12f, Deep));
        // the passive: the wind at his back, three gusts curling round
        IconLibrary.Register("skill-yasuo-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#23466E"), outlined: true)
            .Ring(0.04f, 0.02f, 0.5f, 0.05f, Deep)
            .Segment(-0.34f, 0.16f, 0.12f, 0.16f, 0.05f, Gust)
            .Segment(-0.26f, 0f, 0.24f, 0f, 0.05f, Steel)
            .Segment(-0.34f, -0.16f, 0.12f, -0.16f, 0.05f, Gust));
    }

    /// <summary>Head and shoulders, the topknot and the hair swept back, the wrap-top and its shoulder guard in the skin's colours.</summary>
    public static IconDrawing Portrait(RigColours rig)
    {
        var top = rig.Of("torso");
        var hair = rig.Of("hair");
        return new IconDrawing()
            .Ellipse(0f, 0f, 0.96f, 0.96f, top.WithAlpha(0.4f))
            .Polygon(hair, true, -0.06f, 0.3f, -0.36f, -0.1f, -0.26f, -0.16f)
            .Ellipse(0f, -0.42f, 0.8f, 0.5f, top, outlined: true)
            .Box(0.22f, -0.26f, 0.3f, 0.14f, rig.Of("shoulder_guard"), radius: 0.05f, outlined: true)
            .Ellipse(0f, 0.0f, 0.4f, 0.46f, rig.Of("head"), outlined: true)
            .Polygon(hair, true, -0.22f, 0.08f, -0.16f, 0.24f, 0.06f, 0.28f, 0.22f, 0.18f, 0.18f, 0.1f)
            .Ellipse(-0.04f, 0.34f, 0.16f, 0.13f, hair, outlined: true)
            .Ellipse(-0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Ellipse(0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"));
    }
}
