/*
 * Plays the E12 charger's attacks one at a time with its AI off and follows them through the
 * animation name, the isOnNormalAttack flag, the body's velocity and the hits recorded by dummy
 * heroes. Ready spawns and faces a charger; a test then starts a charge, flame run or bolt on the
 * driver and steps the arena to the moment it wants to examine. Reactions such as stun, throw and
 * freeze are applied in the middle of an attack to see which parts of it stop and which remain.
 * Tests that depend on random choices replace the driver's random with scripted draws, so the
 * order in which the driver draws matters to them.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The charger E12 and its mini-boss: the charge with its dash or its dive and slide, the flame
/// run's bounded moves and its burn on the hero in play, the bolt, its own stun, a diving
/// charger's reactions that bring it down, and MB12's two attack sets.
/// </summary>
[Collection("Game")]
public sealed class ChargerKindTests
{
    /// <summary>
    /// Spawns a charger with its AI off and turns it: scaleX 1 faces -x and -1 faces +x, with
    /// isFaceRight kept in agreement. Damage is set to 10, so a charge hit is expected as 10 and a
    /// burn or bolt as 20. The cast limits it to types driven by E12_PlayAnimation.
    /// </summary>
    static (Enemy Enemy, E12_PlayAnimation Driver) Ready(Arena arena, EnemyType type, float x, float scaleX = 1f)
    {
        var enemy = Foes.Spawn(arena, type, x, ai: false);
        enemy.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        enemy.ai.isFaceRight = scaleX < 0f;
        enemy.status.damage = 10f;
        return (enemy, (E12_PlayAnimation)enemy.anim);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_dash_arms_the_box_holds_then_runs_forward_for_a_fifth_of_a_second_and_recovers(float scaleX)
    {
        // Forward is -scaleX, so this places the hero behind the charger, where the dash cannot
        // run into it.
        using var arena = new Arena(heroX: 8f * scaleX);
        var (enemy, charger) = Ready(arena, EnemyType.E12_1, 0f, scaleX);
        charger.PlayNormalAttack();
        Assert.True(arena.Host.RunUntil(() => enemy.Playing() == "at2", 1.5f));
        Assert.True(charger.at.GameObject.ActiveSelf && charger.at.IsArmed);
        // During at2 the box is already armed while the body stands still; the dash begins only
        // when isOnNormalAttack turns true.
        Assert.Equal(Vector2.Zero, charger.rb.Velocity);
        Assert.True(arena.Host.RunUntil(() => charger.isOnNormalAttack, 0.6f));
        // With scaleX 1 the velocity is (-flySpeed, 0); with -1 it is (flySpeed, 0).
        Assert.Equal(new Vector2(-scaleX * charger.flySpeed, 0f), charger.rb.Velocity);
        Assert.True(charger.trail.ActiveSelf);
        Assert.True(arena.Host.RunUntil(() => !charger.isOnNormalAttack, 0.3f));
        Assert.Equal("at3", enemy.Playing());
        Assert.False(charger.at.GameObject.ActiveSelf || charger.trail.ActiveSelf);
        Assert.True(arena.Host.RunUntil(() => enemy.Playing() == "idle", 1f));
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_dive_rises_in_the_wind_up_dives_forward_and_down_to_the_ground_and_slides_three_units(float scaleX)
    {
        using var arena = new Arena(heroX: 8f * scaleX);
        var (enemy, charger) = Ready(arena, EnemyType.E12_2, 0f, scaleX);
        charger.PlayNormalAttack();
        Assert.True(arena.Host.RunUntil(() => charger.isOnNormalAttack, 2f), "it dives");
        Assert.True(enemy.Transform.Position.Y > 0.5f, "risen in the wind-up");
        // A kinematic body is not pulled by gravity, so the dive's path comes from the velocity
        // set on it alone.
        Assert.True(charger.rb.IsKinematic);
        var v = charger.rb.Velocity;
        // Multiplying by -scaleX makes forward positive for both facings: facing -x, a negative
        // v.X gives a positive product.
        Assert.True(v.Y < 0f && v.X * -scaleX > 0f, $"forward and down: {v}");
        Assert.Equal(charger.flySpeed, v.Length(), 2);
        Assert.True(arena.Host.RunUntil(() => !charger.isOnNormalAttack, 1f), "it meets the ground");
        Assert.Equal("at3", enemy.Playing());
        var landedX = enemy.Transform.Position.X;
        arena.RunSeconds(0.35f);
        // The slide is measured from the landing point, not the start. Facing -x, a landing at -2
        // should end near -5.
        Assert.Equal(landedX - scaleX * E12_PlayAnimation.SlideLength, enemy.Transform.Position.X, 1);
        Assert.True(charger.rb.IsKinematic, "a dive leaves the body kinematic");
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, -7.5f)]
    [InlineData(3, 7.5f)]
    public void A_flame_run_stays_inside_the_play_area_turns_inwards_near_an_edge_and_lasts_its_moves_and_pauses(int seed, float x)
    {
        // The hero is far outside the play area, so no burn interferes with the run.
        using var arena = new Arena(seed, heroX: 30f);
        var (enemy, charger) = Ready(arena, EnemyType.E12_1, x);
        charger.rb.IsKinematic = true;
        var m = Resolution.Ins!.maxSizeX;
        charger.OnFlameShow();
        var start = arena.World.Time.Total;
        var xs = new List<float>();
        Assert.True(arena.Host.RunUntil(() => enemy.Playing() == "idle" && !charger.s!.IsActive, 8f, () => xs.Add(enemy.Transform.Position.X)));
        var took = arena.World.Time.Total - start;
        Assert.All(xs, p => Assert.InRange(p, -m - 1e-3f, m + 1e-3f));
        // The bounds agree with n moves that share four seconds, each followed by a 0.2 s pause: 4
        // + 0.2n gives 6.4 s for 12 moves and 7.2 s for 16. The extra 0.05 allows for step
        // rounding.
        Assert.InRange(took, 6.4f - 0.05f, 7.2f + 0.05f);
        // Only a start within two units of an edge forces the first direction; elsewhere it is
        // drawn, so nothing is checked. The eleventh sample is early enough to show that first
        // move.
        if (MathF.Abs(x) >= m - 2f) Assert.True(MathF.Abs(xs[10]) < MathF.Abs(x), "the first move goes inwards");
        arena.AssertNoErrors();
    }

    [Fact]
    public void Each_move_of_the_run_turns_the_charger_its_way_as_it_starts()
    {
        using var arena = new Arena(heroX: 30f);
        var (enemy, charger) = Ready(arena, EnemyType.E12_1, 0f);
        charger.rb.IsKinematic = true;
        // n 12, then per move its way (below 0.5 towards +x) and its length
        charger.random = Foes.Script(0.5f, 0f, 0.2f, 0.5f, 0.8f, 0.5f);
        charger.OnFlameShow();
        // A few steps are enough to be inside the first move, whose draw of 0.2 sends it towards
        // +x, hence scale -1 and facing right.
        arena.Step(3);
        Assert.Equal(-1f, enemy.Transform.LocalScale.X);
        Assert.True(enemy.ai.isFaceRight);
        // The first of twelve moves takes 4/12 s and its pause 0.2 s, so another 0.05 s lands just
        // inside the second move, whose draw of 0.8 turns the charger back towards -x.
        arena.RunSeconds(4f / 12f + 0.2f + 0.05f);
        Assert.Equal(1f, enemy.Transform.LocalScale.X);
        Assert.False(enemy.ai.isFaceRight);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_run_burns_the_hero_in_play_within_reach_and_after_a_swap_the_new_one_and_not_the_one_swapped_out()
    {
        using var arena = new Arena(heroX: 0f);
        var support = arena.SpawnDummy("Support", new Vector3(1f, 0.9f, 0f), Tags.PLAYER, kinematic: true);
        var (enemy, charger) = Ready(arena, EnemyType.E12_1, 0f);
        charger.rb.IsKinematic = true;
        charger.rangeFire = 100f; // both stand within reach however the run goes
        charger.OnFlameShow();
        arena.Step(5);
        Assert.NotEmpty(arena.Hero.Hits);
        // Each burn carries 20, twice the status damage of 10, and asks for half a second of
        // AlphaState.
        Assert.All(arena.Hero.Hits, h => Assert.Equal(new Hit(20f, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f), h));
        Assert.Empty(support.Hits);

        // The burn follows the AI's current target, so switching the target is enough to move it
        // from the hero to the support although both remain in reach.
        enemy.ai.ChangeTarget(support.Transform);
        var before = arena.Hero.Hits.Count;
        arena.Step(5);
        Assert.Equal(before, arena.Hero.Hits.Count);
        Assert.NotEmpty(support.Hits);
        // A target whose status is already alpha takes no further burns, even while the run goes
        // on over it.
        support.status.isAlpha = true;
        var shielded = support.Hits.Count;
        arena.Step(5);
        Assert.Equal(shielded, support.Hits.Count);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_run_burns_only_within_its_reach()
    {
        using var arena = new Arena(heroX: 0f);
        var (_, charger) = Ready(arena, EnemyType.E12_1, 1.5f);
        // Calling the check directly tests distance without a run: the hero at 0 is missed from
        // 1.5 and burned from 0.9.
        charger.CheckDamagePlayer();
        Assert.Empty(arena.Hero.Hits);
        charger.Transform.Position = new Vector3(0.9f, 0.9f, 0f);
        charger.CheckDamagePlayer();
        Assert.Single(arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_bolt_strikes_once_for_twice_the_damage_with_a_knock_back_and_its_collider_goes_off_with_the_skill()
    {
        // The hero stands in front of the charger, which faces -x, so the knock-back direction in
        // the expected hit is -1.
        using var arena = new Arena(heroX: -1.5f);
        var (enemy, charger) = Ready(arena, EnemyType.E12_2, 0f);
        Assert.False(charger.boltCollider.Enabled, "off before the skill");
        charger.PlaySkillAnim(0);
        Assert.True(arena.Host.RunUntil(() => charger.boltCollider.Enabled, 1.5f));
        Assert.True(charger.bolt.ActiveSelf);
        Assert.True(arena.Host.RunUntil(() => enemy.Playing() == "idle", 2f));
        Assert.False(charger.boltCollider.Enabled);
        // A single entry shows that the collider strikes once, although it stays enabled over
        // several steps.
        Assert.Equal([new Hit(20f, 1f, EffectType.None, false, DamageState.KnockBack, 0.4f, -1f)], arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void Its_own_stun_ends_the_run_with_its_flame_and_comes_back_to_idle()
    {
        using var arena = new Arena(heroX: 30f);
        var (enemy, charger) = Ready(arena, EnemyType.E12_1, 0f);
        charger.PlaySkillAnim(0);
        Assert.True(arena.Host.RunUntil(() => charger.s is { IsActive: true }, 3f), "the run starts");
        Assert.True(charger.flame.ActiveSelf);
        enemy.Hit(1f, DamageState.Stun, 1f);
        // The position is noted right after the stun. If the run's movement were still alive, x
        // would have changed 0.8 s later.
        var x = enemy.Transform.Position.X;
        Assert.False(charger.s!.IsActive);
        Assert.False(charger.flame.ActiveSelf);
        Assert.Equal("stun", enemy.Playing());
        arena.RunSeconds(0.8f);
        Assert.Equal(x, enemy.Transform.Position.X, 3);
        // Together the runs make 1.2 s, past the one-second stun, so the flag must have cleared by
        // now.
        arena.RunSeconds(0.4f);
        Assert.False(charger.isStun);
        Assert.NotEqual("stun", enemy.Playing());
        arena.AssertNoErrors();
    }

    public static TheoryData<string> Reactions => ["freeze", "stun", "throw"];

    /// <summary>A diving charger hit between its rise and its landing comes down to the ground; a freeze also ends the charge.</summary>
    [Theory, MemberData(nameof(Reactions))]
    public void A_charger_risen_for_its_dive_is_brought_down_by_every_reaction(string reaction)
    {
        using var arena = new Arena(heroX: 8f);
        var (enemy, charger) = Ready(arena, EnemyType.E12_2, 0f);
        charger.PlayNormalAttack();
        Assert.True(arena.Host.RunUntil(() => charger.isOnNormalAttack, 2f), "it dives");
        Assert.True(enemy.Transform.Position.Y > 0.5f);
        // The freeze goes straight to the driver through Silent, while stun and throw arrive as
        // hits on the enemy.
        switch (reaction)
        {
            case "freeze": charger.Silent(1f); break;
            case "stun": enemy.Hit(1f, DamageState.Stun, 1f); break;
            default: enemy.Hit(1f, DamageState.ThrownAway, 1f); break;
        }
        // Checked before any further step: the reaction itself must end the dive, not a later
        // landing.
        Assert.False(charger.isOnNormalAttack);
        // Two seconds cover both the one-second reaction and the fall to the ground.
        arena.RunSeconds(2f);
        Assert.Equal(Arena.GroundTop, enemy.Transform.Position.Y, 2);
        Assert.False(charger.trail.ActiveSelf);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_charge_cut_after_its_wind_up_leaves_its_box_shown_and_armed_for_one_hit()
    {
        using var arena = new Arena(heroX: 8f);
        var (enemy, charger) = Ready(arena, EnemyType.E12_1, 0f);
        charger.PlayNormalAttack();
        Assert.True(arena.Host.RunUntil(() => enemy.Playing() == "at2", 1.5f));
        // The stun arrives in the hold, before the dash whose end would hide the box. Three
        // seconds keep the charger still while the hero moves in and out.
        enemy.Hit(1f, DamageState.Stun, 3f);
        Assert.True(charger.at.GameObject.ActiveSelf && charger.at.IsArmed);
        arena.Hero.Transform.Position = new Vector3(-0.8f, 0.9f, 0f);
        arena.Step(3);
        arena.Hero.Transform.Position = new Vector3(8f, 0.9f, 0f);
        arena.Step(3);
        arena.Hero.Transform.Position = new Vector3(-0.8f, 0.9f, 0f);
        arena.Step(3);
        // The hero enters the box twice but is hit once, because the first contact uses up the
        // arming.
        Assert.Equal([new Hit(10f, 1f, EffectType.None, false, DamageState.KnockBack, 0.2f, -1f)], arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void Freezing_a_stunned_charger_kills_its_stun_timer_so_it_stays_stunned_until_a_later_stun_ends()
    {
        using var arena = new Arena(heroX: 8f);
        var (enemy, charger) = Ready(arena, EnemyType.E12_1, 0f);
        enemy.Hit(1f, DamageState.Stun, 0.5f);
        // The freeze falls within the half-second stun and removes the timer that would have ended
        // it. After 1.5 s both durations are over, yet isStun remains true.
        charger.Silent(0.2f);
        arena.RunSeconds(1.5f);
        Assert.True(charger.isStun);
        // A new stun brings its own timer, and it is this one that finally clears the flag.
        enemy.Hit(1f, DamageState.Stun, 0.3f);
        arena.RunSeconds(0.5f);
        Assert.False(charger.isStun);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_mini_boss_is_larger_below_its_root_so_its_flame_run_turns_it_with_an_x_scale_of_one()
    {
        using var arena = new Arena(heroX: 30f);
        var enemy = Foes.SpawnMiniBoss(arena, "MB12", 0f, ai: false);
        var mb = (MB12_PlayAnimation)enemy.anim;
        mb.rb.IsKinematic = true;
        enemy.ai.isFaceRight = false;
        // After the leading 0.5, the draw of 0 gives the twelve-move run and 0.2 sends the first
        // move towards +x, so the boss must turn from its initial facing.
        mb.random = Foes.Script(0.5f, 0f, 0.2f);
        mb.OnFlameShow();
        arena.Step(3);
        // Turning writes a root scale of plain size one, so the boss's extra size has to live
        // below the root, on the skeleton's bone, to survive it.
        Assert.Equal(new Vector3(-1f, 1f, 1f), enemy.Transform.LocalScale);
        Assert.Equal(MiniBossBody.Scale * 1.1f, mb.skeleAnim.Skeleton.Bones[0].ScaleX, 3); // the charger rig's own root is 1.1
        arena.AssertNoErrors();
    }

    /// <summary>the draw → the box, the first animation, the index.</summary>
    [Theory]
    [InlineData(0.2f, "at1", 0f)]
    [InlineData(0.8f, "at1b", 1f)]
    public void MB12_draws_one_of_its_two_charge_sets_with_its_own_box(float draw, string first, float index)
    {
        using var arena = new Arena(heroX: 8f);
        var enemy = Foes.SpawnMiniBoss(arena, "MB12", 0f, ai: false);
        var mb = (MB12_PlayAnimation)enemy.anim;
        // The second number decides the set: 0.2 gives index 0 with at1 and at1Box, 0.8 gives
        // index 1 with at1b and at2Box.
        mb.random = Foes.Script(0.5f, draw);
        mb.PlayNormalAttack();
        arena.Step();
        Assert.Equal(first, enemy.Playing());
        Assert.Equal(index, mb.index);
        Assert.Same(index == 0f ? mb.at1Box : mb.at2Box, mb.at);
        // Were both fields the same box, the check above would pass whichever set was drawn.
        Assert.NotSame(mb.at1Box, mb.at2Box);
        Assert.True(arena.Host.RunUntil(() => mb.isOnNormalAttack, 2f));
        Assert.True(mb.at.GameObject.ActiveSelf && mb.at.IsArmed);
        Assert.False((index == 0f ? mb.at2Box : mb.at1Box).GameObject.ActiveSelf);
        arena.AssertNoErrors();
    }
}
