using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Katarina's skill icons (round medallions, like every skill button's) and her portrait under long red hair.</summary>
public static class KatarinaIcons
{
    public static readonly HeroArt Art = new(KatarinaObjects.RegisterIcons, Portrait);

    static readonly Color Steel = Color.Hex("#E4E9F0");
    static readonly Color Crimson = Color.Hex("#FF4D5E");
    static readonly Color Gold = Color.Hex("#E5A23B");

    public static void Register()
    {
        // Q, the thrown knife: a blade flying right with its streaks
        IconLibrary.Register("skill-katarina-q", Blade(new IconDrawing().Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#7A1626"), outlined: true)
            .Segment(-0.38f, 0.12f, -0.1f, 0.12f, 0.04f, Crimson)
            .Segment(-0.38f, -0.02f, -0.04f, -0.02f, 0.04f, Crimson)
            .Segment(-0.34f, -0.16f, -0.1f, -0.16f, 0.04f, Crimson), -0.02f, 0f, 0f));
        // W, the rain: three knives falling point down
        var w = new IconDrawing().Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#5A1020"), outlined: true);
        foreach (var x in new[] { -0.22f, 0f, 0.22f })
            w = w.Polygon(Steel, true, x - 0.06f, 0.26f - MathF.Abs(x) * 0.4f, x + 0.06f, 0.26f - MathF.Abs(x) * 0.4f, x, -0.26f - MathF.Abs(x) * 0.4f);
        IconLibrary.Register("skill-katarina-w", w.Segment(-0.36f, -0.34f, 0.36f, -0.34f, 0.04f, Gold));
        // E, the blink: a crimson streak that ends in a blade
        IconLibrary.Register("skill-katarina-e", Blade(new IconDrawing().Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#3A1A2E"), outlined: true)
            .Ring(-0.14f, 0f, 0.34f, 0.05f, Crimson.WithAlpha(0.7f))
            .Ellipse(-0.14f, 0f, 0.12f, 0.12f, Crimson), 0.1f, -0.04f, 35f));
        // R, the lotus of blades: six blades wheeling round a red heart
        var r = new IconDrawing().Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#8E1B2C"), outlined: true).Ellipse(0f, 0f, 0.16f, 0.16f, Crimson);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            var (c, s) = (MathF.Cos(a), MathF.Sin(a));
            r = r.Polygon(Steel, true, c * 0.12f - s * 0.05f, s * 0.12f + c * 0.05f, c * 0.12f + s * 0.05f, s * 0.12f - c * 0.05f, c * 0.4f, s * 0.4f);
        }
        IconLibrary.Register("skill-katarina-r", r);
        // the passive: a knife stuck in the ground over its red mark
        IconLibrary.Register("skill-katarina-passive", new IconDrawing()
            .Ellipse(0f, 0f, 0.9f, 0.9f, Color.Hex("#4A1420"), outlined: true)
            .Ellipse(0f, -0.26f, 0.6f, 0.16f, Crimson.WithAlpha(0.7f))
            .Polygon(Steel, true, -0.06f, 0.14f, 0.06f, 0.14f, 0f, -0.28f)
            .Box(0f, 0.16f, 0.24f, 0.05f, Gold, radius: 0.02f)
            .Box(0f, 0.27f, 0.07f, 0.17f, Color.Hex("#3A2A1E"), radius: 0.03f));
    }

    /// <summary>A dagger pointing along <paramref name="degrees"/>, its guard at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    static IconDrawing Blade(IconDrawing d, float x, float y, float degrees)
    {
        var a = degrees * Num.Deg2Rad;
        var (c, s) = (MathF.Cos(a), MathF.Sin(a));
        (float, float) At(float u, float v) => (x + u * c - v * s, y + u * s + v * c);
        var (p1x, p1y) = At(0f, 0.06f);
        var (p2x, p2y) = At(0.36f, 0f);
        var (p3x, p3y) = At(0f, -0.06f);
        var (g1x, g1y) = At(0f, 0.12f);
        var (g2x, g2y) = At(0f, -0.12f);
        var (h1x, h1y) = At(-0.02f, 0f);
        var (h2x, h2y) = At(-0.16f, 0f);
        return d.Polygon(Steel, true, p1x, p1y, p2x, p2y, p3x, p3y)
            .Segment(g1x, g1y, g2x, g2y, 0.05f, Gold)
            .Segment(h1x, h1y, h2x, h2y, 0.07f, Color.Hex("#3A2A1E"));
    }

    /// <summary>Head and shoulders, long red hair down her back and over her brow, the coat in the skin's colours.</summary>
    public static IconDrawing Portrait(RigColours rig)
    {
        var hair = rig.Of("hair");
        return new IconDrawing()
            .Ellipse(0f, 0f, 0.96f, 0.96f, rig.Of("torso").WithAlpha(0.4f))
            .Ellipse(-0.14f, -0.16f, 0.3f, 0.7f, hair, outlined: true)
            .Ellipse(0f, -0.42f, 0.8f, 0.5f, rig.Of("torso"), outlined: true)
            .Box(0f, -0.2f, 0.3f, 0.07f, rig.Of("collar", "#E5A23B"), radius: 0.03f)
            .Ellipse(0f, 0.0f, 0.4f, 0.46f, rig.Of("head"), outlined: true)
            .Ellipse(-0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Ellipse(0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Segment(0.1f, 0.1f, 0.14f, -0.06f, 0.02f, Color.Hex("#B5656A"))
            .Polygon(hair, true, -0.22f, 0.08f, -0.2f, 0.22f, 0f, 0.26f, 0.2f, 0.2f, 0.16f, 0.1f, -0.04f, 0.16f);
    }
}
