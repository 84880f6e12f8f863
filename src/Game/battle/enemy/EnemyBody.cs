using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What every regular enemy's template is made of: the melee fighter's body (rig, solid body,
/// fighter with its anchors, marks and bar, the trigger the heroes hit), its hit boxes bound to
/// the rig's box slots and its melee decisions. A kind's folder adds its driver; the catalog reads
/// the table and hands the templates to the registry and the pool.
/// </summary>
public static class EnemyBody
{
    public const int SortingOrder = 10;
    /// <summary>The box slots the melee kinds' rigs carry.</summary>
    public const string NormalBox = "normal_box";
    public const string SkillBox = "skill_box";

    /// <summary>
    /// Editor values of one variant's template that the table does not hold: <paramref name="Tint"/>
    /// colours a variant that shares its kind's rig, <paramref name="Skill"/> names its skill animation
    /// and <paramref name="SkillSlot"/> the rig's box of its skill hit.
    /// </summary>
    public sealed record Look(string Rig, float Scale, float MoveOnSkill, EffectType NormalFx, EffectType SkillFx,
        Color? Tint = null, string Skill = "skill", string SkillSlot = SkillBox);

    /// <summary>
    /// A melee variant's template, stored active so a pool copy shows at once: the body, both hit
    /// boxes, the driver <paramref name="driver"/> adds (given the object, rig and boxes) and the decisions.
    /// </summary>
    public static GameObject Melee(TextResources? resources, EnemyInfor row, Look look, Func<FighterParts, EnemyPlayAnimation> driver)
    {
        var rig = Rig(resources, look.Rig);
        var frame = new Frame(look.Scale, EnemyKind.Normal, look.MoveOnSkill, SortingOrder, look.Tint ?? Color.White, new Vector2(0.28f, 0.4f), 2.05f);
        var enemy = FighterBody<Enemy>(row.type.ToString(), rig, frame, out var skeleton);
        var t = enemy.GameObject;

        var normalBox = HitBox(t, skeleton, rig, NormalBox, NormalBox, look.NormalFx);
        var skillBox = HitBox(t, skeleton, rig, look.SkillSlot, look.SkillSlot, look.SkillFx);
        MeleeDecisions(enemy, driver(new FighterParts(t, rig, skeleton) { NormalBox = normalBox, SkillBox = skillBox }), row, look.Skill);

        ItemPoolController.AddTo(t, enemy);
        return t;
    }

    /// <summary>
    /// A shooting variant's template, stored active: the body without hit boxes, the driver (which
    /// wires its own shoot points) and the ranged decisions that keep their distance.
    /// </summary>
    public static GameObject Shooter(TextResources? resources, EnemyInfor row, Look look, Func<FighterParts, EnemyPlayAnimation> driver)
    {
        var rig = Rig(resources, look.Rig);
        var frame = new Frame(look.Scale, EnemyKind.Normal, look.MoveOnSkill, SortingOrder, look.Tint ?? Color.White, new Vector2(0.28f, 0.4f), 2.05f);
        var enemy = FighterBody<Enemy>(row.type.ToString(), rig, frame, out var skeleton);
        var t = enemy.GameObject;
        enemy.isMelee = false;
        Decisions<FarAttackAI>(enemy, driver(new FighterParts(t, rig, skeleton)), row, look.Skill);
        ItemPoolController.AddTo(t, enemy);
        return t;
    }

    /// <summary>
    /// What sets one melee fighter's body apart; the rest is the same for regular enemies and
    /// mini-bosses. <paramref name="Bar"/>, when given, widens the bar over the head.
    /// </summary>
    public sealed record Frame(float Scale, EnemyKind Kind, float MoveOnSkill, int SortingOrder, Color Tint,
        Vector2 MarkSize, float BarHeight, Vector2? Bar = null);

    /// <summary>
    /// A melee fighter's template up to its attacks: the drawn rig, the solid body, the fighter
    /// with its anchors, marks and bar, and the trigger the heroes hit.
    /// </summary>
    public static T FighterBody<T>(string name, SkeletonData rig, Frame frame, out SkeletonAnimator skeleton) where T : Enemy, new()
    {
        var s = frame.Scale;
        var t = GameObject.CreateTemplate(name);
        t.Layer = BattleLayers.EnemyBody;
        skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = frame.SortingOrder, Color = frame.Tint });
        t.AddComponent(new Body { GravityScale = 2f });
        // the solid body meets only the ground and walls (its layer), never the hero
        t.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 1.7f) * s, Offset = new Vector2(0f, 0.85f * s) });

        var enemy = t.AddComponent<T>();
        enemy.kind = frame.Kind;
        enemy.isMelee = true;
        enemy.status.moveOnSkill = frame.MoveOnSkill;
        if (frame.Bar is { } bar) (enemy.xSize, enemy.ySize) = (bar.X, bar.Y);
        enemy.hitPoint = Child(t, "HitPoint", new Vector3(0f, 1.05f * s, 0f)).Transform;
        enemy.downPos = Child(t, "DownPos", Vector3.Zero).Transform;
        enemy.topPos = Child(t, "TopPos", new Vector3(0f, 2.25f * s, 0f)).Transform;
        BurnMark(enemy.topPos.GameObject, frame.MarkSize, frame.SortingOrder + 2);
        enemy.rays = Rays(t, s);
        enemy.healthBar = BattleObjects.BuildHealthBar(t, new Vector3(0f, frame.BarHeight * s, 0f), enemy.xSize, enemy.ySize);

        var hit = Child(t, "Hit", Vector3.Zero);
        hit.Tag = Tags.ENEMY;
        hit.Layer = BattleLayers.EnemyHit;
        hit.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.8f, 1.75f) * s, Offset = new Vector2(0f, 0.88f * s) });
        enemy.col_obj = hit;
        return enemy;
    }

    /// <summary>A flyer's body: kinematic and without gravity, so the AI moves it sideways and the kind's own moves set its height.</summary>
    public static void Flyer(GameObject t)
    {
        var body = t.GetComponent<Body>()!;
        body.IsKinematic = true;
        body.GravityScale = 0f;
    }

    /// <summary>Names the driver's clips and adds the melee decisions, their cooldowns from the row.</summary>
    public static MeleeAI MeleeDecisions(Enemy enemy, EnemyPlayAnimation driver, EnemyInfor row, string skill = "skill") =>
        Decisions<MeleeAI>(enemy, driver, row, skill);

    /// <summary>Names the driver's clips and adds the decisions of kind <typeparamref name="TAI"/>, their cooldowns from the row.</summary>
    public static TAI Decisions<TAI>(Enemy enemy, EnemyPlayAnimation driver, EnemyInfor row, string skill) where TAI : EnemyAI, new()
    {
        driver.idleAnim = "idle";
        driver.walking = "walk";
        driver.move = "run";
        driver.attack = "attack";
        driver.skill = skill;
        driver.getHitAnim = "hit";
        driver.stunAnim = "stun";
        driver.dieAnim = "die";
        enemy.anim = driver;

        var ai = enemy.GameObject.AddComponent<TAI>();
        // the decisions keep their own cooldowns, set here from the variant's row
        ai.minTimeNormalCD = row.attackCountDownMin;
        ai.maxTimeNormalCD = row.attackCountDownMax;
        ai.timeSkillCD = row.skillTimeCountDown;
        ai.percentSkill = row.percentSkill;
        enemy.ai = ai;
        return ai;
    }

    /// <summary>
    /// A trigger box with an <see cref="EnemyAttack"/>, object <paramref name="name"/>, shaped like
    /// the rig's box attachment of <paramref name="slot"/> and switched on while the animation shows it.
    /// </summary>
    public static EnemyAttack HitBox(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot, string name, EffectType fx)
    {
        var (obj, offset) = SlotTrigger(t, skeleton, rig, slot, name);
        obj.Layer = BattleLayers.Default;
        var attack = obj.AddComponent<EnemyAttack>();
        attack.effectType = fx;
        attack.hitPoint = Child(obj, "HitPoint", new Vector3(offset.X, 0f, 0f)).Transform;
        return attack;
    }

    /// <summary>The flame that Ignite shows over the head (its object starts hidden).</summary>
    static void BurnMark(GameObject top, Vector2 size, int sortingOrder)
    {
        top.SetActive(false);
        top.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Triangle, Size = size, Color = Color.Hex("#FF7A1ACC"),
            OutlineColor = Color.Hex("#FFD04A"), OutlineWidth = 0.03f, SortingOrder = sortingOrder,
        });
    }

    /// <summary>The grey rays of Exhaust round the body, hidden until it is cast.</summary>
    static GameObject Rays(GameObject t, float s)
    {
        var rays = Child(t, "rays", new Vector3(0f, 0.9f * s, 0f));
        rays.SetActive(false);
        rays.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = new Vector2(1.1f, 2f) * s, Color = Color.Hex("#7A6A9A55"),
            OutlineColor = Color.Hex("#C9B8FF99"), OutlineWidth = 0.04f, SortingOrder = SortingOrder - 1,
        });
        return rays;
    }
}
