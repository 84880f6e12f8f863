namespace Wavebreak.Engine;

/// <summary>Where a text or a block of laid-out children sits inside its rectangle.</summary>
public enum UiAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
