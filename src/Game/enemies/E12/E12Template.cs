using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the charger E12: the dash and flame run (E12) and the dive
/// and bolt (E12.2, in ash). The charge's and the bolt's boxes are the driver's to show, not the animation's.
/// </summary>
public static class E12Template
{
    public const string Rig = "rigs/e12";
    public const string HucDirection = "huc_direction";
    public const string At2Box = "at2_box";
    public const float SpeedUp = 5f;
    public const float FlySpeed = 11f;
    public const float BoltLife = 0.4f;

    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E12_1] = (new(Rig, 1.1f, 0f, EffectType.None, EffectType.None), 0),
        [EnemyType.E12_2] = (new(Rig, 1.1f, 0f, EffectType.None, EffectType.None, Color.Hex("#C8C0B8")), 1),
    }, (index, p) => p.Add(Driver(new E12_PlayAnimation { index = index }, p)));

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    public static T Driver<T>(T driver, FighterParts p) where T : E12_PlayAnimation
    {
        driver.mix_Pipe = "mix_Pipe";
        (driver.at1, driver.at2, driver.at3) = ("at1", "at2", "at3");
        driver.skill1_2 = "skill1_2";
        driver.speedUp = SpeedUp;
        driver.flySpeed = FlySpeed;
        driver.hucDirection = p.Point(HucDirection);
        driver.at = Shown(p.NormalBox, false);
        driver.boltAT = Shown(p.SkillBox, true);
        driver.boltCollider = driver.boltAT.GetComponent<BoxCollider>()!;
        driver.boltCollider.Enabled = false;
        var t = p.Template;
        driver.trail = Art(t, "Trail", SpriteShape.Ellipse, new Vector2(1.6f, 0.9f), Color.Hex("#FFB06A").WithAlpha(0.45f), new Vector3(0.9f, 0.9f, 0f));
        driver.flame = Art(t, "Flame", SpriteShape.Ellipse, new Vector2(1.4f, 1.6f), Color.Hex("#FF6A1A").WithAlpha(0.55f), new Vector3(0f, 0.9f, 0f));
        driver.bolt = Art(t, "Bolt", SpriteShape.Rect, new Vector2(2.2f, 0.14f), Color.Hex("#BFE8FF"), new Vector3(-1.5f, 0.95f, 0f));
        driver.bolt.AddComponent<ExistFx>().timeExist = BoltLife;
        return driver;
    }

    /// <summary>A box the driver shows and hides itself: its collider always on while the object is shown.</summary>
    public static EnemyAttack Shown(EnemyAttack box, bool active)
    {
        // cut loose from the animation: the slot no longer switches its collider, nor follows the rig
        // (a box first shown in a fight would bind then, making its call and the rig's room for it)
        var slot = box.GetComponent<SlotHitBox>()!;
        slot.Box = null;
        slot.Animator = null;
        box.GetComponent<BoxCollider>()!.Enabled = true;
        box.GameObject.SetActive(active);
        return box;
    }

    static GameObject Art(GameObject t, string name, SpriteShape shape, Vector2 size, Color colour, Vector3 at)
    {
        var art = Child(t, name, at);
        art.AddComponent(new SpriteRenderer { Shape = shape, Size = size, Color = colour, Additive = true, SortingOrder = EnemyBody.SortingOrder + 2 });
        art.SetActive(false);
        return art;
    }
}
