namespace Wavebreak.Game;

/// <summary>
/// Zed's controls: the base input; W that starts its cooldown only when the shadow ends; a second
/// W that swaps with a living shadow, whatever he is doing; and during R, Q and E that make the W
/// shadow act while he keeps his R.
/// </summary>
public sealed class Zed_GetInput : GetInput
{
    public Zed_PlayAnimation zed_Anim = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        zed_Anim = anim.Cast<Zed_PlayAnimation>()!;
    }

    public override void GetInputInAndroid()
    {
        base.GetInputInAndroid();
        if (player.isDeath) return;
        var zed = zed_Anim;
        var cd = CountDownSkill.Ins!;
        // a W cut before its shadow leaves the window open: only a living shadow swaps
        if (zed.isOnW && zed.IsHasShadow() && Pressed("W"))
        {
            zed.PlaySkill2_2();
            cd.SetUseSkill2();
        }
        if (!zed.isOnUlt) return;
        if (Pressed("Q") && cd.isCanUseSkill1 && zed.IsHasShadow())
        {
            cd.SetUseSkill1();
            zed.PlaySkill1();
        }
        if (Pressed("E") && cd.isCanUseSkill3 && zed.IsHasShadow())
        {
            cd.SetUseSkill3();
            zed.PlaySkill3();
        }
    }

    /// <summary>W's cooldown starts when the shadow ends, not here.</summary>
    public override void A_InputSkill2()
    {
        isOnLastMoveInput = false;
        OnAfterUsingKey(Command.W_Down);
        anim.PlaySkill2();
    }
}
