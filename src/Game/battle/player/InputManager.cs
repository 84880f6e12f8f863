using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The shared state of the two pad halves: one pad state written by both, and whether a finger
/// is down on either. The statics start over in every world (this component clears them when it
/// is created at boot), so one battle's held direction never leaks into the next.
/// </summary>
public sealed class InputManager : Component
{
    public static AxisType AxisType;
    public static bool IsPointerDownInArea;

    protected override void OnCreate()
    {
        AxisType = AxisType.None;
        IsPointerDownInArea = false;
    }

    public static bool IsNone() => AxisType == AxisType.None;
    public static bool IsRightDown() => AxisType == AxisType.RightDown;
    public static bool IsRight() => AxisType == AxisType.Right;
    public static bool IsRightUp() => AxisType == AxisType.RightUp;
    public static bool IsLeftDown() => AxisType == AxisType.LeftDown;
    public static bool IsLeft() => AxisType == AxisType.Left;
    public static bool IsLeftUp() => AxisType == AxisType.LeftUp;
    public static bool CheckState(AxisType type) => AxisType == type;

    /// <summary>The image keeps its colour; its alpha is <paramref name="alpha"/> while that half is pressed (down or held), else 1.</summary>
    public static void ChangeColor(UiImage im, float alpha, ButtonType type)
    {
        var pressed = type switch
        {
            ButtonType.Right => AxisType is AxisType.RightDown or AxisType.Right,
            ButtonType.Left => AxisType is AxisType.LeftDown or AxisType.Left,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        ChangeColor(im, pressed ? alpha : 1f);
    }

    public static void ChangeColor(UiImage im, float alpha) => im.Alpha = alpha;
}
