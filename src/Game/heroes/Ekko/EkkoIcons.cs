using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Ekko's pictures for the catalog: his skill icons (with his imprint) and his spiky-haired portrait.</summary>
public static class EkkoIcons
{
    public static readonly HeroArt Art = new(EkkoObjects.RegisterIcons, Portrait);

    /// <summary>Head and shoulders: swept-back hair, the scarf and jacket in the skin's colours.</summary>
    public static IconDrawing Portrait(RigColours rig)
    {
        var hair = rig.Of("hair");
        var jacket = rig.Of("torso");
        return new IconDrawing()
            .Ellipse(0f, 0f, 0.96f, 0.96f, rig.Of("sword").WithAlpha(0.35f))
            .Ellipse(0f, -0.42f, 0.8f, 0.5f, jacket, outlined: true)
            .Box(0f, -0.22f, 0.5f, 0.1f, rig.Of("scarf"), radius: 0.04f, outlined: true)
            .Ellipse(0f, 0.02f, 0.42f, 0.48f, rig.Of("head"), outlined: true)
            .Ellipse(0f, 0.2f, 0.44f, 0.18f, hair)
            .Polygon(hair, true, -0.2f, 0.2f, 0f, 0.26f, -0.34f, 0.44f)
            .Polygon(hair, true, -0.06f, 0.26f, 0.1f, 0.26f, -0.02f, 0.48f)
            .Polygon(hair, true, 0.06f, 0.24f, 0.2f, 0.18f, 0.28f, 0.4f)
            .Ellipse(-0.09f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#F2C14E"))
            .Ellipse(0.09f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#F2C14E"));
    }
}
