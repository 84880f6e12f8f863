using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Lucian's pictures for the catalog: his skill icons (with his shot) and his portrait.</summary>
public static class LucianIcons
{
    public static readonly HeroArt Art = new(LucianObjects.RegisterIcons, Portrait);

    /// <summary>Head and shoulders in the high-collared coat, short dark hair, in the skin's colours.</summary>
    public static IconDrawing Portrait(RigColours rig)
    {
        var coat = rig.Of("torso");
        var hair = rig.Of("hair");
        return new IconDrawing()
            .Ellipse(0f, 0f, 0.96f, 0.96f, coat.WithAlpha(0.4f))
            .Ellipse(0f, -0.44f, 0.84f, 0.5f, coat, outlined: true)
            .Polygon(rig.Of("shirt"), true, -0.08f, -0.2f, 0.08f, -0.2f, 0.04f, -0.6f, -0.04f, -0.6f)
            .Polygon(rig.Of("collar"), true, -0.26f, -0.14f, -0.08f, -0.2f, -0.12f, -0.34f, -0.3f, -0.26f)
            .Polygon(rig.Of("collar"), true, 0.26f, -0.14f, 0.08f, -0.2f, 0.12f, -0.34f, 0.3f, -0.26f)
            .Ellipse(0f, 0.02f, 0.4f, 0.48f, rig.Of("head"), outlined: true)
            .Polygon(hair, true, -0.21f, 0.08f, -0.17f, 0.22f, 0f, 0.29f, 0.17f, 0.22f, 0.21f, 0.08f, 0f, 0.16f)
            .Ellipse(-0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Ellipse(0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"));
    }
}
