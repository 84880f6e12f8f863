using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Leona's controls: the base input, and Q or E (when ready) during W's opening, which cut it into the stance at once.</summary>
public sealed class Leona_GetInput : GetInput
{
    public Leona_PlayAnimation leo = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        leo = anim.Cast<Leona_PlayAnimation>()!;
    }

    public override void GetInputInAndroid()
    {
        base.GetInputInAndroid();
        if (!leo.isOnSkill2 || player.isDeath) return;
        var cd = CountDownSkill.Ins!;
        if (Pressed("Q") && cd.isCanUseSkill1)
        {
            cd.SetUseSkill1();
            leo.OnSkill2Change();
            leo.PlaySkill1();
        }
        else if (Pressed("E") && cd.isCanUseSkill3)
        {
            cd.SetUseSkill3();
            leo.OnSkill2Change();
            leo.PlaySkill3();
        }
    }
}
