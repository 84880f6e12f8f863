using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>A layout fix tried on the move pad: enabled, it moves the pad's frame to (−420, −200) and shows two pictures.</summary>
public sealed class CanvasController : Component
{
    public static readonly Vector2 PadOffset = new(-420f, -200f);

    public UiRect? moveJoystick;
    /// <summary>A joystick of a touch kit the game does not use.</summary>
    public object? etc;
    public UiImage? im1;
    public UiImage? im2;

    protected override void OnShow()
    {
        if (moveJoystick != null) moveJoystick.AnchoredPosition = PadOffset;
        if (im1 != null) im1.Enabled = true;
        if (im2 != null) im2.Enabled = true;
    }
}
