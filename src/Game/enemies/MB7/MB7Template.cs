using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB7: the armoured archer E7 in gunmetal blue, drawing either skill, with larger arrows and blast.</summary>
public static class MB7Template
{
    static readonly MiniBossBody.Look Look = new(E7Template.Rig, Color.Hex("#A8C8FF"), 0f, EffectType.None, EffectType.None, "skill1");

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Shooter(resources, row, Look, p =>
        p.Add(E7Template.Driver(new MB7_PlayAnimation { isMB = true, skill1 = "skill1", skill2 = "skill2" }, p, MiniBossBody.Scale)));
}
