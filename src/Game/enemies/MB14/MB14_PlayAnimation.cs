namespace Wavebreak.Game;

/// <summary>
/// The reaper's mini-boss: each normal-attack request draws one of two strikes for its swoop, and
/// each skill request the dive or the scythe (always at its speed).
/// </summary>
public class MB14_PlayAnimation : E14_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";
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
        index = PickOfTwo();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
