namespace Wavebreak.Engine;

/// <summary>Something with an opacity a fade can drive (sprites, skeletons, UI graphics).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Something with a tint a colour tween can drive.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
