/*
 * Throws, drops or rolls pooled E10 bombs in a small arena and checks when they end, where the
 * blast appears and what damage reaches the hero. The first test makes a spawned enemy throw by
 * playing its animation; the other bomb tests take one from the pool through the Bomb helper and
 * launch it themselves with OnThrowBoom or OnInstance. A bomb ends by going inactive, and its
 * blast, when it leaves one, is a separate pooled E10_Exp entry with its own damage. The pools are
 * reached through static instances, so an arena must exist before a bomb or blast is requested.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Enemies.Pooled;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The bomber E10: each bomb worth twice its damage, the flat toss, the bounce that blows at the
/// second touch, the roll with its fuse and its wall, the hero touched, and the blast that hurts.
/// </summary>
[Collection("Game")]
public sealed class BomberKindTests
{
    /// <summary>variant, what it plays → the bomb it throws: big, bouncing, thrown.</summary>
    public static TheoryData<EnemyType, string, bool, bool, bool> Throws => new()
    {
        { EnemyType.E10_1, "attack", false, false, true },
        { EnemyType.E10_1, "skill", true, true, true },
        { EnemyType.E10_2, "skill", true, false, false },
    };

    /// <summary>
    /// Damage is 10 when the bomb leaves the hand and 50 afterwards. A bomb and blast of 20
    /// therefore show that the doubled value was taken at the throw; a later reading would give
    /// 100.
    /// </summary>
    [Theory, MemberData(nameof(Throws))]
    public void Every_bomb_carries_twice_the_damage_read_at_the_throw(EnemyType type, string animation, bool big, bool bounce, bool thrown)
    {
        // the hero stands behind, out of every bomb's way
        using var arena = new Arena(heroX: 8f);
        // With the AI off, the animation played below is the only source of bombs, which the
        // Single calls rely on.
        var enemy = Foes.Spawn(arena, type, 4f, ai: false);
        enemy.status.damage = 10f;
        if (animation == "attack") enemy.Driver.PlayNormalAttack();
        else enemy.Driver.PlaySkillAnim(0);
        Assert.True(arena.Host.RunUntil(() => Active(EnemyObjType.E10_Boom).Count > 0, 2f), "a bomb leaves the hand");
        enemy.status.damage = 50f;

        var bomb = (E10_Boom)Active(EnemyObjType.E10_Boom).Single().controller!;
        Assert.Equal((20f, big, bounce, thrown), (bomb.damage, bomb.isBig, bomb.isBounce, bomb.isThrowBoom));
        // The wait is long because a rolling bomb blows up only RollFuse seconds after it lands.
        Assert.True(arena.Host.RunUntil(() => Active(EnemyObjType.E10_Exp).Count > 0, 7f), "the bomb blows up");
        Assert.Equal(20f, ((Enemy_Exp)Active(EnemyObjType.E10_Exp).Single().controller!).damage);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_small_bomb_that_never_lands_goes_out_after_its_lifetime_without_a_blast()
    {
        using var arena = new Arena(heroX: -8f);
        // Without gravity the bomb cannot fall to the ground, so only its lifetime is left to end
        // it.
        arena.World.Physics.Gravity = Vector2.Zero;
        var bomb = Bomb(new Vector3(4f, 3f, 0f), -1f);
        bomb.OnThrowBoom(false, 20f, false, false);
        arena.RunSeconds(bomb.timeExist - 0.1f);
        Assert.True(bomb.GameObject.ActiveSelf);
        // The two runs bracket the lifetime: still active at timeExist - 0.1, gone by timeExist +
        // 0.1.
        arena.RunSeconds(0.2f);
        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.Empty(Active(EnemyObjType.E10_Exp));
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_bouncing_bomb_bounces_once_keeping_85_percent_and_blows_up_on_the_ground_at_its_second_touch()
    {
        using var arena = new Arena(heroX: -8f);
        var bomb = Bomb(new Vector3(2f, 0.6f, 0f), -1f);
        bomb.OnThrowBoom(true, 20f, false, true);
        var body = bomb.GetComponent<Body>()!;
        var before = Vector2.Zero;
        // The callback overwrites before while the bomb is still falling, leaving the last
        // velocity ahead of the bounce to compare with.
        Assert.True(arena.Host.RunUntil(() => bomb.bounceCount == 1, 3f, () => before = body.Velocity), "it bounces");
        Assert.Equal(before.X * 0.85f, body.Velocity.X, 1);
        Assert.True(body.Velocity.Y > 0f, "it goes up again");
        // The band around 0.85 is wide because gravity also changes the vertical speed between the
        // sample and the bounce.
        Assert.InRange(body.Velocity.Length() / before.Length(), 0.75f, 0.9f);
        Assert.True(bomb.GameObject.ActiveSelf);
        Assert.Empty(Active(EnemyObjType.E10_Exp));

        Assert.True(arena.Host.RunUntil(() => !bomb.GameObject.ActiveSelf, 5f), "the second touch ends it");
        var blast = Active(EnemyObjType.E10_Exp).Single();
        // The blast sits on the ground line, upright, wherever the bomb's own centre and spin were
        // at the touch.
        Assert.Equal(Arena.GroundTop, blast.m_Transform.Position.Y, 3);
        Assert.Equal(0.8f, blast.m_Transform.LocalScale.X, 3);
        Assert.Equal(0f, blast.m_Transform.Rotation, 3);
        Assert.Equal(20f, ((Enemy_Exp)blast.controller!).damage);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_rolling_bomb_rolls_on_after_landing_past_a_wall_and_blows_up_four_and_a_half_seconds_after_it()
    {
        using var arena = new Arena(heroX: -8f);
        var bomb = Bomb(new Vector3(6f, 0.8f, 0f), -1f);
        bomb.OnInstance(true, 20f, false);
        Assert.True(arena.Host.RunUntil(() => bomb.checkFirstCollisionGround, 2f), "it lands");
        // The fuse counts from the landing, not the launch: a bomb that lands at 0.3 s should end
        // at about 4.8 s.
        var landed = arena.World.Time.Total;
        arena.Step(10);
        Assert.True(bomb.GetComponent<Body>()!.Velocity.X > 0f, "it rolls on forward");
        Assert.True(arena.Host.RunUntil(() => !bomb.GameObject.ActiveSelf, 6f));
        Assert.Equal(E10_Boom.RollFuse, arena.World.Time.Total - landed, 1);
        Assert.Single(Active(EnemyObjType.E10_Exp));
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_rolling_bomb_rolls_through_a_fighter_in_its_way_as_its_solid_meets_only_ground_and_walls()
    {
        using var arena = new Arena(heroX: -8f);
        var standing = Foes.Spawn(arena, EnemyType.E10_1, 3f, ai: false);
        var bomb = Bomb(new Vector3(6f, 0.8f, 0f), 1f);
        bomb.OnInstance(true, 20f, false);
        // Long enough to roll from 6 to below 2, one unit past the fighter at 3, yet shorter than
        // the fuse, so the bomb must still be active.
        arena.RunSeconds(2.5f);
        Assert.True(bomb.GameObject.ActiveSelf);
        Assert.True(bomb.Transform.Position.X < standing.Transform.Position.X - 1f, $"past the bomber: {bomb.Transform.Position.X}");
        Assert.Equal(3f, standing.Transform.Position.X, 2);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_rolling_bomb_whose_first_collision_is_a_wall_blows_up_at_once()
    {
        using var arena = new Arena(heroX: -8f);
        // Starting 0.4 from the wall and well above the floor makes the wall the first thing it
        // meets.
        var bomb = Bomb(new Vector3(Arena.WallX - 0.4f, 1.2f, 0f), -1f);
        bomb.OnInstance(true, 20f, false);
        Assert.True(arena.Host.RunUntil(() => !bomb.GameObject.ActiveSelf, 1f), "the wall sets it off");
        Assert.False(bomb.checkFirstCollisionGround);
        var blast = Active(EnemyObjType.E10_Exp).Single();
        // The bomb burst up on the wall, yet its blast is still placed at ground height.
        Assert.Equal(Arena.GroundTop, blast.m_Transform.Position.Y, 3);
        Assert.Equal(20f, ((Enemy_Exp)blast.controller!).damage);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_bomb_on_the_hero_hurts_it_once_and_leaves_a_blast_that_carries_nothing()
    {
        using var arena = new Arena();
        var bomb = Bomb(new Vector3(2f, 1f, 0f), 1f);
        bomb.OnInstance(true, 20f, false);
        // Overwriting the launch velocity and removing gravity sends the bomb level into the hero,
        // so it cannot touch the ground first.
        bomb.GetComponent<Body>()!.Velocity = new Vector2(-6f, 0f);
        bomb.GetComponent<Body>()!.GravityScale = 0f;
        Assert.True(arena.Host.RunUntil(() => !bomb.GameObject.ActiveSelf, 1f));
        arena.Step(2);
        // the blast that shows the bomb's end meets the hero as well, with nothing to deal
        Assert.Equal([new Hit(20f, 1f, EffectType.None, false, DamageState.None, 0f, 0f)], arena.Hero.Hits.Where(static h => h.Damage > 0f));
        var blast = Active(EnemyObjType.E10_Exp).Single();
        Assert.Equal(0f, ((Enemy_Exp)blast.controller!).damage);
        Assert.Equal(0.8f, blast.m_Transform.LocalScale.X, 3);
        // Five seconds outlast the roll fuse, so a second, delayed hit from the same bomb would
        // show up here.
        arena.RunSeconds(5f);
        Assert.Single(arena.Hero.Hits, static h => h.Damage > 0f);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_blast_hurts_a_hero_who_enters_it_with_its_damage()
    {
        using var arena = new Arena(heroX: -8f);
        // The blast opens two units from the hero, so the first steps must record nothing; moving
        // the hero to -6.5 then creates the contact.
        var blast = EnemyObjPooler.ins!.GetObject(EnemyObjType.E10_Exp, new Vector3(-6f, 0f, 0f), 0f);
        ((Enemy_Exp)blast.controller!).SetDamage(20f);
        arena.Step(2);
        Assert.Empty(arena.Hero.Hits);
        arena.Hero.Transform.Position = new Vector3(-6.5f, 0.9f, 0f);
        arena.Step(2);
        Assert.Equal([new Hit(20f, 1f, EffectType.None, false, DamageState.None, 0f, 0f)], arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// Takes a bomb from the pool and faces it: a positive scaleX sends it towards -x, a negative
    /// one towards +x. The caller must still launch it with OnThrowBoom or OnInstance, which set
    /// its damage and kind of flight.
    /// </summary>
    static E10_Boom Bomb(Vector3 at, float scaleX)
    {
        Resolution.Ins!.groundY = Arena.GroundTop;
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.E10_Boom, at, 0f);
        entry.m_Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        return (E10_Boom)entry.controller!;
    }
}
