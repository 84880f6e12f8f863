using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the bomber E10: the bouncing big bomb (E10) and the rolling one (E10.2, in ochre).</summary>
public static class E10Template
{
    public const string Rig = "rigs/e10";
    public const string ShootPoint = "shoot_point";

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E10_1] = (new(Rig, 1.05f, 0f, EffectType.None, EffectType.None), 0),
        [EnemyType.E10_2] = (new(Rig, 1.05f, 0f, EffectType.None, EffectType.None, Color.Hex("#F0D890")), 1),
    }, (index, p) => p.Add(Driver(new E10_PlayAnimation { index = index }, p)), shooter: true);

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    public static T Driver<T>(T driver, FighterParts p) where T : E10_PlayAnimation
    {
        driver.mix_Fire = "mix_Fire";
        driver.shootPoint = p.Point(ShootPoint);
        return driver;
    }
}
