using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB6: the knife fighter E6 in violet, drawing either skill and either slash; its knives fly larger.</summary>
public static class MB6Template
{
    static readonly MiniBossBody.Look Look = new(E6Template.Rig, Color.Hex("#C9A2FF"), 9f, EffectType.None, EffectType.None, "skill1");

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Melee(resources, row, Look, p =>
        p.Add(E6Template.Driver(new MB6_PlayAnimation { isMB = true, skill1 = "skill1", skill2 = "skill2", attack1 = "attack", attack2 = "attack2" }, p)));
}
