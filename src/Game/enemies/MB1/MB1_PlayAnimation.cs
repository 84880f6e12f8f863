using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The swordsman's mini-boss: always the stopping dash (skill 1, variant 0) with a dash effect 1.3
/// times the regular size; it picks its skill box by the skill's name, so regular play arms the
/// skill box at twice its damage.
/// </summary>
public class MB1_PlayAnimation : E1_PlayAnimation
{
    public const float DashScale = 1.3f;

    public string skill1 = "";
    public string skill2 = "";
    public string skill3 = "";
    public EnemyAttack skill2Box = null!;

    public override void PlaySkillAnim(int i)
    {
        d = i;
        PlayVariant(0, skill1);
    }

    public override void ShowDash() => InitDas(DashScale);

    public override void AttachmentDamage(string skill)
    {
        var box = skill == skill1 ? skillBox : skill2Box;
        box.SetDamage(2f * enemyInfor.status.damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
    }

    /// <summary>A skill by number for trying the rig: 0 the first, 1 the second, anything else the unit dash that keeps going.</summary>
    public void PlaySkillAnimTest(int i)
    {
        switch (i)
        {
            case 1: PlayVariant(1, skill2); break;
            case 0: PlayVariant(0, skill1); break;
            default: PlayVariant(2, skill3); break;
        }
    }

    void PlayVariant(int variant, string name)
    {
        index = variant;
        skill = name;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill, false).TimeScale = speed;
    }
}
