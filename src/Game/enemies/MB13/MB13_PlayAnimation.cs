namespace Wavebreak.Game;

/// <summary>The mage's mini-boss: each skill request draws the thunder or the magic ball.</summary>
public class MB13_PlayAnimation : E13_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = PickOfTwo();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
