using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB15: the drone E15 in violet, drawing either skill, with larger arrows and beams.</summary>
public static class MB15Template
{
    static readonly MiniBossBody.Look Look = new(E15Template.Rig, Color.Hex("#D0A8FF"), 0f, EffectType.None, EffectType.None, "skill1");

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Shooter(resources, row, Look, p =>
        p.Add(E15Template.Driver(new MB15_PlayAnimation { isMB = true, skill1 = "skill1", skill2 = "skill2" }, p, MiniBossBody.Scale)));
}
