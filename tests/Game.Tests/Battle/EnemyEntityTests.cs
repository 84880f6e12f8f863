/*
 * Checks an enemy's life from its configuration through hits and crowd control to its death and
 * return to the pool. Each test builds its own arena, takes an enemy through Foes.Spawn and
 * strikes it with Foes.Hit, then runs the arena's clock to the moments where a phase should have
 * begun or ended. The order inside a hit matters throughout: whether it is ignored, then damage,
 * then the reaction or death. Since enemies are pooled, several tests check that flags, marks and
 * timers of one life do not reach the next.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>
/// The enemy fighter in the arena: its numbers from variant and level, the damage contract in its
/// order, the death back into the pool, and the reactions every built kind shares.
/// </summary>
[Collection("Game")]
public sealed class EnemyEntityTests
{
    // --- configuration ---------------------------------------------------------------------------

    /// <summary>variant, level, elite → health, damage, speed, experience for a level row worth 3.</summary>
    public static TheoryData<EnemyType, int, bool, float, float, float, int> Configs => new()
    {
        { EnemyType.E1_1, 1, false, 320f, 34f, 3.3f, 3 },
        { EnemyType.E1_1, 3, false, 480f, 47.6f, 3.3f, 3 },
        { EnemyType.E1_1, 3, true, 960f, 95.2f, 3.3f, 7 },
        { EnemyType.E1_3, 2, false, 750f, 57.6f, 2.55f, 3 },
        { EnemyType.E2_2, 1, true, 800f, 80f, 3.45f, 7 },
    };

    /// <summary>
    /// The rows can be traced from the first. Two levels up, health goes from 320 to 480 and damage
    /// from 34 to 47.6, while speed stays at 3.3. Elite then doubles health and damage to 960 and
    /// 95.2 and raises the experience from 3 to 7.
    /// </summary>
    [Theory, MemberData(nameof(Configs))]
    public void Config_takes_stats_from_the_variant_and_the_level_in_normal_and_elite(
        EnemyType type, int level, bool elite, float hp, float damage, float speed, int exp)
    {
        using var arena = new Arena();
        // The campaign and its mode have to exist before the spawn, because Foes.Spawn calls
        // Config and the mode already shows in the numbers set there.
        var campaign = arena.World.CreateObject("Campaign").AddComponent<CampaignController>();
        campaign.hardMode = elite ? HardMode.Elite : HardMode.Normal;
        var enemy = Foes.Spawn(arena, type, 4f, level, exp: 3, ai: false);
        var row = Foes.Row(type);

        Assert.Equal(hp, enemy.status.maxHealth, 3);
        Assert.Equal(hp, enemy.status.curHealth, 3);
        Assert.Equal(damage, enemy.status.damage, 3);
        Assert.Equal(damage, enemy.status.maxDamage, 3);
        Assert.Equal(speed, enemy.status.moveSpeed, 3);
        Assert.Equal(exp, enemy.ExpInGame);
        Assert.Equal((row.minRangeNormalAttack, row.maxRangeNormalAttack), (enemy.minRangeNormalAttack, enemy.maxRangeNormalAttack));
        Assert.Equal(row.rangeSkill - 0.5f, enemy.minRangeSkill, 4);
        Assert.Equal(row.rangeSkill + 0.5f, enemy.maxRangeSkill, 4);
        Assert.Equal(enemy.xSize, enemy.healthBar.Size.X, 4);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// Config is called directly on the used enemy, without a death in between, so what is cleared
    /// here is cleared by Config itself and not by the return to the pool.
    /// </summary>
    [Fact]
    public void Config_of_a_reused_enemy_clears_what_its_last_life_left()
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, EnemyType.E1_1, 4f, ai: false);
        Foes.AddZedMark(enemy);
        enemy.Hit(80f); // the mark holds 40
        enemy.isHasImprint = true;
        enemy.isThrownAway = enemy.isKeepAway = true;
        enemy.imprint = 2;
        enemy.status.curHealth = 5f;

        enemy.Config(Foes.Temp(EnemyType.E1_1));

        Assert.False(enemy.isHasImprint || enemy.isThrownAway || enemy.isKeepAway);
        Assert.Equal(0, enemy.imprint);
        Assert.Equal(enemy.status.maxHealth, enemy.status.curHealth);
        // the mark went with what it held: a new hit feeds nothing into it, and it deals nothing
        enemy.Hit(50f);
        enemy.DamageZedmark();
        Assert.Equal(enemy.status.maxHealth - 50f, enemy.status.curHealth);
    }

    // --- a hit, step by step ------------------------------------------------------------------------

    public static TheoryData<string, bool> IgnoreRules => new()
    {
        { "thrown", true },
        { "thrown and juggled", false },
        { "immortal", true },
        { "dead", true },
    };

    /// <summary>
    /// An ignored hit must leave no trace at all: health stays at 320, and neither the damage
    /// number nor the slash effect appears. Being juggled lifts the protection of being thrown, so
    /// that case drops to 270 and shows both.
    /// </summary>
    [Theory, MemberData(nameof(IgnoreRules))]
    public void A_hit_is_ignored_while_thrown_but_not_juggled_immortal_or_dead(string condition, bool ignored)
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, EnemyType.E1_1, 4f, ai: false);
        switch (condition)
        {
            case "thrown": enemy.isThrownAway = true; break;
            case "thrown and juggled": enemy.isThrownAway = enemy.isKeepAway = true; break;
            case "immortal": enemy.status.isImmortal = true; break;
            case "dead": enemy.isDeath = true; break;
        }
        enemy.Hit(50f, fx: EffectType.E_Slash);
        Assert.Equal(ignored ? 320f : 270f, enemy.status.curHealth);
        Assert.Equal(ignored, !Shown(arena, EffectType.DamageTxt));
        Assert.Equal(ignored, !Shown(arena, EffectType.E_Slash));
    }

    [Fact]
    public void A_hit_shows_its_effect_takes_the_reduced_damage_shows_the_number_and_shortens_the_bar()
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, EnemyType.E1_1, 4f, ai: false);
        // A reduction of 0.9 lets a tenth through: 100 becomes 10, health goes from 320 to 310,
        // and the number reads -10.
        enemy.decreaseDamage = 0.9f;
        Foes.AddZedMark(enemy);

        enemy.Hit(100f, fx: EffectType.E_Slash);

        Assert.Equal(310f, enemy.status.curHealth, 3);
        Assert.True(Shown(arena, EffectType.E_Slash));
        var number = arena.World.FindAll<DamageText>().Single();
        Assert.Equal("-10", number.dmgTxt.Text);
        Assert.Equal(enemy.xSize * 310f / 320f, enemy.healthBar.Size.X, 4);
        Assert.Equal("hit", enemy.Playing());
        // the mark took half the hit before its reduction: 50 when it goes off unreduced
        enemy.decreaseDamage = 0f;
        enemy.DamageZedmark();
        Assert.Equal(260f, enemy.status.curHealth, 3);
        arena.AssertNoErrors();
    }

    public static TheoryData<DamageState, string> Reactions => new()
    {
        { DamageState.None, "hit" },
        { DamageState.AbateDamage, "idle" },
        { DamageState.AbateSpeed, "hit" },
        { DamageState.Stun, "stun" },
        { DamageState.KnockBack, "stun" },
    };

    /// <summary>
    /// A hit of 10 leaves the enemy alive, so the state decides the animation. Reduced damage is
    /// the one state here that leaves it idle, and a knock-back plays the stun. The two weakening
    /// states are measured against the maximum values, so a value of 0.5 leaves half of them.
    /// </summary>
    [Theory, MemberData(nameof(Reactions))]
    public void A_surviving_enemy_gets_the_hits_effect(DamageState state, string animation)
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, EnemyType.E1_1, 4f, ai: false);
        enemy.Hit(10f, state, time: 1f, value: 0.5f);
        Assert.Equal(animation, enemy.Playing());
        if (state == DamageState.AbateSpeed) Assert.Equal(0.5f * enemy.status.maxMoveSpeed, enemy.status.moveSpeed, 4);
        if (state == DamageState.AbateDamage) Assert.Equal(0.5f * enemy.status.maxDamage, enemy.status.damage, 4);
    }

    [Fact]
    public void An_out_of_range_state_is_an_error_after_the_damage_is_taken()
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, EnemyType.E1_1, 4f, ai: false);
        // Guard catches the exception and writes it to the host's errors, which is why this test
        // reads them and does not end with AssertNoErrors. Health at 300 shows that the damage
        // came off before the state was looked at, and the idle animation shows that no reaction
        // had started.
        arena.World.Guard(enemy, e => e.Hit(20f, DamageState.AlphaState, 0.5f));
        Assert.Contains("ArgumentOutOfRange", arena.Host.Errors.ToString());
        Assert.Equal(300f, enemy.status.curHealth);
        Assert.Equal("idle", enemy.Playing());
    }

    // --- death ------------------------------------------------------------------------------------

    [Fact]
    public void A_killing_hit_slides_the_enemy_away_and_returns_it_to_the_pool_reset()
    {
        using var arena = new Arena();
        var deaths = Foes.Record(arena, EventID.OnEnemyDie);
        var enemy = Foes.Spawn(arena, EnemyType.E1_1, -3f, ai: false);
        arena.World.Physics.Gravity = Vector2.Zero;
        // With gravity off and the enemy lifted to 0.5, it can reach the ground line only through
        // the death slide itself.
        enemy.Transform.Position = new Vector3(-3f, 0.5f, 0f);
        var registry = EnemyManager.ins!;
        // Foes.Spawn does not announce the enemy, so the event is posted here. Without it the live
        // list would be empty from the start and the later check would prove nothing.
        this.Spawned(registry, enemy);

        enemy.Hit(400f);
        // The second hit lands on an enemy already dying and must not report another death.
        enemy.Hit(400f);

        Assert.Single(deaths);
        Assert.Same(enemy, deaths[0]);
        Assert.Empty(registry.enemies);
        Assert.False(enemy.col_obj.ActiveSelf);
        Assert.False(enemy.ai.Enabled);
        Assert.Equal("die", enemy.Playing());
        arena.RunSeconds(0.35f);
        // left of the hero: 2 to 2.5 further left, on the ground line
        Assert.InRange(enemy.Transform.Position.X, -5.5f, -5f);
        Assert.Equal(Arena.GroundTop, enemy.Transform.Position.Y, 3);

        // The body stays for the whole die animation and a short while longer. The 0.35 s already
        // run is taken off, so the check falls 0.58 s after the animation's length, counted from
        // the hit.
        var die = enemy.anim.skeleAnim.Data!.FindAnimation("die")!.Duration;
        arena.RunSeconds(die - 0.35f + 0.5f + 0.03f + 0.05f);
        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.False(enemy.isDeath || enemy.anim.isDeath || enemy.isDeathInKeepAway || enemy.status.isUsingSkill);
        Assert.True(enemy.ai.Enabled);
        Assert.True(enemy.Driver.render.Visible);
        Assert.False(enemy.anim.rb.IsKinematic);
        // Asking the pool for the same type has to hand out this very enemy, which shows that it
        // is free for use again.
        Assert.Same(enemy, EnemyPooler.ins!.GetObject(EnemyType.E1_1).controller);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_pooled_enemys_first_death_reset_and_return_allocate_nothing_once_one_of_its_kind_died()
    {
        using var arena = new Arena();
        var first = Foes.Spawn(arena, EnemyType.E1_1, -3f, ai: false);
        // Both enemies are taken before the first one dies. Otherwise the pool could hand the same
        // object out again, and the test would not show that one death prepares the way for others
        // of its kind.
        var second = Foes.Spawn(arena, EnemyType.E1_1, 3f, ai: false);
        arena.RunSeconds(0.5f);
        first.Dead(); // the world's, the pool's and the kind's first death
        arena.RunSeconds(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        second.Dead();
        arena.RunSeconds(2f);
        // The counter is read before the asserts so that their own allocations stay out of the
        // result. It covers the current thread only.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(second.GameObject.ActiveSelf);
        Assert.Equal(0, bytes);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// The first freeze and release may allocate what is then kept for reuse. The second enemy is
    /// frozen twice, since its first freeze and a repeat of it must both cost nothing. A time scale
    /// of 1 at the end shows that the freezes were really released and not just started.
    /// </summary>
    [Fact]
    public void A_pooled_enemys_freezes_and_their_releases_allocate_nothing_once_one_of_its_kind_was_frozen()
    {
        using var arena = new Arena();
        var first = Foes.Spawn(arena, EnemyType.E1_1, -3f, ai: false);
        var second = Foes.Spawn(arena, EnemyType.E1_1, 3f, ai: false);
        arena.RunSeconds(0.5f);
        first.Driver.Silent(0.3f); // the world's and the kind's first freeze
        arena.RunSeconds(0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        second.Driver.Silent(0.3f);
        arena.RunSeconds(0.5f);
        second.Driver.Silent(0.2f); // its wait again
        arena.RunSeconds(0.5f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1f, second.Driver.skeleAnim.TimeScale);
        Assert.Equal(0, bytes);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_death_ends_the_running_stun_so_the_next_life_gets_no_stale_stun_end()
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, EnemyType.E1_1, 4f, ai: false);
        // The stun would end at 3 s. The enemy is dead and back in the pool by 2.2 s, and its next
        // life is watched until about 3.7 s, so a leftover stun end would fall inside it. Such an
        // end would switch the AI on, which was spawned off, or change the idle animation.
        enemy.Hit(10f, DamageState.Stun, time: 3f);
        Assert.True(enemy.anim.isStun);
        enemy.Hit(1000f);
        arena.RunSeconds(2.2f);
        Assert.False(enemy.GameObject.ActiveSelf);

        var again = Foes.Spawn(arena, EnemyType.E1_1, 4f, ai: false);
        Assert.Same(enemy, again);
        arena.RunSeconds(1.5f);
        Assert.False(again.ai.Enabled);
        Assert.Equal("idle", again.Playing());
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_death_during_a_juggle_waits_for_the_landing_and_happens_once()
    {
        using var arena = new Arena();
        var deaths = Foes.Record(arena, EventID.OnEnemyDie);
        var enemy = Foes.Spawn(arena, EnemyType.E1_1, 4f, ai: false);
        enemy.Hit(10f, DamageState.ThrownAway, time: 1f);
        // Set by hand because a thrown enemy ignores hits unless it is juggled, and the killing
        // hit below has to get through.
        enemy.isKeepAway = true;
        enemy.Hit(400f, DamageState.KeepThrown, time: 0.5f);
        Assert.True(enemy.isDeathInKeepAway);
        Assert.Empty(deaths);
        var health = enemy.status.curHealth;
        // a later juggle hit only juggles; an Ignite tick or a burst may not kill it early either
        enemy.Hit(50f, DamageState.KeepThrown, time: 0.5f);
        Assert.Equal(health, enemy.status.curHealth);
        enemy.AddIgnite();
        Assert.Empty(deaths);

        arena.RunSeconds(2f);
        Assert.Single(deaths);
        Assert.True(enemy.isDeath);
        arena.RunSeconds(1.5f);
        Assert.Single(deaths);
        arena.AssertNoErrors();
    }

    // --- the reactions every kind shares ------------------------------------------------------------

    public static TheoryData<EnemyType> Kinds => [EnemyType.E1_1, EnemyType.E2_1];

    /// <summary>
    /// The freeze lasts 2 s of real time: with the game's time scale at 0 it still holds after 1.9
    /// s and is over after 2.1 s. The enemy walks beforehand so that the idle pose can only come
    /// from the freeze.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public void A_freeze_stops_the_enemy_and_its_decisions_for_its_length_even_while_paused(EnemyType type)
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, type, 4f);
        enemy.Driver.PlayWalking();
        enemy.Hit(10f, DamageState.IceStun, time: 2f);

        Assert.False(enemy.ai.Enabled);
        Assert.Equal(0f, enemy.anim.skeleAnim.TimeScale);
        Assert.Equal("idle", enemy.Playing());
        Assert.True(Shown(arena, EffectType.Ashe_FreezeIce));
        arena.World.Time.Scale = 0f;
        arena.RunSeconds(1.9f);
        Assert.False(enemy.ai.Enabled);
        arena.RunSeconds(0.2f);
        Assert.True(enemy.ai.Enabled);
        Assert.Equal(1f, enemy.anim.skeleAnim.TimeScale);
    }

    /// <summary>
    /// For a throw of 1 s the checks fall at 0.4 s, when the enemy hangs 3 above its start, at 1.3
    /// s, when it has landed but still plays the stun, and at 1.75 s, just after the stun's end at
    /// 5/3, about 1.67 s. The second hit comes while it is thrown and is ignored, so only 10 health
    /// is lost.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public void A_knock_up_rises_holds_falls_and_leaves_the_enemy_stunned_a_while(EnemyType type)
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, type, 4f);
        var y0 = enemy.Transform.Position.Y;
        enemy.Hit(10f, DamageState.ThrownAway, time: 1f);

        Assert.True(enemy.isThrownAway);
        Assert.False(enemy.ai.Enabled);
        Assert.True(enemy.anim.rb.IsKinematic);
        enemy.Hit(10f);
        Assert.Equal(enemy.status.maxHealth - 10f, enemy.status.curHealth);
        arena.RunSeconds(0.4f);
        Assert.Equal(y0 + 3f, enemy.Transform.Position.Y, 2);
        arena.RunSeconds(0.9f);
        Assert.Equal(y0, enemy.Transform.Position.Y, 2);
        Assert.False(enemy.isThrownAway || enemy.anim.rb.IsKinematic);
        Assert.True(enemy.ai.Enabled);
        Assert.Equal("stun", enemy.Playing());
        arena.RunSeconds(0.45f);
        // the stun ends 5/3 of the throw after the hit, and the decisions take over again
        Assert.False(enemy.anim.isStun);
        Assert.NotEqual("stun", enemy.Playing());
        arena.AssertNoErrors();
    }

    /// <summary>
    /// The juggle begins 0.15 s into the rise, and positions are compared with the place where it
    /// caught the enemy. After 0.3 s it is to the right of that place, after 0.95 s to the left of
    /// it, and after 2.35 s it is back at its starting height with both flags cleared. The range
    /// for x is 0.01 wider at each end to allow for rounding.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public void A_juggle_pauses_the_knock_up_for_three_hops_then_the_arc_lands(EnemyType type)
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, type, 4f);
        var y0 = enemy.Transform.Position.Y;
        enemy.Hit(10f, DamageState.ThrownAway, time: 1f);
        arena.RunSeconds(0.15f);
        enemy.isKeepAway = true;
        enemy.Hit(10f, DamageState.KeepThrown, time: 1.5f);
        var paused = enemy.Transform.Position;

        arena.RunSeconds(0.3f);
        Assert.True(enemy.Transform.Position.X > paused.X);
        arena.RunSeconds(0.65f);
        // hops done: back 0.5 to 1 on x from the pause, higher, and the rise goes on
        Assert.InRange(enemy.Transform.Position.X, paused.X - 1.01f, paused.X - 0.49f);
        Assert.True(enemy.isThrownAway);
        arena.RunSeconds(1.4f);
        Assert.False(enemy.isThrownAway || enemy.isKeepAway);
        Assert.Equal(y0, enemy.Transform.Position.Y, 2);
        arena.AssertNoErrors();
    }

    void Spawned(EnemyManager registry, Enemy enemy) => EventDispatcher.Instance.PostEvent(EventID.OnEnemySpawn, enemy);

    /// <summary>
    /// A type the pool has no list for counts as not shown. Pooled effects stay in the list when
    /// hidden, so being in it is not enough and one has to be active.
    /// </summary>
    static bool Shown(Arena arena, EffectType type) =>
        EffectPooler.ins!.compositePool.TryGetValue(type, out var list) && list.Any(e => e.obj.ActiveInHierarchy);
}
