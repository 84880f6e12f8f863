using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Katarina's controls: the base input, E only with a knife on the ground or an enemy to blink
/// to, R with its cooldown started at its end, a W pressed during a spin queued for its end, and
/// R pressed again while it ticks ending it at once.
/// </summary>
public sealed class Kata_GetInput : GetInput
{
    public Katarina_PlayAnimation kata = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        kata = anim.Cast<Katarina_PlayAnimation>()!;
    }

    public override void GetInputInAndroid()
    {
        base.GetInputInAndroid();
        if (player.isDeath || Status.isStun) return;
        var cd = CountDownSkill.Ins!;
        // a free hero has just cast W above, so only a W the spin holds back is queued
        if (kata.isPlayPassive && Pressed("W") && cd.isCanUseSkill2)
        {
            cd.SetUseSkill2();
            kata.isNextSkillIs2 = true;
        }
        if (kata.isUlt && Pressed("R"))
        {
            cd.SetUseSkill4();
            kata.TurnOffUltimate();
        }
    }

    /// <summary>Refused, with no cooldown, when there is neither a knife nor an enemy.</summary>
    public override void A_InputSkill3()
    {
        if (!kata.CheckCanUseSkill3()) return;
        base.A_InputSkill3();
    }

    /// <summary>R's cooldown starts when the spin ends, not here.</summary>
    public override void A_InputSkill4()
    {
        isOnLastMoveInput = false;
        OnAfterUsingKey(Command.R_Down);
        anim.PlaySkill4();
    }
}
