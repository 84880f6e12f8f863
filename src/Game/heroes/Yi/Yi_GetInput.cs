using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Yi's controls: the base input, W that starts its cooldown only when the meditation ends, and
/// the meditation's three ways out — W again, or Q or E when ready, each ending it at once.
/// </summary>
public sealed class Yi_GetInput : GetInput
{
    public Yi_PlayAnimation yi = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        yi = anim.Cast<Yi_PlayAnimation>()!;
    }

    public override void GetInputInAndroid()
    {
        base.GetInputInAndroid();
        if (!yi.isOnW) return;
        var cd = CountDownSkill.Ins!;
        if (Pressed("W"))
        {
            cd.SetUseSkill2();
            yi.TurnOffW();
        }
        if (Pressed("Q") && cd.isCanUseSkill1)
        {
            yi.TurnOffW();
            yi.PlaySkill1();
            cd.SetUseSkill1();
            cd.SetUseSkill2();
        }
        if (Pressed("E") && cd.isCanUseSkill3)
        {
            yi.TurnOffW();
            yi.PlaySkill3();
            cd.SetUseSkill2();
            cd.SetUseSkill3();
        }
    }

    /// <summary>W's cooldown starts when the meditation ends, not here.</summary>
    public override void A_InputSkill2()
    {
        isOnLastMoveInput = false;
        OnAfterUsingKey(Command.W_Down);
        anim.PlaySkill2();
    }
}
