namespace Wavebreak.Game;

/// <summary>The spearman's mini-boss: every skill is the heavy slash (skill 1, variant 0), with a dash effect 1.3 times the regular size.</summary>
public class MB5_PlayAnimation : E5_PlayAnimation
{
    public const float DashScale = 1.3f;

    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = 0;
        PlayChosenSkill(i, skill1);
    }

    public override void ShowDash() => InitDas(DashScale);
}
