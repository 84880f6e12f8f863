using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Ashe's pictures for the catalog: her skill icons (with her arrows) and her hooded portrait.</summary>
public static class AsheIcons
{
    public static readonly HeroArt Art = new(AsheObjects.RegisterIcons, Portrait);

    /// <summary>Head and shoulders in the hood, white hair falling on both sides, cape and tunic in the skin's colours.</summary>
    public static IconDrawing Portrait(RigColours rig)
    {
        var hood = rig.Of("hood");
        var hair = rig.Of("hair");
        return new IconDrawing()
            .Ellipse(0f, 0f, 0.96f, 0.96f, hood.WithAlpha(0.4f))
            .Ellipse(0f, 0.05f, 0.62f, 0.7f, hood, outlined: true)
            .Ellipse(-0.16f, -0.12f, 0.14f, 0.38f, hair)
            .Ellipse(0.16f, -0.12f, 0.14f, 0.38f, hair)
            .Ellipse(0f, -0.42f, 0.8f, 0.5f, rig.Of("cape"), outlined: true)
            .Ellipse(0f, -0.44f, 0.44f, 0.4f, rig.Of("torso"), outlined: true)
            .Ellipse(0f, 0.0f, 0.4f, 0.46f, rig.Of("head"), outlined: true)
            .Ellipse(0f, 0.15f, 0.38f, 0.16f, hair)
            .Ellipse(-0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Ellipse(0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Polygon(hood, true, -0.28f, 0.2f, 0.28f, 0.2f, 0.2f, 0.33f, 0f, 0.4f, -0.2f, 0.33f);
    }
}
