namespace Wavebreak.Engine;

/// <summary>
/// A widget that changes how one graphic looks (a button's pressed and dimmed tints, a touch
/// button's picture and key caption). The graphic must sit on the widget's object or below it.
/// </summary>
public interface IGraphicStyle
{
    UiGraphic? StyledGraphic { get; }
    /// <summary>Multiplies the graphic's own colour.</summary>
    Color Tint { get; }
    /// <summary>Picture to draw instead of the image's own icon, or null.</summary>
    string? Icon { get; }
    bool Dimmed { get; }
    /// <summary>Small caption drawn in the corner (a key), or null.</summary>
    string? Caption { get; }
}
