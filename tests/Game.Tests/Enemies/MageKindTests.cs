/*
 * Drives the mage through scripted casts in a stepped arena and checks what comes out: hits
 * recorded by the hero, pooled strikes, balls and smoke, and body velocities. Each test builds an
 * Arena, gets a mage from Ready, starts an animation through its Driver, advances time to a known
 * event and then reads the state, so the order of steps and the times between them carry the
 * meaning. Spawned objects are found through the static poolers, which the tests share; being in
 * one xUnit collection keeps them from running in parallel. AssertNoErrors comes last, after any
 * time in which leftover work could still fail.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The mage E13: its blow; the thunder strike placed under the hero at ground height, harmful only
/// inside its own animation's window; the magic ball summoned at "call" and hurled at "atk",
/// passing through the hero, sliding its smoke and hidden late, and removed by every reaction.
/// </summary>
[Collection("Game")]
public sealed class MageKindTests
{
    /// <summary>
    /// Ready sets damage to 10, so this is factor 1 and BallHit below, at 20, is factor 2.
    /// </summary>
    static readonly Hit Blow = new(10f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
    static readonly Hit BallHit = new(20f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);

    /// <summary>
    /// With ai off, the animations are started by the test's own Driver calls, which keeps event
    /// times predictable; the fixed damage of 10 makes expected hits plain multiples.
    /// </summary>
    static Enemy Ready(Arena arena, EnemyType type, float x)
    {
        var enemy = Foes.Spawn(arena, type, x, ai: false);
        enemy.status.damage = 10f;
        return enemy;
    }

    static E13_PlayAnimation Mage(Enemy enemy) => (E13_PlayAnimation)enemy.anim;

    /// <summary>
    /// A key with no pool yet counts as no active objects instead of throwing. The filter is lazy,
    /// so each enumeration reads the active flags at that moment.
    /// </summary>
    static IEnumerable<ItemPoolController> Active(EnemyObjType key) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(key, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy) : [];

    static IEnumerable<ItemPoolController> Active(EffectType key) =>
        EffectPooler.ins!.compositePool.TryGetValue(key, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy) : [];

    [Fact]
    public void The_blow_strikes_once_for_the_current_damage_and_ends_in_idle()
    {
        using var arena = new Arena();
        var enemy = Ready(arena, EnemyType.E13_1, 1.6f);
        enemy.Driver.PlayNormalAttack();
        arena.RunSeconds(1f);
        Assert.Equal([Blow], arena.Hero.Hits);
        Assert.Equal("idle", enemy.Playing());
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_thunder_lands_under_the_jumping_hero_at_ground_height_and_hurts_only_in_its_window_once_per_half_second()
    {
        using var arena = new Arena(heroX: -3f);
        var enemy = Ready(arena, EnemyType.E13_1, 3f);
        var hero = arena.Hero;
        // The strike is expected at GroundTop although the hero is at height 3, so only the hero's
        // x may decide where it lands.
        hero.Transform.Position = new Vector3(-3f, 3f, 0f); // in the air at the event
        enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.66f);
        var strike = Assert.Single(Active(EnemyObjType.E13_Thunder));
        Assert.Equal(new Vector3(-3f, Arena.GroundTop, 0f), strike.m_Transform.Position);

        // back on the ground in the strike, the hero's own half-second guard set by each hit
        hero.Transform.Position = new Vector3(-2.9f, 0.9f, 0f);
        var times = new List<float>();
        var t0 = arena.World.Time.Total;
        // Starts in the past so that the hero is open to the first hit.
        var guardUntil = -1.0;
        // The two-second cap ends the loop even if the strike never hides; the check after it then
        // fails instead of the test hanging.
        while (strike.obj.ActiveSelf && arena.World.Time.Total - t0 < 2f)
        {
            arena.Step();
            var now = arena.World.Time.Total;
            // times holds one entry per hit already seen, so a longer Hits list means a new hit in
            // this step.
            if (hero.Hits.Count > times.Count)
            {
                times.Add((float)(now - t0));
                hero.status.isAlpha = true;
                guardUntil = now + 0.5;
            }
            if (now >= guardUntil) hero.status.isAlpha = false;
        }

        Assert.False(strike.obj.ActiveSelf);
        // A first hit near 0.25 s guards the hero until about 0.75 s, a second lands then, and its
        // guard lasts to about 1.25 s, past the end of the window at 0.85 s: hence exactly two.
        Assert.Equal(2, times.Count);
        Assert.All(hero.Hits, h => Assert.Equal(new Hit(20f, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f), h));
        // the window opens 0.25 s into the strike and shuts at 0.85 s
        Assert.InRange(times[0], 0.2f, 0.3f);
        Assert.InRange(times[1], times[0] + 0.5f, times[0] + 0.55f);
        // The hero now stands at -2.9, so an x still at -3 shows that the strike does not follow
        // him.
        Assert.Equal(Vector3.Zero with { X = -3f }, strike.m_Transform.Position);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_ball_grows_at_call_flies_at_atk_through_the_hero_and_slides_its_smoke_then_hides_five_seconds_after_the_ground()
    {
        using var arena = new Arena();
        var enemy = Ready(arena, EnemyType.E13_2, 4f);
        var mage = Mage(enemy);
        enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.32f);
        var ball = Assert.Single(Active(EnemyObjType.E13_MagicBall));
        Assert.Same(mage.ball, ball.controller);
        Assert.True(ball.m_Transform.LocalScale.X < 0.2f, "it grows from nothing");
        var at = ball.m_Transform.Position;
        // Ends at about 0.87 s, before the throw: the ball is full size but has not left its
        // place.
        arena.RunSeconds(0.55f);
        Assert.Equal(1f, ball.m_Transform.LocalScale.X, 3);
        Assert.Equal(at, ball.m_Transform.Position);

        arena.Host.StepPast(0.1f); // past "atk": toward the hero from the shoot point
        var body = ball.obj.GetComponent<Body>()!;
        // Normalizing first makes the speed 7 at any distance; the target is the hero at x 0,
        // height 0.9.
        var aim = Vector2.Normalize(new Vector2(0f - at.X, 0.9f - at.Y)) * 7f;
        Assert.Equal(aim.X, body.Velocity.X, 2);
        Assert.Equal(aim.Y, body.Velocity.Y, 2);

        // The smoke's appearance marks the moment the ball meets the ground, and the later waits
        // count from here.
        Assert.True(arena.Host.RunUntil(() => Active(EffectType.SmokeGround).Any(), 3f));
        Assert.Equal([BallHit], arena.Hero.Hits);
        Assert.True(ball.obj.ActiveSelf, "the ball flies on through the hero and the ground");
        var smoke = Active(EffectType.SmokeGround).Single();
        var start = smoke.m_Transform.Position.X;
        Assert.Equal(Arena.GroundTop, smoke.m_Transform.Position.Y);
        arena.RunSeconds(3.6f);
        // The slide covers 2.5 times the ball's horizontal velocity: with aim.X at -6 it would be
        // 15 units to the left.
        Assert.Equal(start + 2.5f * aim.X, smoke.m_Transform.Position.X, 1);
        // 3.6 + 1.3 = 4.9 s after the ground the ball is still shown, and 0.2 s later, at 5.1 s,
        // it is hidden, which brackets the five seconds.
        arena.RunSeconds(1.3f);
        Assert.True(ball.obj.ActiveSelf);
        arena.RunSeconds(0.2f);
        Assert.False(ball.obj.ActiveSelf);
        arena.AssertNoErrors();
    }

    public static TheoryData<string, bool> Reactions => new()
    {
        { "freeze", false }, { "stun", false }, { "throw", false }, { "death", false },
        { "freeze", true }, { "stun", true }, { "throw", true }, { "death", true },
    };

    [Theory, MemberData(nameof(Reactions))]
    public void Every_reaction_removes_the_kept_ball_summoned_or_in_flight(string reaction, bool launched)
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, EnemyType.E13_2, 4f);
        enemy.Driver.PlaySkillAnim(0);
        // 0.4 s falls after the summon and before the throw, 1.0 s after both.
        arena.Host.StepPast(launched ? 1.0f : 0.4f);
        var ball = Assert.Single(Active(EnemyObjType.E13_MagicBall));
        React(enemy, reaction);
        arena.Step();
        Assert.False(ball.obj.ActiveSelf);
        Assert.Null(Mage(enemy).ball);
        arena.RunSeconds(2f);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// Any name other than the first three lands in the default branch and deals the killing blow,
    /// so a misspelt reaction would test death.
    /// </summary>
    static void React(Enemy enemy, string reaction)
    {
        switch (reaction)
        {
            case "freeze": enemy.Driver.Silent(0.5f); break;
            case "stun": enemy.Hit(1f, DamageState.Stun, 0.5f); break;
            case "throw": enemy.Hit(1f, DamageState.ThrownAway, 0.6f); break;
            default: enemy.Hit(1e6f); break;
        }
    }

    [Fact]
    public void A_reaction_leaves_alone_a_ball_that_is_no_longer_its_own_and_a_thunder_mage_has_none_to_hide()
    {
        using var arena = new Arena(heroX: -8f);
        var first = Ready(arena, EnemyType.E13_2, 4f);
        var second = Ready(arena, EnemyType.E13_2, 6f);
        first.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.4f);
        var ball = Assert.Single(Active(EnemyObjType.E13_MagicBall));
        // Deactivating it lets the pool hand the same object to the second mage, which the Same
        // check below confirms before the first mage is stunned.
        ball.obj.SetActive(false); // gone back to the pool, as after its hide
        second.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.4f);
        Assert.Same(ball, Assert.Single(Active(EnemyObjType.E13_MagicBall)));

        first.Hit(1f, DamageState.Stun, 0.5f);
        arena.Step();
        Assert.True(ball.obj.ActiveSelf, "the second mage's ball stays");
        Assert.Same(ball.controller, Mage(second).ball);

        var thunder = Ready(arena, EnemyType.E13_1, 2f);
        // This mage never summoned a ball, so the four reactions in a row, death last, need only
        // pass without an error.
        foreach (var reaction in new[] { "freeze", "stun", "throw", "death" }) React(thunder, reaction);
        arena.RunSeconds(1f);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_ball_summoned_again_after_a_reaction_hid_it_on_the_ground_keeps_no_old_hide()
    {
        using var arena = new Arena(heroX: -3f);
        var enemy = Ready(arena, EnemyType.E13_2, 3f);
        enemy.Driver.PlaySkillAnim(0);
        Assert.True(arena.Host.RunUntil(() => Active(EffectType.SmokeGround).Any(), 4f));
        // The time at which the first flight's hide would fall due, five seconds after the ground.
        var deadline = arena.World.Time.Total + 5.0;
        var ball = Assert.Single(Active(EnemyObjType.E13_MagicBall));
        enemy.Hit(1f, DamageState.Stun, 0.3f);
        arena.Step();
        Assert.False(ball.obj.ActiveSelf);
        // Outlasts the 0.3 s stun, so the mage can cast again.
        arena.RunSeconds(0.5f);

        enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.35f);
        Assert.Same(ball, Assert.Single(Active(EnemyObjType.E13_MagicBall)));
        // About 4.3 s remain, within the limit of 6. The second ball reaches the ground later than
        // the first did, so its own hide is not yet due and cannot blur the result.
        arena.Host.RunUntil(() => arena.World.Time.Total > deadline + 0.2, 6f);
        Assert.True(ball.obj.ActiveSelf, "the first flight's hide no longer fires");
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_ball_hurled_upward_is_hidden_once_five_units_outside_the_play_area()
    {
        using var arena = new Arena(heroX: -2f);
        arena.Hero.Transform.Position = new Vector3(-2f, 14f, 0f);
        var enemy = Ready(arena, EnemyType.E13_2, 0f);
        enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(1f);
        var ball = Assert.Single(Active(EnemyObjType.E13_MagicBall));
        Assert.True(ball.obj.GetComponent<Body>()!.Velocity.Y > 0f);
        var area = Resolution.Ins!;
        // The top of the play area is the ground plus twice camSize.Y: with ground 0 and camSize.Y
        // 5 the limit is 0 + 10 + 5 = 15.
        var limit = area.groundY + 2f * area.camSize.Y + 5f;
        Assert.True(arena.Host.RunUntil(() => !ball.obj.ActiveSelf, 10f));
        // The lower bound rules out an early hide. The 0.3 leaves room for the last steps, since
        // at speed 7 a sixtieth of a second covers about 0.12.
        Assert.InRange(ball.m_Transform.Position.Y, limit, limit + 0.3f);
        arena.AssertNoErrors();
    }
}
