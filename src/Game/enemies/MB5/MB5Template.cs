using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB5: the spearman E5 in ice blue, always making the heavy slash; its spears would fly larger.</summary>
public static class MB5Template
{
    static readonly MiniBossBody.Look Look = new(E5Template.Rig, Color.Hex("#9CDCFF"), 0f, EffectType.None, EffectType.E_Slash3_Big, "skill1");

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Melee(resources, row, Look, p =>
        p.Add(E5Template.Driver(new MB5_PlayAnimation { isMB = true, skill1 = "skill1", skill2 = "skill2" }, p)));
}
