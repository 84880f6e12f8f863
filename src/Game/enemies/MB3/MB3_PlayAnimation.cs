namespace Wavebreak.Game;

/// <summary>The cleaver's mini-boss: every skill is the heavy strike (skill 1, variant 0).</summary>
public class MB3_PlayAnimation : E3_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = 0;
        PlayChosenSkill(i, skill1);
    }
}
