namespace Wavebreak.Game;

/// <summary>The cannon's mini-boss: each skill request draws the lob or the straight big shell; its shells fly larger.</summary>
public class MB9_PlayAnimation : E9_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = PickOfTwo();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
