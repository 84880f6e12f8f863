using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB9: the cannon E9 in ember red, drawing either skill, with larger shells.</summary>
public static class MB9Template
{
    static readonly MiniBossBody.Look Look = new(E9Template.Rig, Color.Hex("#FF9C7A"), 0f, EffectType.None, EffectType.None, "skill1");

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Shooter(resources, row, Look, p =>
        p.Add(E9Template.Driver(new MB9_PlayAnimation { isMB = true, skill1 = "skill1", skill2 = "skill2" }, p)));
}
