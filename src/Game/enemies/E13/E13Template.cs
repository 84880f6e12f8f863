using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mage E13: the thunder (E13) and the magic ball (E13.2, in ember).</summary>
public static class E13Template
{
    public const string Rig = "rigs/e13";
    public const string ShootPoint = "shoot_point";

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E13_1] = (new(Rig, 1f, 0f, EffectType.None, EffectType.None, Skill: "skill1"), 0),
        [EnemyType.E13_2] = (new(Rig, 1f, 0f, EffectType.None, EffectType.None, Color.Hex("#FFC8A8"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E13_PlayAnimation { index = index }, p)), shooter: true);

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    /// <summary>The shoot point and the blow's box on a driver of the kind (or of its mini-boss).</summary>
    public static T Driver<T>(T driver, FighterParts p) where T : E13_PlayAnimation
    {
        driver.shootPoint = p.Point(ShootPoint);
        driver.normalBox = p.Box(EnemyBody.NormalBox);
        return driver;
    }
}
