using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Vayne's pictures for the catalog: her skill icons (with her bolt) and her portrait under the winged circlet.</summary>
public static class VayneIcons
{
    public static readonly HeroArt Art = new(VayneObjects.RegisterIcons, Portrait);

    /// <summary>Head and shoulders: long hair, the winged circlet, breastplate, pauldron and cape in the skin's colours.</summary>
    public static IconDrawing Portrait(RigColours rig)
    {
        var hair = rig.Of("hair");
        return new IconDrawing()
            .Ellipse(0f, 0f, 0.96f, 0.96f, rig.Of("cape").WithAlpha(0.45f))
            .Ellipse(0f, -0.08f, 0.56f, 0.72f, hair)
            .Ellipse(0f, -0.42f, 0.8f, 0.5f, rig.Of("cape"), outlined: true)
            .Ellipse(0f, -0.44f, 0.46f, 0.42f, rig.Of("torso"), outlined: true)
            .Ellipse(0.3f, -0.3f, 0.24f, 0.18f, rig.Of("pauldron"), outlined: true)
            .Box(0f, -0.34f, 0.36f, 0.05f, rig.Of("breast_trim"), radius: 0.02f)
            .Ellipse(0f, 0.02f, 0.4f, 0.46f, rig.Of("head"), outlined: true)
            .Ellipse(0f, 0.18f, 0.38f, 0.14f, hair)
            .Ellipse(-0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Ellipse(0.08f, 0.0f, 0.06f, 0.08f, rig.Of("eye", "#1B1622"))
            .Box(0f, 0.23f, 0.42f, 0.06f, rig.Of("circlet"), radius: 0.02f)
            .Polygon(rig.Of("helm_wing"), true, -0.18f, 0.24f, -0.12f, 0.28f, -0.34f, 0.46f, -0.42f, 0.4f)
            .Polygon(rig.Of("helm_wing"), true, 0.18f, 0.24f, 0.12f, 0.28f, 0.34f, 0.46f, 0.42f, 0.4f);
    }
}
