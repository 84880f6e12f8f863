namespace Wavebreak.Game;

// The pad and the commands of the hero input. The numbers are fixed.

/// <summary>
/// The state of the left/right touch pad. A down state lasts from the press to the end of its
/// frame, then the held state follows; an up state lasts from the release to the end of its
/// frame, then <see cref="None"/> follows.
/// </summary>
public enum AxisType
{
    None = 0,
    RightDown = 1,
    Right = 2,
    RightUp = 3,
    LeftDown = 4,
    Left = 5,
    LeftUp = 6,
}

/// <summary>Which half of the pad an <see cref="InputButton"/> is.</summary>
public enum ButtonType
{
    Right = 0,
    Left = 1,
}

/// <summary>
/// What the hero input reports to <see cref="GetInput.OnAfterUsingKey"/> after every input it
/// recognises. The touch path never sends <see cref="None"/> or <see cref="Left_Up"/>: a stop on
/// either side is reported as <see cref="Right_Up"/>.
/// </summary>
public enum Command
{
    None = 0,
    A_Down = 1,
    Q_Down = 2,
    W_Down = 3,
    E_Down = 4,
    R_Down = 5,
    Up_Down = 6,
    Left_Down = 7,
    Left = 8,
    Left_Up = 9,
    Right_Down = 10,
    Right = 11,
    Right_Up = 12,
}
