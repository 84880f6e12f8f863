namespace Wavebreak.Game;

/// <summary>The decisions of boss B1: the walking frame over its three skills.</summary>
public class B1_AI : BossFrameAI
{
    static readonly int[] Skills = [0, 1, 2];

    protected override IReadOnlyList<int> SkillList => Skills;
}
