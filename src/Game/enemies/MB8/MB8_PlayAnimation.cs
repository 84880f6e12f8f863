namespace Wavebreak.Game;

/// <summary>The gunner's mini-boss: each skill request draws the burst or the heavy bullet; its bullets fly larger.</summary>
public class MB8_PlayAnimation : E8_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = PickOfTwo();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
