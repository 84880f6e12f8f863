namespace Wavebreak.Engine;

/// <summary>
/// Base of everything drawn in world space. Drawn while active and enabled, in
/// <see cref="RenderOrder"/>: lower <see cref="SortingOrder"/> first, then creation order.
/// </summary>
public abstract class Renderer : Component, IColorTarget, IAlphaTarget
{
    public int SortingOrder { get; set; }

    /// <summary>Tint (and opacity) of the whole picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tint's alpha, so a fade keeps the colour.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Adds its light to what is behind instead of covering it (glows, sparks, beams).</summary>
    public bool Additive { get; set; }

    public RenderKey OrderKey => RenderOrder.KeyOf(this, SortingOrder);
}
