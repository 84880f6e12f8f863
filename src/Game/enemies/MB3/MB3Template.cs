using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB3: the cleaver E3, gilded, always making the heavy strike.</summary>
public static class MB3Template
{
    static readonly MiniBossBody.Look Look = new(E3Template.Rig, Color.Hex("#FFD86A"), 0f, EffectType.E_Slash2, EffectType.E_Slash3_Big, "skill1", E3Template.Skill1Box);

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Melee(resources, row, Look, p =>
        p.Add(E3Template.Driver(new MB3_PlayAnimation { skill1 = "skill1", skill2 = "skill2" }, p, EffectType.E_Slash3_Small)));
}
