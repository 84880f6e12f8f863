namespace Wavebreak.Game;

/// <summary>
/// The decisions of boss B4: the walking frame over its four skills, except that its first
/// skill waits one skill cooldown and a due decision starts any pending attack at once from
/// wherever it stands (a gun mech never walks into range for a shot).
/// </summary>
public class B4_AI : BossFrameAI
{
    static readonly int[] Skills = [0, 1, 2, 3];

    protected override IReadOnlyList<int> SkillList => Skills;

    public override void Init()
    {
        base.Init();
        timeSkillCDCount = Range(minSkillCountDown, maxSkillCountDown);
    }

    protected override void Decide()
    {
        if (nextAttackType != EnemyAttackType.None) Attack();
        else base.Decide();
    }
}
