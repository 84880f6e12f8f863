namespace Wavebreak.Game;

/// <summary>The decisions of boss B3: the walking frame over its four skills.</summary>
public class B3_AI : BossFrameAI
{
    static readonly int[] Skills = [0, 1, 2, 3];

    protected override IReadOnlyList<int> SkillList => Skills;
}
