using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the flying reaper E14: the dive (E14) and the scythe throw
/// (E14.2, in bone white). Its body flies: kinematic, no gravity; the AI moves it sideways and its
/// own moves set its height.
/// </summary>
public static class E14Template
{
    public const string Rig = "rigs/e14";
    public const string ShootPoint = "shoot_point";
    static readonly Color Flame = Color.Hex("#7CFF9A");

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E14_1] = (new(Rig, 1.05f, 0f, EffectType.None, EffectType.None, Skill: "skill1"), 0),
        [EnemyType.E14_2] = (new(Rig, 1.05f, 0f, EffectType.None, EffectType.None, Color.Hex("#E8E0D0"), "skill2"), 1),
    }, (index, p) => p.Add(Driver(new E14_PlayAnimation { index = index }, p)));

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    /// <summary>The clips, boxes, point, effects and flying body on a driver of the kind (or of its mini-boss, a <paramref name="scale"/> larger).</summary>
    public static T Driver<T>(T driver, FighterParts p, float scale = 1f) where T : E14_PlayAnimation
    {
        driver.die2 = "die2";
        driver.mix_Fire = "mix_Fire";
        driver.skill1_2 = "skill1_2";
        driver.skill1_3 = "skill1_3";
        driver.normalBox = p.NormalBox;
        driver.skillBox = p.SkillBox;
        driver.shootPoint = p.Point(ShootPoint);
        driver.col = p.Template.GetComponent<BoxCollider>()!;
        driver.glow = Effect(p.Template, "glow", new Vector3(0f, 0.9f * scale, 0f), new Vector2(1.6f, 2.2f) * scale, Flame.WithAlpha(0.3f));
        driver.fx = Effect(p.Template, "fx", new Vector3(0.8f * scale, 0.6f * scale, 0f), new Vector2(2.4f, 0.5f) * scale, Color.Hex("#C8FFD8").WithAlpha(0.45f));
        EnemyBody.Flyer(p.Template);
        return driver;
    }

    /// <summary>A hidden glow behind the body: the dive shows it.</summary>
    static GameObject Effect(GameObject t, string name, Vector3 at, Vector2 size, Color colour)
    {
        var fx = Child(t, name, at);
        fx.AddComponent(new SpriteRenderer { Shape = SpriteShape.Ellipse, Size = size, Color = colour, Additive = true, SortingOrder = EnemyBody.SortingOrder - 1 });
        fx.SetActive(false);
        return fx;
    }
}
