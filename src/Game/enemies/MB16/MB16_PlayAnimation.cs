namespace Wavebreak.Game;

/// <summary>The saw robot's mini-boss: each blow draws the cut or the burst, each skill the flame-run set or the hook set of its own animations.</summary>
public class MB16_PlayAnimation : E16_PlayAnimation
{
    public string skill1M_1 = "";
    public string skill1M_2 = "";
    public string skill1M_3 = "";
    public string skill2M_1 = "";
    public string skill2M_2 = "";
    public string skill2M_3 = "";
    public string attack1 = "";
    public string attack2 = "";

    public override void PlayNormalAttack()
    {
        index = PickOfTwo();
        attack = index == 0 ? attack1 : attack2;
        base.PlayNormalAttack();
    }

    public override void PlaySkillAnim(int i)
    {
        d = i;
        index = PickOfTwo();
        (skill, skill1_2, skill1_3) = index == 0 ? (skill1M_1, skill1M_2, skill1M_3) : (skill2M_1, skill2M_2, skill2M_3);
        base.PlaySkillAnim(i);
    }
}
