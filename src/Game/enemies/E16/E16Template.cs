/*
 * Assembles the saw robot's two variants from one rig. Build goes through Kind, whose callback
 * creates an E16_PlayAnimation with the variant's index and passes it to Driver. Driver fills in
 * its animation names, hit boxes and shoot point, and has Hook, Line and Part make the extra
 * visuals, which start hidden. Lengths are multiplied by size, so a larger build keeps its
 * proportions.
 */
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the saw robot E16: the cut and the flame run (E16), the flame burst and the hook (E16.2, in rust).</summary>
public static class E16Template
{
    public const string Rig = "rigs/e16";
    public const string ShootPoint = "shoot_point";
    public const string BoxAt1 = "at1";
    public const string BoxAt2 = "at2";
    public const float MoveOnSkill = 2f;
    public const float TimeFire = 1.6f;
    /// <summary>The shoot point's aim: along the robot's forward.</summary>
    public const float Aim = 180f;

    /// <summary>
    /// The number closing each entry becomes the driver's index: 0 for E16_1, 1 for E16_2. It must
    /// agree with the skill animation named beside it.
    /// </summary>
    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E16_1] = (new(Rig, 1.1f, MoveOnSkill, EffectType.None, EffectType.None, Skill: "skill1"), 0),
        [EnemyType.E16_2] = (new(Rig, 1.1f, MoveOnSkill, EffectType.None, EffectType.None, Color.Hex("#E8B898"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E16_PlayAnimation { index = index }, p)), shooter: true);

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    /// <summary>The overlay, boxes, the shoot point with its hook and line, the flame and the trail, on a driver of the kind (or of its mini-boss).</summary>
    public static T Driver<T>(T driver, FighterParts p, float size = 1f) where T : E16_PlayAnimation
    {
        driver.mix_Saw = "mix_Saw";
        driver.skill1_2 = "skill1_2";
        driver.skill1_3 = "skill1_3";
        driver.timeFire = TimeFire;
        // Scales the speed the driver already holds, so a second call on the same driver would
        // scale it twice.
        driver.hookSpeed *= size;
        driver.at1 = p.Box(BoxAt1);
        driver.at2 = p.Box(BoxAt2);
        driver.skillBox = p.Box(EnemyBody.SkillBox, EffectType.E_HitBig);
        driver.shootPoint = p.Point(ShootPoint);
        // Must be off for the fixed aim below to hold; a follower still copying the bone's
        // rotation would overwrite the 180 degrees.
        driver.shootPoint.GameObject.GetComponent<BoneFollower>()!.FollowRotation = false;
        driver.shootPoint.LocalRotation = Aim;
        // The hook hangs under the shoot point, so it inherits the aim: its tip is drawn towards
        // +x and the 180 degree turn points it to −x, the robot's forward at x scale +1.
        driver.hook = Hook(driver.shootPoint.GameObject, size, out driver.pointLaser);
        driver.line = Line(p.Template, size);
        // Negative x is ahead of the robot, positive x behind, so the flame leads and the trail
        // follows. At size 1.5 the flame sits at (−1.35, 0.75) and measures 2.4 by 0.9.
        driver.flame = Part(p.Template, "flame", new Vector3(-0.9f, 0.5f, 0f) * size, new Vector2(1.6f, 0.6f) * size, Color.Hex("#FF7A1AC0"));
        driver.trail = Part(p.Template, "trail", new Vector3(0.6f, 0.8f, 0f) * size, new Vector2(1.4f, 1.2f) * size, Color.Hex("#FFE2A060"));
        return driver;
    }

    static Transform Hook(GameObject shootPoint, float size, out Transform pointLaser)
    {
        var hook = Child(shootPoint, "hook");
        hook.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Polygon, Points = [new(0f, 0.12f * size), new(0.3f * size, 0f), new(0f, -0.12f * size)],
            Color = Color.Hex("#D8DEE6"), OutlineColor = Color.Hex("#2A2E34"), OutlineWidth = 0.03f, SortingOrder = EnemyBody.SortingOrder + 2,
        });
        pointLaser = Child(hook, "pointLaser").Transform;
        hook.SetActive(false);
        return hook.Transform;
    }

    static LineRenderer Line(GameObject t, float size)
    {
        var obj = Child(t, "line");
        var line = (LineRenderer)obj.AddComponent(new LineRenderer { Width = 0.05f * size, Color = Color.Hex("#C8CED6"), SortingOrder = EnemyBody.SortingOrder + 1 });
        // Two points make one straight segment.
        line.PositionCount = 2;
        line.Enabled = false;
        // The renderer and its object are both off, so showing the line takes switching on both.
        obj.SetActive(false);
        return line;
    }

    static GameObject Part(GameObject t, string name, Vector3 at, Vector2 size, Color colour)
    {
        var part = Child(t, name, at);
        // One order below the body, so the glow shows from behind the robot and does not cover it.
        part.AddComponent(new SpriteRenderer { Shape = SpriteShape.Ellipse, Size = size, Color = colour, Additive = true, SortingOrder = EnemyBody.SortingOrder - 1 });
        part.SetActive(false);
        return part;
    }
}
