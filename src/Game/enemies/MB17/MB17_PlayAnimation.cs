namespace Wavebreak.Game;

/// <summary>The mech's mini-boss: each skill request draws the homing rockets or the straight rocket.</summary>
public class MB17_PlayAnimation : E17_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = PickOfTwo();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
