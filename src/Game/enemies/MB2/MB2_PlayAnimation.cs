using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The axe raider's mini-boss: every skill is the leap (skill 2, variant 1), with a dash effect 1.3 times the regular size.</summary>
public class MB2_PlayAnimation : E2_PlayAnimation
{
    public const float DashScale = 1.3f;

    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = 1;
        PlayChosenSkill(i, skill2);
    }

    public override void ShowDash() => InitDas(DashScale);
}
