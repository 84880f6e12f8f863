namespace Wavebreak.Game;

/// <summary>The laser mage's mini-boss: each skill request draws the orb or the ball; both come larger.</summary>
public class MB11_PlayAnimation : E11_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = PickOfTwo();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
