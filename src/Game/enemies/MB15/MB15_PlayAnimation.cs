namespace Wavebreak.Game;

/// <summary>The drone's mini-boss: each skill request draws the flame run or the light beam; its arrows and beams fly larger.</summary>
public class MB15_PlayAnimation : E15_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = PickOfTwo();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
