namespace Wavebreak.Game;

/// <summary>The hammer's mini-boss: every skill is the light strike (skill 2, variant 1), with a dash effect 1.4 times the regular size.</summary>
public class MB4_PlayAnimation : E4_PlayAnimation
{
    public const float DashScale = 1.4f;

    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = 1;
        PlayChosenSkill(i, skill2);
    }

    public override void ShowDash() => InitDas(DashScale);
}
