/*
 * Builds both knife fighter variants from one rig and describes the pooled knife of the fan. Build
 * runs through Kind, whose callback has Driver complete a fresh E6_PlayAnimation. Its fan takes
 * E6_Knife copies from the pool, so Rows must be registered before one is thrown.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the knife fighter E6: the big slash (E6) and the knife fan (E6.2, in jade), and the knife itself.</summary>
public static class E6Template
{
    public const string Rig = "rigs/e6";
    public const string KnifeRig = "rigs/e6_knife";
    public const string PointShooter = "point_shooter";
    /// <summary>
    /// Despite the name the push is horizontal: the blow's velocity is (-x scale, 0) times this, so
    /// 4 units per second at scale 1.
    /// </summary>
    public const float PushUpSpeed = 4f;

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E6_1] = (new(Rig, 0.98f, 8f, EffectType.None, EffectType.None, Skill: "skill1"), 0),
        [EnemyType.E6_2] = (new(Rig, 0.98f, 7.5f, EffectType.None, EffectType.None, Color.Hex("#9CF0C8"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E6_PlayAnimation { index = index }, p)));

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    public static T Driver<T>(T driver, FighterParts p) where T : E6_PlayAnimation
    {
        driver.normalBox = p.NormalBox;
        driver.skillBox = p.SkillBox;
        driver.pointShooter = p.Point(PointShooter);
        driver.pushUpSpeed = PushUpSpeed;
        return driver;
    }

    /// <summary>
    /// The knife needs E6_Missle, not the plain missile: InstanceKnife casts to it, and it plays m2
    /// once stuck.
    /// </summary>
    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        ThrownBlades.Row(EnemyObjType.E6_Knife, () => ThrownBlades.Projectile(resources, EnemyObjType.E6_Knife, KnifeRig,
            new Vector2(0.4f, 0.14f), new E6_Missle { m1 = "spin", m2 = "stuck", speed = 10f, timeExist = 1.3f }, Color.Hex("#FF6A6A"))),
    ];
}
