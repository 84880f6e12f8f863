using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the armoured archer E7: the rockets (E7) and the self-blast (E7.2, in bronze).</summary>
public static class E7Template
{
    public const string Rig = "rigs/e7";
    public static readonly string[] Points = ["p_0", "p_1", "p_2", "p_3"];
    public const float RangeDamage = 2.6f;

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E7_1] = (new(Rig, 1.1f, 0f, EffectType.None, EffectType.None, Skill: "skill1"), 0),
        [EnemyType.E7_2] = (new(Rig, 1.1f, 0f, EffectType.None, EffectType.None, Color.Hex("#FFCF9A"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E7_PlayAnimation { index = index }, p)), shooter: true);

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    /// <summary>The overlays, the shoot points and the blast's reach on a driver of the kind (or of its mini-boss).</summary>
    public static T Driver<T>(T driver, FighterParts p, float rangeScale = 1f) where T : E7_PlayAnimation
    {
        driver.mix_Close = "mix_Close";
        driver.mix_Idle = "mix_Idle";
        driver.mix_Open = "mix_Open";
        driver.mix_rotate = "mix_rotate";
        driver.p = [.. Points.Select(p.Point)];
        driver.rangeDamage = RangeDamage * rangeScale;
        return driver;
    }
}
