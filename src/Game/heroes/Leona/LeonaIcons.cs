using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Leona's skill icons (round medallions, like every skill button's) and her portrait under the sun diadem.</summary>
public static class LeonaIcons
{
    public static readonly HeroArt Art = new(Register, Portrait);

    static readonly Color Sun = Color.Hex("#FFD45C");
    static readonly Color Light = Color.Hex("#FFF6D0");
    static readonly Color Steel = Color.Hex("#F1F4F8");

    public static void Register()
    {
        // Q, the shield bash: the round shield and the stars of the stun
        IconLibrary.Register("skill-leona-q", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#9A5B1E"), outlined: true)
            .Ellipse(-0.04f, -0.02f, 0.5f, 0.56f, Color.Hex("#E2A93B"), outlined: true)
            .Ellipse(-0.04f, -0.02f, 0.18f, 0.2f, Sun)
            .Polygon(Light, false, 0.3f, 0.36f, 0.33f, 0.28f, 0.4f, 0.26f, 0.33f, 0.23f, 0.3f, 0.15f, 0.27f, 0.23f, 0.2f, 0.26f, 0.27f, 0.28f));
        // W, the guard of light: a ring round the shield
        IconLibrary.Register("skill-leona-w", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#B5651D"), outlined: true)
            .Ring(0f, 0f, 0.66f, 0.07f, Light)
            .Ellipse(0f, 0f, 0.36f, 0.4f, Color.Hex("#E2A93B"), outlined: true)
            .Ellipse(0f, 0f, 0.12f, 0.13f, Sun));
        // E, the blade's light thrown ahead
        IconLibrary.Register("skill-leona-e", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#6B3A12"), outlined: true)
            .Segment(-0.36f, -0.02f, 0.38f, 0.06f, 0.16f, Sun with { A = 0.6f })
            .Segment(-0.3f, -0.2f, 0.24f, 0.2f, 0.07f, Steel)
            .Box(-0.26f, -0.17f, 0.06f, 0.2f, Sun, radius: 0.02f));
        // R, the falling sun
        var r = new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#7A2E12"), outlined: true)
            .Box(0f, -0.08f, 0.16f, 0.56f, Sun with { A = 0.75f }, radius: 0.06f)
            .Ellipse(0f, -0.3f, 0.56f, 0.14f, Light)
            .Ellipse(0f, 0.22f, 0.3f, 0.3f, Sun, outlined: true);
        IconLibrary.Register("skill-leona-r", r);
        // the passive: the sun mark her blows leave
        IconLibrary.Register("skill-leona-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#8A5A12"), outlined: true)
            .Ring(0f, 0f, 0.56f, 0.05f, Sun)
            .Polygon(Sun, true, 0f, 0.3f, 0.08f, 0.08f, 0.3f, 0f, 0.08f, -0.08f, 0f, -0.3f, -0.08f, -0.08f, -0.3f, 0f, -0.08f, 0.08f)
            .Ellipse(0f, 0f, 0.16f, 0.16f, Light));
    }

    /// <summary>Head and shoulders: auburn hair, the sun diadem, the gilded pauldron in the skin's colours.</summary>
    public static IconDrawing Portrait(RigColours rig)
    {
        var hair = rig.Of("hair");
        return new IconDrawing()
            .Ellipse(0f, 0f, 0.96f, 0.96f, rig.Of("diadem").WithAlpha(0.4f))
            .Ellipse(0f, -0.08f, 0.62f, 0.8f, hair, outlined: true)
            .Ellipse(0f, -0.42f, 0.8f, 0.5f, rig.Of("torso"), outlined: true)
            .Ellipse(0.2f, -0.3f, 0.34f, 0.22f, rig.Of("pauldron"), outlined: true)
            .Ellipse(0f, 0.0f, 0.4f, 0.46f, rig.Of("head"), outlined: true)
            .Ellipse(0f, 0.17f, 0.4f, 0.14f, hair)
            .Ellipse(-0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Ellipse(0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Polygon(rig.Of("diadem"), true, -0.18f, 0.22f, 0.18f, 0.22f, 0.14f, 0.3f, 0f, 0.42f, -0.14f, 0.3f);
    }
}
