using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB4: the hammer E4, reddened, always making the light strike.</summary>
public static class MB4Template
{
    static readonly MiniBossBody.Look Look = new(E4Template.Rig, Color.Hex("#FF9C8C"), 7f, EffectType.None, EffectType.E_HitBig, "skill2");

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Melee(resources, row, Look, p =>
        p.Add(E4Template.Driver(new MB4_PlayAnimation { skill1 = "skill1", skill2 = "skill2" }, p)));
}
