/*
 * Plays the attack and skill animations of the E5 and E6 enemies in a small arena and checks what
 * reaches the hero, how the body moves and what is thrown. Enemy tests spawn through Ready with
 * the AI off, start one animation through the Driver, then step the host to a time in that
 * animation. Projectile tests skip the enemy and take a missile straight from the pool through
 * Launch. Both Active overloads look into the static poolers, which are reached through the Arena
 * created first in the test, so no helper can be called before it.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The spearman E5 and the knife fighter E6: their blows and slashes, the lunges and dashes, and
/// the fans they throw (angles along the facing, damage fixed at launch, the ground stopping them,
/// the mini-boss's larger weapons), with the knife's own rules.
/// </summary>
[Collection("Game")]
public sealed class ThrowerKindTests
{
    /// <summary>
    /// With the AI off, nothing but the test starts an animation. Damage is set to 10 so that a hit
    /// shows its factor directly: 10 is once the damage, 20 is twice. A scaleX of 1 faces left,
    /// towards negative x, and -1 faces right.
    /// </summary>
    static Enemy Ready(Arena arena, EnemyType type, float x, float scaleX = 1f)
    {
        var enemy = Foes.Spawn(arena, type, x, ai: false);
        enemy.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        enemy.status.damage = 10f;
        return enemy;
    }

    /// <summary>variant, where it stands, what it plays → the one hit the hero takes.</summary>
    public static TheoryData<EnemyType, float, string, Hit> Strikes => new()
    {
        { EnemyType.E5_1, 2.0f, "attack", new(10f, 1f, EffectType.E_Slash2, false, DamageState.None, 0f, 0f) },
        { EnemyType.E5_1, 1.6f, "skill", new(20f, 1f, EffectType.E_Slash3_Big, false, DamageState.None, 0f, 0f) },
        { EnemyType.E6_1, 1.7f, "attack", new(10f, 1f, EffectType.E_Slash3_Small, false, DamageState.None, 0f, 0f) },
        { EnemyType.E6_1, 3.0f, "skill", new(20f, 1f, EffectType.E_Slash3_Big, false, DamageState.None, 0f, 0f) },
    };

    /// <summary>
    /// Comparing the whole hit list with a single entry checks the count as well as the values: a
    /// blow that lands twice, or misses, fails just as a wrong factor or effect does.
    /// </summary>
    [Theory, MemberData(nameof(Strikes))]
    public void Each_blow_and_slash_strikes_once_with_its_factor_and_effect(EnemyType type, float x, string animation, Hit hit)
    {
        using var arena = new Arena();
        var enemy = Ready(arena, type, x);
        if (animation == "attack") enemy.Driver.PlayNormalAttack();
        else enemy.Driver.PlaySkillAnim(0);
        // The length is read from track 2 after the animation has started, since before that the
        // track would not hold it. The extra 0.1 s lets the end be processed, which the check for
        // "idle" relies on.
        arena.RunSeconds(enemy.anim.skeleAnim.State.GetCurrent(2)!.Animation.Duration + 0.1f);

        Assert.Equal([hit], arena.Hero.Hits);
        Assert.Equal("idle", enemy.Playing());
        arena.AssertNoErrors();
    }

    /// <summary>variant, x scale, animation, "move" time, "move_end" time → the velocity between them.</summary>
    public static TheoryData<EnemyType, float, string, float, float, Vector2> Pushes => new()
    {
        { EnemyType.E5_1, 1f, "attack", 0.28f, 0.46f, new(-4f, 0f) },
        { EnemyType.E5_2, -1f, "skill", 0.3f, 0.7f, Vector2.Zero },
        { EnemyType.E6_1, -1f, "attack", 0.24f, 0.42f, new(E6Template.PushUpSpeed, 0f) },
        { EnemyType.E6_1, 1f, "skill", 0.3f, 0.62f, new(-8f, 0f) },
        { EnemyType.E6_2, 1f, "skill", 0.3f, 0.62f, new(-7.5f * 2f / 3f, 0f) },
    };

    /// <summary>
    /// Gravity is off, so the vertical speed can be expected to be exactly zero and whatever is
    /// measured comes from the push alone.
    /// </summary>
    [Theory, MemberData(nameof(Pushes))]
    public void Move_pushes_along_the_facing_and_move_end_stops(EnemyType type, float scaleX, string animation, float move, float moveEnd, Vector2 pushed)
    {
        using var arena = new Arena();
        arena.World.Physics.Gravity = Vector2.Zero;
        // Multiplying the position by the scale mirrors the setup: scale 1 stands at x = 6 and
        // faces left, scale -1 stands at x = -6 and faces right, so both look towards the middle.
        var enemy = Ready(arena, type, 6f * scaleX, scaleX);
        if (animation == "attack") enemy.Driver.PlayNormalAttack();
        else enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(move);
        Assert.Equal(pushed.X, enemy.anim.rb.Velocity.X, 3);
        Assert.Equal(pushed.Y, enemy.anim.rb.Velocity.Y, 3);
        // Dust is expected for the skill even where no push is, as in the E5_2 row with its zero
        // velocity. Single also fails if the dust appears twice.
        if (animation == "skill")
        {
            var dust = Active(EffectType.DashFX).Single();
            // E6 builds its dust itself: mirrored, its other scale kept
            if (type is EnemyType.E6_1 or EnemyType.E6_2) Assert.Equal(-scaleX, dust.m_Transform.LocalScale.X);
            else Assert.Equal(new Vector3(-scaleX, 0.7f, 1f), dust.m_Transform.LocalScale);
        }
        // StepPast counts from the present moment, so the second call gets the difference: for the
        // E5_1 attack 0.46 - 0.28 = 0.18 s more.
        arena.Host.StepPast(moveEnd - move);
        Assert.Equal(Vector2.Zero, enemy.anim.rb.Velocity);
        arena.AssertNoErrors();
    }

    /// <summary>variant, x scale → projectiles, their angles below the horizontal.</summary>
    public static TheoryData<EnemyType, float, EnemyObjType, float[]> Fans => new()
    {
        { EnemyType.E5_2, 1f, EnemyObjType.E5_Spear, [35f, 45f, 55f] },
        { EnemyType.E5_2, -1f, EnemyObjType.E5_Spear, [35f, 45f, 55f] },
        { EnemyType.E6_2, 1f, EnemyObjType.E6_Knife, [30f, 35f, 40f, 45f, 50f] },
        { EnemyType.E6_2, -1f, EnemyObjType.E6_Knife, [30f, 35f, 40f, 45f, 50f] },
    };

    /// <summary>
    /// The hero stands at x = -20, far from the fan, so no projectile is used up on him before its
    /// speed is read. Without gravity the launch velocity is still unchanged at that moment.
    /// </summary>
    [Theory, MemberData(nameof(Fans))]
    public void The_fan_flies_forward_and_down_at_its_angles_each_for_the_damage_at_launch(EnemyType type, float scaleX, EnemyObjType key, float[] angles)
    {
        using var arena = new Arena(heroX: -20f);
        arena.World.Physics.Gravity = Vector2.Zero;
        var enemy = Ready(arena, type, 3f * scaleX, scaleX);
        enemy.Driver.PlaySkillAnim(0);
        // These times lie just after the throw in the respective skill animation. The damage is
        // raised to 99 only afterwards, so a projectile that looked it up later would show 99
        // instead of 10.
        arena.Host.StepPast(key == EnemyObjType.E5_Spear ? 0.54f : 0.44f);
        enemy.status.damage = 99f; // read at launch, not later

        var fan = Active(key).ToList();
        Assert.Equal(angles.Length, fan.Count);
        // Speed is 10 along each angle. At 35 degrees and scale 1 that gives about (-8.19, -5.74);
        // scale -1 turns only x positive. Both lists are sorted by y, steepest first, because the
        // pool's order need not follow the angles.
        var expected = angles.Select(a => new Vector2(scaleX * -MathF.Cos(a * Num.Deg2Rad), -MathF.Sin(a * Num.Deg2Rad)) * 10f).OrderBy(v => v.Y).ToList();
        var actual = fan.Select(p => p.obj.GetComponent<Body>()!.Velocity).OrderBy(v => v.Y).ToList();
        for (var i = 0; i < angles.Length; i++)
        {
            Assert.Equal(expected[i].X, actual[i].X, 2);
            Assert.Equal(expected[i].Y, actual[i].Y, 2);
        }
        Assert.All(fan, p => Assert.Equal(scaleX, p.m_Transform.LocalScale.X));
        Assert.All(fan, p => Assert.Equal(10f, Foes.Field<float>(p.controller!, "damage")));
        arena.AssertNoErrors();
    }

    /// <summary>
    /// Rotation 90 turns the leftward flight straight down, so from a height of 0.6 the missile
    /// meets the ground within the ten steps, while the hero waits at x = 5.
    /// </summary>
    [Theory]
    [InlineData(EnemyObjType.E5_Spear, "fly")]
    [InlineData(EnemyObjType.E6_Knife, "stuck")]
    public void A_projectile_that_reaches_the_ground_first_cannot_hit_and_vanishes_at_the_end_of_its_lifetime(EnemyObjType key, string grounded)
    {
        using var arena = new Arena(heroX: 5f);
        var missile = Launch(key, new Vector3(0f, 0.6f, 0f), 90f, mb: false);
        arena.Step(10);
        var body = missile.GetComponent<Body>()!;
        Assert.Equal(Vector2.Zero, body.Velocity);
        var playing = missile.GetComponent<SkeletonAnimator>()!.State.GetCurrent(0)?.Animation.Name;
        // The two kinds become harmless in different ways: the knife switches its collider off and
        // plays another animation, whereas the spear is checked through IsArmed.
        if (key == EnemyObjType.E6_Knife)
        {
            Assert.Equal(grounded, playing);
            Assert.False(missile.GetComponent<Collider>()!.Enabled);
        }
        else Assert.False(((Enemy_Missle)missile.GetComponent<ItemPoolController>()!.controller!).IsArmed);
        Assert.True(Active(EffectType.E_HitBig).Any(), "the ground shows a big hit");

        // the hero walks into it: nothing
        arena.Hero.Transform.Position = missile.Transform.Position + new Vector3(0f, 0.5f, 0f);
        // The hero now overlaps the grounded missile, so an empty hit list shows that it is
        // disarmed and not merely out of reach. It must still be hidden later, after its lifetime.
        arena.Step(5);
        Assert.Empty(arena.Hero.Hits);
        arena.RunSeconds(1.3f);
        Assert.False(missile.ActiveSelf);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// Rotation 0 flies left from x = 1 to the hero at x = -2. The launch damage of 12 arrives
    /// unchanged although the mini-boss flag is set: that flag raises the scale from 1 to 1.5, not
    /// the damage.
    /// </summary>
    [Theory]
    [InlineData(EnemyObjType.E5_Spear)]
    [InlineData(EnemyObjType.E6_Knife)]
    public void A_projectile_hits_the_hero_once_and_vanishes_and_a_mini_bosss_is_half_again_as_large(EnemyObjType key)
    {
        using var arena = new Arena(heroX: -2f);
        arena.World.Physics.Gravity = Vector2.Zero;
        var missile = Launch(key, new Vector3(1f, 0.9f, 0f), 0f, mb: true);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), missile.Transform.LocalScale);
        arena.RunSeconds(0.6f);
        Assert.Equal([new Hit(12f, 1f, EffectType.None, false, DamageState.None, 0f, 0f)], arena.Hero.Hits);
        Assert.False(missile.ActiveSelf);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// The stand carries the player tag but no hero, so the knife finds nobody to damage and must
    /// still vanish without an error. The real hero is kept at x = -8, beyond what the knife covers
    /// in 0.4 s.
    /// </summary>
    [Fact]
    public void A_knife_on_a_player_tagged_collider_without_a_hero_vanishes_dealing_nothing()
    {
        using var arena = new Arena(heroX: -8f);
        arena.World.Physics.Gravity = Vector2.Zero;
        var stand = arena.World.CreateObject("Stand");
        stand.Tag = Tags.PLAYER;
        stand.Transform.Position = new Vector3(-1f, 0.9f, 0f);
        stand.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 1.6f) });
        var knife = Launch(EnemyObjType.E6_Knife, new Vector3(1f, 0.9f, 0f), 0f, mb: false);
        arena.RunSeconds(0.4f);
        Assert.False(knife.ActiveSelf);
        Assert.Empty(arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// The second launch comes at 1.0 s. At 2.1 s the knife must still show, and at 2.4 s it must
    /// be gone, which puts the lifetime between 1.1 and 1.4 s. A hide left over from the first
    /// launch would have fallen before 2.1 s and failed the first check.
    /// </summary>
    [Fact]
    public void A_knife_launched_again_lives_its_whole_lifetime_from_the_new_launch()
    {
        using var arena = new Arena(heroX: -8f);
        arena.World.Physics.Gravity = Vector2.Zero;
        var knife = Launch(EnemyObjType.E6_Knife, new Vector3(8f, 3f, 0f), 0f, mb: false);
        arena.RunSeconds(1f);
        knife.Transform.Position = new Vector3(8f, 3f, 0f);
        ((E6_Missle)knife.GetComponent<ItemPoolController>()!.controller!).OnInstance(5f, false);
        arena.RunSeconds(1.1f);
        Assert.True(knife.ActiveSelf, "the first launch's end no longer hides it");
        arena.RunSeconds(0.3f);
        Assert.False(knife.ActiveSelf);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// The scale goes back to one before OnInstance, because a pooled entry may still carry the
    /// size of an earlier use and the mini-boss check expects exactly 1.5. The damage is 12 for
    /// every launch made here.
    /// </summary>
    static GameObject Launch(EnemyObjType key, Vector3 at, float rotation, bool mb)
    {
        var entry = EnemyObjPooler.ins!.GetObject(key, at, rotation);
        entry.m_Transform.LocalScale = Vector3.One;
        ((Enemy_Missle)entry.controller!).OnInstance(12f, mb);
        return entry.obj;
    }

    /// <summary>
    /// A key the pool has no list for gives an empty sequence instead of throwing. The filter runs
    /// when enumerated, so callers that need a fixed picture call ToList before stepping on.
    /// </summary>
    static IEnumerable<ItemPoolController> Active(EnemyObjType key) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(key, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy) : [];

    /// <summary>
    /// Same lookup in the effect pool; hidden copies waiting for reuse are left out.
    /// </summary>
    static IEnumerable<ItemPoolController> Active(EffectType key) =>
        EffectPooler.ins!.compositePool.TryGetValue(key, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy) : [];
}
