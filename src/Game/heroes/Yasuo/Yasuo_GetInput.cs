using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Yasuo's controls: the base input, then Q during the dash (when Q is ready) starts Q's cooldown
/// and turns the dash into the spin; R starts only while some enemy is airborne, and otherwise
/// keeps its cooldown ready.
/// </summary>
public sealed class Yasuo_GetInput : GetInput
{
    public Yasuo_PlayAnimation ys_Anim = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ys_Anim = anim.Cast<Yasuo_PlayAnimation>()!;
    }

    public override void GetInputInAndroid()
    {
        base.GetInputInAndroid();
        var cd = CountDownSkill.Ins!;
        if (!ys_Anim.isE || !Pressed("Q") || !cd.isCanUseSkill1) return;
        cd.SetUseSkill1();
        ys_Anim.isEQ = true;
    }

    public override void A_InputSkill4()
    {
        if (!ys_Anim.CheckCanUlt()) return;
        CountDownSkill.Ins!.SetUseSkill4();
        isOnLastMoveInput = false;
        OnAfterUsingKey(Command.R_Down);
        anim.PlaySkill4();
    }
}
