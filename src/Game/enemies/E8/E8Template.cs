using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the gunner E8: the burst (E8) and the heavy bullet (E8.2, in desert tan).</summary>
public static class E8Template
{
    public const string Rig = "rigs/e8";
    public const string ShootPoint = "shoot_point";

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E8_1] = (new(Rig, 1f, 0f, EffectType.None, EffectType.None, Skill: "skill1"), 0),
        [EnemyType.E8_2] = (new(Rig, 1f, 0f, EffectType.None, EffectType.None, Color.Hex("#FFE2B0"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E8_PlayAnimation { index = index }, p)), shooter: true);

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    public static T Driver<T>(T driver, FighterParts p) where T : E8_PlayAnimation
    {
        driver.shootPoint = p.Point(ShootPoint);
        return driver;
    }
}
