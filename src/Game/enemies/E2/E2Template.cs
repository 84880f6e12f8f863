using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the axe raider E2: the ground dash (E2) and the leap (E2.2).</summary>
public static class E2Template
{
    static readonly Dictionary<EnemyType, (EnemyBody.Look Look, int Index, float LeapRise)> Variants = new()
    {
        [EnemyType.E2_1] = (new("rigs/e2", 1f, 9f, EffectType.E_Slash2, EffectType.E_SlashSkill), 0, 0f),
        [EnemyType.E2_2] = (new("rigs/e2_2", 1.12f, 6f, EffectType.E_Slash2, EffectType.E_Slash3_Big), 1, 0.6f),
    };

    public static IReadOnlyCollection<EnemyType> Types => Variants.Keys;

    public static GameObject Build(TextResources? resources, EnemyInfor row)
    {
        var (look, index, rise) = Variants[row.type];
        return EnemyBody.Melee(resources, row, look, p =>
            (E2_PlayAnimation)p.Template.AddComponent(new E2_PlayAnimation { index = index, normalBox = p.NormalBox, skillBox = p.SkillBox, value = rise, landing = p.Template.AddComponent<LeapLanding>() }));
    }
}
