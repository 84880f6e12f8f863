using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB1: the swordsman E1, reddened, with a second skill box.</summary>
public static class MB1Template
{
    static readonly MiniBossBody.Look Look = new("rigs/e1", Color.Hex("#FF9C8C"), 9f, EffectType.E_Slash3_Small, EffectType.E_Slash3_Big);

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Melee(resources, row, Look, p =>
        (MB1_PlayAnimation)p.Template.AddComponent(new MB1_PlayAnimation
        {
            normalBox = p.NormalBox, skillBox = p.SkillBox,
            skill2Box = EnemyBody.HitBox(p.Template, p.Skeleton, p.Rig, EnemyBody.SkillBox, "SkillBox2", Look.SkillFx),
            skill1 = "skill", skill2 = "skill", skill3 = "skill",
        }));
}
