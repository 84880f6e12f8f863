namespace Wavebreak.Game;

/// <summary>The bomber's mini-boss: each skill request draws the bouncing or the rolling bomb; its bombs are larger.</summary>
public class MB10_PlayAnimation : E10_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = PickOfTwo();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
