using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Fiora's controls: Q and E start their cooldowns when the skill ends (her driver starts them),
/// the second E is taken in its window whatever she is doing, and R only goes off with an enemy
/// in view (refused, it starts no cooldown).
/// </summary>
public sealed class Fiora_GetInput : GetInput
{
    public Fiora_PlayAnimation fio = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        fio = anim.Cast<Fiora_PlayAnimation>()!;
    }

    /// <summary>The base step, then the second E: not held back by the gate, so it cuts an attack or the parry.</summary>
    public override void GetInputInAndroid()
    {
        base.GetInputInAndroid();
        if (player.isDeath || Status.isStun) return;
        if (fio.isCanUseDoubleSkill3 && Pressed("E")) A_InputSkill3();
    }

    public override void A_InputSkill1()
    {
        isOnLastMoveInput = false;
        OnAfterUsingKey(Command.Q_Down);
        anim.PlaySkill1();
    }

    public override void A_InputSkill3()
    {
        isOnLastMoveInput = false;
        OnAfterUsingKey(Command.E_Down);
        anim.PlaySkill3();
    }

    public override void A_InputSkill4()
    {
        if (!fio.CheckCanUlt()) return;
        CountDownSkill.Ins!.SetUseSkill4();
        isOnLastMoveInput = false;
        OnAfterUsingKey(Command.R_Down);
        anim.PlaySkill4();
    }
}
