namespace Wavebreak.Game;

/// <summary>
/// The charger's mini-boss: each charge draws one of two sets (its box and its three animations),
/// each skill request the flame run or the bolt.
/// </summary>
public class MB12_PlayAnimation : E12_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";
    public string at1_1 = "";
    public string at1_2 = "";
    public string at1_3 = "";
    public string at2_1 = "";
    public string at2_2 = "";
    public string at2_3 = "";
    public EnemyAttack at1Box = null!;
    public EnemyAttack at2Box = null!;

    public override void PlayNormalAttack()
    {
        var a = PickOfTwo();
        if (a == 0) (at, at1, at2, at3, index) = (at1Box, at1_1, at1_2, at1_3, 0f);
        else (at, at1, at2, at3, index) = (at2Box, at2_1, at2_2, at2_3, 1f);
        base.PlayNormalAttack();
    }

    public override void PlaySkillAnim(int i)
    {
        index = PickOfTwo();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
