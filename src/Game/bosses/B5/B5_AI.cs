namespace Wavebreak.Game;

/// <summary>The decisions of boss B5: the walking frame over her four skills.</summary>
public class B5_AI : BossFrameAI
{
    static readonly int[] Skills = [0, 1, 2, 3];

    protected override IReadOnlyList<int> SkillList => Skills;
}
