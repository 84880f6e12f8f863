namespace Wavebreak.Game;

/// <summary>
/// The decisions of boss B2, who never walks: the frame's cooldowns and skill pick over skills
/// 1, 3 and 4 (skill 2 only ever follows skill 1), and any pending attack starts at once from
/// wherever he stands. Between attacks he idles.
/// </summary>
public class B2_AI : BossFrameAI
{
    static readonly int[] Skills = [0, 2, 3];

    protected override IReadOnlyList<int> SkillList => Skills;

    // the shared skill list is made with the first boss, while its level loads
    protected override void OnCreate()
    {
        base.OnCreate();
        _ = Skills.Length;
    }

    /// <summary>Sleep during an action; else measure, count down, pick; a due decision starts what is pending.</summary>
    protected override void OnFrame()
    {
        if (enemy.status.isUsingSkill) return;
        GetDistance();
        CountDownTimer();
        GetAttackKind();
        if (!isChangeState)
        {
            Idle();
            return;
        }
        isChangeState = false;
        if (nextAttackType != EnemyAttackType.None) Attack();
    }

    /// <summary>Idle plays once (nothing clears <see cref="EnemyAI.isIdle"/> for this boss); a pending attack makes the next step decide.</summary>
    public void Idle()
    {
        if (!isIdle)
        {
            isIdle = true;
            anim.PlayIdle();
        }
        if (nextAttackType != EnemyAttackType.None) isChangeState = true;
    }
}
