using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the drone E15: the flame run (E15) and the light beam (E15.2, in sky blue). It hovers, free of gravity, at its row's height.</summary>
public static class E15Template
{
    public const string Rig = "rigs/e15";
    public const string ShootPoint = "shoot_point";
    /// <summary>The shoot point's aim: along the drone's forward.</summary>
    public const float Aim = 180f;
    public const float TimeFire = 2f;

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E15_1] = (new(Rig, 0.9f, 0f, EffectType.None, EffectType.None, Skill: "skill1"), 0),
        [EnemyType.E15_2] = (new(Rig, 0.9f, 0f, EffectType.None, EffectType.None, Color.Hex("#B8E8FF"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E15_PlayAnimation { index = index }, p)), shooter: true);

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    /// <summary>The overlay, the shoot point, the flame under the body and the hover, on a driver of the kind (or of its mini-boss).</summary>
    public static T Driver<T>(T driver, FighterParts p, float size = 1f) where T : E15_PlayAnimation
    {
        driver.die2 = "die2";
        driver.mix_Fire = "mix_Fire";
        driver.skill1_2 = "skill1_2";
        driver.skill1_3 = "skill1_3";
        driver.timeFire = TimeFire;
        driver.shootPoint = p.Point(ShootPoint);
        // the point follows the gun but keeps its own aim, which the arrow and the beam turn by the facing
        driver.shootPoint.GameObject.GetComponent<BoneFollower>()!.FollowRotation = false;
        driver.shootPoint.LocalRotation = Aim;
        driver.flame = Flame(p.Template, size);
        p.Template.GetComponent<Body>()!.GravityScale = 0f;
        return driver;
    }

    static GameObject Flame(GameObject t, float size)
    {
        var flame = Child(t, "flame", new Vector3(0f, -0.1f, 0f));
        flame.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Polygon, Points = [new(-0.35f * size, 0f), new(0.35f * size, 0f), new(0f, -1.2f * size)], Color = Color.Hex("#FF7A1AD0"), Additive = true,
            SortingOrder = EnemyBody.SortingOrder - 1,
        });
        flame.SetActive(false);
        return flame;
    }
}
