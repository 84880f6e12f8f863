using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the swordsman E1: three variants that differ in rig, size
/// and slash. Variant 2 (the dash that keeps going) is on no template, since without ground
/// friction nothing would stop it.
/// </summary>
public static class E1Template
{
    static readonly Dictionary<EnemyType, (EnemyBody.Look Look, int Index)> Variants = new()
    {
        [EnemyType.E1_1] = (new("rigs/e1", 1f, 8f, EffectType.E_Slash, EffectType.E_SlashSkill), 0),
        [EnemyType.E1_2] = (new("rigs/e1_2", 1.05f, 8f, EffectType.E_Slash, EffectType.E_SlashSkill), 1),
        [EnemyType.E1_3] = (new("rigs/e1_3", 1.25f, 8f, EffectType.E_Slash3_Small, EffectType.E_Slash3_Big), 1),
    };

    public static IReadOnlyCollection<EnemyType> Types => Variants.Keys;

    public static GameObject Build(TextResources? resources, EnemyInfor row)
    {
        var (look, index) = Variants[row.type];
        return EnemyBody.Melee(resources, row, look, p =>
            (E1_PlayAnimation)p.Template.AddComponent(new E1_PlayAnimation { index = index, normalBox = p.NormalBox, skillBox = p.SkillBox }));
    }
}
