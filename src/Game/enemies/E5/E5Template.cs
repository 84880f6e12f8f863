/*
 * Builds both spearman variants from one rig and describes the pooled spear of the volley. Build
 * goes through Kind, whose callback has Driver wire the boxes and shoot point onto a new
 * E5_PlayAnimation. That driver later asks the pool for E5_Spear, so Rows must be registered
 * before a volley.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the spearman E5: the heavy slash (E5) and the spear volley (E5.2, in sage), and the spear itself.</summary>
public static class E5Template
{
    public const string Rig = "rigs/e5";
    public const string SpearRig = "rigs/e5_spear";
    public const string ShootPoint = "shoot_point";

    /// <summary>
    /// The number after each look becomes the driver's index: 1 throws the volley, 0 slashes.
    /// </summary>
    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E5_1] = (new(Rig, 1f, 0f, EffectType.None, EffectType.E_Slash3_Big, Skill: "skill1"), 0),
        [EnemyType.E5_2] = (new(Rig, 1f, 0f, EffectType.None, EffectType.E_Slash3_Big, Color.Hex("#C4F0A8"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E5_PlayAnimation { index = index }, p)));

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    public static T Driver<T>(T driver, FighterParts p) where T : E5_PlayAnimation
    {
        driver.normalBox = p.NormalBox;
        driver.skillBox = p.SkillBox;
        driver.shootPoint = p.Point(ShootPoint);
        return driver;
    }

    /// <summary>
    /// InstanceMissle casts the pooled item's controller to Enemy_Missle, so the spear must carry
    /// that type.
    /// </summary>
    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        ThrownBlades.Row(EnemyObjType.E5_Spear, () => ThrownBlades.Projectile(resources, EnemyObjType.E5_Spear, SpearRig,
            new Vector2(1.2f, 0.16f), new Enemy_Missle { m1 = "fly", speed = 10f, timeExist = 1.3f }, Color.Hex("#FFD27A"))),
    ];
}
