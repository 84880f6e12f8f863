using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Lucian's controls: the base input, and during R (which locks the base input) his own use of
/// the pad: a press turns him to that side, holding it walks him the other way, backing off from
/// where he shoots at <see cref="UltSpeedFactor"/> of his walking speed, and a release stops him.
/// </summary>
public sealed class Lucian_GetInput : GetInput
{
    public const float UltSpeedFactor = 0.7f;

    public Lucian_PlayerPlayAnimation lucian_Anim = null!;
    /// <summary>−1: during R he walks against his facing.</summary>
    public int ultDirection = -1;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        lucian_Anim = anim.Cast<Lucian_PlayerPlayAnimation>()!;
    }

    public override void GetInputInAndroid()
    {
        base.GetInputInAndroid();
        if (!lucian_Anim.isUlt || player.isDeath) return;
        var st = Status;
        var s = InputManager.AxisType;
        if (isOnLastMoveInput && s is AxisType.None or AxisType.RightUp or AxisType.LeftUp)
        {
            isOnLastMoveInput = false;
            st.isMoving = false;
            return;
        }
        switch (s)
        {
            case AxisType.RightDown:
                isOnLastMoveInput = true;
                st.isMoving = true;
                if (!isFaceRight) Flip();
                return;
            case AxisType.LeftDown:
                isOnLastMoveInput = true;
                st.isMoving = true;
                if (isFaceRight) Flip();
                return;
            case AxisType.Left or AxisType.Right:
                st.isMoving = true;
                break;
        }
        if (st.isMoving) Transform.Translate(new Vector3(st.moveSpeed * World.Time.Delta * direction * ultDirection * UltSpeedFactor, 0f, 0f));
    }
}
