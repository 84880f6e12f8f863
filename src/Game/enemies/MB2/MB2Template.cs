using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB2: the leaping axe raider E2.2, in violet.</summary>
public static class MB2Template
{
    static readonly MiniBossBody.Look Look = new("rigs/e2", Color.Hex("#C9A2FF"), 7f, EffectType.E_Slash2, EffectType.E_Slash3_Big);
    const float LeapRise = 0.6f;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Melee(resources, row, Look, p =>
        (MB2_PlayAnimation)p.Template.AddComponent(new MB2_PlayAnimation
        {
            index = 1, normalBox = p.NormalBox, skillBox = p.SkillBox, value = LeapRise, landing = p.Template.AddComponent<LeapLanding>(), skill1 = "skill", skill2 = "skill",
        }));
}
