/*
 * Plays timed effects on a fighter (damage and speed reductions, stun, freeze, knock-back, throw
 * and juggle) and checks them against the arena's clock. Each test builds its own arena, takes a
 * settled fighter and its driver from one helper, starts effects, then runs time to just before
 * and just after an expected end. The stun and damage-reduction timers go on during a pause, while
 * knock-back and throw movement wait for game time. The driver counts virtual calls and passes the
 * stun ones on to the base, so the real behaviour still runs underneath.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>The effect operations of a fighter and the bodily side its base driver plays, each on its time base.</summary>
[Collection("Game")]
public sealed class StatusEffectTests
{
    /// <summary>Counts what the base calls through its virtual slots.</summary>
    public sealed class CountingDriver : EntityPlayAnimation
    {
        public int OnStunCount, StunCompleteCount, ThrowEndCount;
        /// <summary>
        /// Holds start, event and complete callbacks in the order they arrive; tests clear it
        /// before the part they want to check.
        /// </summary>
        public readonly List<string> Calls = [];

        /// <summary>
        /// The count goes up before the base runs, and the base call must stay: it keeps the real
        /// stun going while the test only listens.
        /// </summary>
        public override void OnStun() { OnStunCount++; base.OnStun(); }
        public override void StunComplete() { StunCompleteCount++; base.StunComplete(); }
        /// <summary>
        /// Counts without calling the base, unlike the two stun overrides above.
        /// </summary>
        public override void OnCompleteThrowAway() => ThrowEndCount++;
        protected override void OnStart(TrackEntry e) => Calls.Add("start " + e.Animation.Name);
        protected override void OnEvent(TrackEntry e, AnimationEvent ev) => Calls.Add("event " + ev.Name);
        protected override void OnComplete(TrackEntry e) => Calls.Add("complete " + e.Animation.Name);
    }

    /// <summary>A fighter standing on the ground right of the stand-in hero.</summary>
    static (RecordingTarget Fighter, CountingDriver Driver) Fighter(Arena arena, bool kinematic = false)
    {
        // The spawn height is 0.9 above the ground top, and the steps that follow let the fighter
        // settle, so that positions read by a test as its starting point are steady.
        var fighter = arena.SpawnDummy<CountingDriver>("Fighter", new Vector3(3f, Arena.GroundTop + 0.9f, 0f), kinematic: kinematic);
        arena.Step(3);
        return (fighter, (CountingDriver)fighter.anim);
    }

    /// <summary>
    /// Gives null when nothing plays on the main track, so comparing with a name fails cleanly
    /// instead of throwing.
    /// </summary>
    static string? MainAnimation(EntityPlayAnimation d) => d.skeleAnim.State.GetCurrent(d.mainTrack)?.Animation.Name;

    /// <summary>
    /// Matches the whole log line, so the count goes up by one per logged stun, including a stun
    /// that only renews the time of a running one.
    /// </summary>
    static int StunLines(Arena a) => a.World.Log.Lines.Count(l => l == "Entity Stun");

    // --- reductions ------------------------------------------------------------------------

    [Fact]
    public void Damage_reductions_add_up_and_the_first_expiry_restores_full_damage_even_while_paused()
    {
        using var arena = new Arena();
        var (f, _) = Fighter(arena);
        f.AbateDamage(1f, 0.3f);
        arena.RunSeconds(0.5f);
        f.AbateDamage(1f, 0.3f);
        // Full damage is 10 and both reductions take 30 % of that full value: 10 - 3 - 3 = 4.
        // Taking the second from what was left would give 4.9.
        Assert.Equal(4f, f.status.damage, 4);

        arena.Paused = true; // real time: the first expiry lands during the pause
        arena.RunSeconds(0.5f);
        Assert.Equal(10f, f.status.damage);
        // This passes the second reduction's own end at 1.5 s. Damage stays at 10, so the late
        // expiry must not add its share back on top of the full value.
        arena.RunSeconds(0.6f);
        Assert.Equal(10f, f.status.damage);
        arena.AssertNoErrors();
    }

    [Fact]
    public void Speed_reductions_start_from_full_speed_so_the_last_one_wins_until_its_own_end()
    {
        using var arena = new Arena();
        var (f, _) = Fighter(arena);
        f.AbateSpeed(2f, 0.5f);
        f.AbateSpeed(1f, 0.3f);
        // Full speed is 3, and the second reduction is taken from it: 3 × 0.7 = 2.1. Stacked on
        // the first one it would be 1.05.
        Assert.Equal(2.1f, f.status.moveSpeed, 4);
        // The second reduction ends here with a second of the first one's time left, yet speed
        // returns to the full 3: the replaced reduction does not come back.
        arena.RunSeconds(1f);
        Assert.Equal(3f, f.status.moveSpeed);
        arena.AssertNoErrors();
    }

    [Fact]
    public void Reductions_and_knock_backs_keep_their_timers_so_their_hits_allocate_nothing()
    {
        using var arena = new Arena();
        var (f, _) = Fighter(arena);
        f.KnockBack(0.1f, 0.5f); // the stun and idle animations' first plays
        arena.RunSeconds(0.5f);
        long Hits()
        {
            // under a stun, so the knock-back only renews its time and plays no animation
            f.Stun(2f);
            // Read after the stun has started, so only the two reductions and the knock-back fall
            // inside the measured span.
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.AbateDamage(0.2f, 0.3f);
            f.AbateSpeed(0.2f, 0.5f);
            f.KnockBack(0.2f, 0.5f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round is measured right after the warm-up knock-back. The second runs after
        // the 0.2 s reductions have expired, so it covers starting the kept timers again.
        var first = Hits();
        arena.RunSeconds(0.5f);
        Assert.Equal((10f, 3f), (f.status.damage, f.status.moveSpeed));
        Assert.Equal((0, 0), (first, Hits()));
        arena.AssertNoErrors();
    }

    // --- stun ------------------------------------------------------------------------------

    [Fact]
    public void A_stun_during_a_stun_replaces_the_remaining_time_without_restarting()
    {
        using var arena = new Arena();
        var (f, d) = Fighter(arena);
        f.Stun(2f);
        Assert.True(d.isStun);
        Assert.Equal("stun", MainAnimation(d));
        arena.RunSeconds(1f);
        // The track entry is kept to tell a continued animation from a restarted one: playing the
        // stun again would put a different entry on the track.
        var entry = d.skeleAnim.State.GetCurrent(d.mainTrack);
        f.Stun(0.5f);
        Assert.Same(entry, d.skeleAnim.State.GetCurrent(d.mainTrack));

        // The new 0.5 s replaces the second that was left, so the stun ends at 1.5 s. The checks
        // fall at 1.45 s and 1.55 s; without the replacement it would last until 2 s, and with the
        // times added until 2.5 s.
        arena.RunSeconds(0.45f);
        Assert.True(d.isStun);
        arena.RunSeconds(0.1f);
        Assert.False(d.isStun);
        Assert.Equal("idle", MainAnimation(d));
        Assert.Equal((1, 1), (d.OnStunCount, d.StunCompleteCount));
        // Both stun calls are logged, although the start and the end were each counted once.
        Assert.Equal(2, StunLines(arena));
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_stun_timer_counts_while_the_game_is_paused()
    {
        using var arena = new Arena();
        var (f, d) = Fighter(arena);
        arena.Paused = true;
        f.Stun(1f);
        // No game time passes here, so a stun counted in game time would still be running after
        // this.
        arena.RunSeconds(1.05f);
        Assert.False(d.isStun);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_freeze_stops_the_pose_and_delays_a_running_stun_by_its_length()
    {
        using var arena = new Arena();
        var (f, d) = Fighter(arena);
        f.Stun(2f);
        d.Silent(1f);
        Assert.Equal(0f, d.skeleAnim.TimeScale);
        // Taken while frozen, so its track time must still be zero after 0.9 s if the pose really
        // stands still.
        var entry = d.skeleAnim.State.GetCurrent(d.mainTrack)!;
        arena.RunSeconds(0.9f);
        Assert.Equal(0f, entry.TrackTime);
        arena.RunSeconds(0.2f);
        Assert.Equal(1f, d.skeleAnim.TimeScale);

        arena.RunSeconds(1.8f); // 2.9 s in: the stun has run 1.9 of its 2 s
        Assert.True(d.isStun);
        // The 1 s freeze moves the stun's end from 2 s to 3 s; this step reaches 3.05 s.
        arena.RunSeconds(0.15f);
        Assert.False(d.isStun);
        arena.AssertNoErrors();
    }

    // --- knock-back --------------------------------------------------------------------------

    [Fact]
    public void A_knock_back_moves_exactly_its_distance_in_game_time_then_idles()
    {
        using var arena = new Arena();
        var (f, d) = Fighter(arena);
        var x0 = f.Transform.Position.X;
        // Set by hand to show that the end of a knock-back clears it, which the check after the
        // move relies on.
        f.status.isUsingSkill = true;
        arena.Paused = true;
        f.KnockBack(1f, -1.5f);
        // The stun pose starts at once even in the pause, but the movement waits for game time, so
        // the position must be exactly unchanged.
        arena.RunSeconds(0.5f);
        Assert.Equal(x0, f.Transform.Position.X);
        Assert.Equal("stun", MainAnimation(d));

        arena.Paused = false;
        arena.RunSeconds(0.15f);
        // Halfway through, the fighter must be strictly between start and goal, which rules out
        // both a jump to the end and a late start.
        Assert.InRange(f.Transform.Position.X, x0 - 1.49f, x0 - 0.01f);
        // The whole move fits in 0.3 s of game time although the first argument is 1, so that
        // argument cannot be read as the length of the movement.
        arena.RunSeconds(0.15f);
        Assert.Equal(x0 - 1.5f, f.Transform.Position.X, 4);
        Assert.False(f.status.isUsingSkill);
        Assert.Equal("idle", MainAnimation(d));
        arena.AssertNoErrors();
    }

    // --- throw and juggle ------------------------------------------------------------------

    [Fact]
    public void A_throw_rises_holds_and_falls_in_five_quarters_of_its_length_and_stuns_for_five_thirds()
    {
        using var arena = new Arena();
        var (f, d) = Fighter(arena);
        var y0 = f.Transform.Position.Y;
        // The parts come from the length 1.2: a third up, two thirds held and a quarter down make
        // 1.5 s, and five thirds of it make the 2 s stun.
        f.ThrownAway(1.2f); // rise 0.4, hold 0.8, fall 0.3; stun 2.0
        Assert.True(f.isThrownAway);
        // The body is kinematic for the length of the arc, and becomes dynamic again on landing.
        Assert.True(d.rb.IsKinematic);

        arena.RunSeconds(0.4f);
        Assert.Equal(y0 + 3f, f.Transform.Position.Y, 4);
        // The log count is taken just before the repeated throw. Had that call been accepted, the
        // stun would run to 2.4 s and the last check, at 2.05 s, would fail.
        var lines = StunLines(arena);
        f.ThrownAway(1.2f); // already in the arc: no new arc, no new stun
        Assert.Equal(lines, StunLines(arena));

        arena.RunSeconds(0.8f); // the hold
        Assert.Equal(y0 + 3f, f.Transform.Position.Y, 4);
        Assert.True(f.isThrownAway);
        arena.RunSeconds(0.3f);
        Assert.Equal(y0, f.Transform.Position.Y, 3);
        Assert.False(f.isThrownAway);
        Assert.False(d.rb.IsKinematic);
        Assert.Equal(1, d.ThrowEndCount);
        Assert.True(d.isStun); // on the ground, stunned until 2 s

        arena.RunSeconds(0.55f);
        Assert.False(d.isStun);
        Assert.Equal(1, d.OnStunCount);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_pause_stops_the_rise_but_not_the_stun()
    {
        using var arena = new Arena();
        var (f, d) = Fighter(arena);
        f.ThrownAway(1.2f);
        arena.RunSeconds(0.2f);
        var y = f.Transform.Position.Y;
        arena.Paused = true;
        // In real time 2.1 s have now passed, more than the 2 s stun, while the arc has only had
        // its first 0.2 s. The fighter is therefore free of the stun but still in the air.
        arena.RunSeconds(1.9f);
        Assert.Equal(y, f.Transform.Position.Y);
        Assert.False(d.isStun);
        Assert.True(f.isThrownAway);

        arena.Paused = false;
        // Of the 1.5 s arc 1.3 s are left, since the pause used none of it.
        arena.RunSeconds(1.35f);
        Assert.False(f.isThrownAway);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_juggle_during_the_rise_halts_the_arc_for_three_hops_then_lets_it_finish()
    {
        using var arena = new Arena();
        var (f, d) = Fighter(arena);
        var y0 = f.Transform.Position.Y;
        f.ThrownAway(1.2f);
        arena.RunSeconds(0.2f);
        var p = f.Transform.Position;
        // The test sets this flag itself before the call, and the end of the juggle clears it, as
        // the last checks show.
        f.isKeepAway = true;
        f.KeepAway(1f); // three hops of 0.2 s

        arena.RunSeconds(0.2f); // hop 1: up and to the right
        var q1 = f.Transform.Position;
        Assert.InRange(q1.X - p.X, 0.3f, 0.6f);
        // The first hop goes equally far right and up, so both differences must match.
        Assert.Equal(q1.X - p.X, q1.Y - p.Y, 3);
        arena.RunSeconds(0.45f); // hops 2 and 3 end up-left of where the juggle began
        var q3 = f.Transform.Position;
        Assert.InRange(p.X - q3.X, 0.5f, 1f);

        // The juggle covers 0.2 s to 0.8 s of the clock. The rise still has 0.2 s to go and
        // reaches the top at 1.0 s, so at 1.15 s the fighter is in the hold; the fall then ends at
        // about 2.1 s.
        arena.RunSeconds(0.3f); // the rise goes on from its pause, then holds
        Assert.Equal(y0 + 3f, f.Transform.Position.Y, 3);
        Assert.True(f.isThrownAway);
        arena.RunSeconds(1.2f);
        Assert.False(f.isThrownAway);
        Assert.False(f.isKeepAway);
        Assert.Equal(y0, f.Transform.Position.Y, 3);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_juggle_without_an_arc_hops_three_times_and_resumes_nothing()
    {
        using var arena = new Arena();
        // A kinematic body is not pulled down, so the place where the hops end can be compared
        // exactly a second later.
        var (f, d) = Fighter(arena, kinematic: true);
        var p = f.Transform.Position;
        f.KeepAway(0.5f);
        Assert.True(d.isStun);
        arena.RunSeconds(0.4f);
        var end = f.Transform.Position;
        Assert.InRange(p.X - end.X, 0.5f, 1f);
        Assert.InRange(end.Y - p.Y, 0.4f, 0.7f);
        arena.RunSeconds(1f);
        Assert.Equal(end, f.Transform.Position);
        // With no throw running, the end of the juggle must not report a throw's end.
        Assert.Equal(0, d.ThrowEndCount);
        arena.AssertNoErrors();
    }

    [Fact]
    public void Stopping_the_status_timers_ends_stun_arc_and_juggle_without_their_ends()
    {
        using var arena = new Arena();
        var (f, d) = Fighter(arena);
        f.ThrownAway(1.2f);
        arena.RunSeconds(0.2f);
        f.isKeepAway = true;
        f.KeepAway(1f);
        arena.RunSeconds(0.1f);

        // Called in the middle of a juggle inside a throw, when stun, arc and hops are all under
        // way. All three flags must drop at once, not on the next step.
        d.StopStatusTimers();
        var at = f.Transform.Position;
        Assert.False(d.isStun);
        Assert.False(f.isThrownAway);
        Assert.False(f.isKeepAway);
        arena.RunSeconds(3f);
        // The fighter stays where the stop caught it; an arc or hop left running would move it
        // during these 3 s.
        Assert.Equal(at, f.Transform.Position);
        Assert.Equal((0, 0), (d.StunCompleteCount, d.ThrowEndCount));

        f.Stun(0.5f); // the next stun plays again
        // The throw's stun was the first and this is the second. The juggle came during a stun, so
        // it did not count as a start.
        Assert.Equal(2, d.OnStunCount);
        arena.AssertNoErrors();
    }

    // --- callbacks ---------------------------------------------------------------------------

    [Fact]
    public void Skeleton_callbacks_reach_the_overrides_and_are_bound_again_once_after_a_reinitialise()
    {
        using var arena = new Arena();
        var (f, d) = Fighter(arena);
        var attack = d.skeleAnim.Skeleton.Data.FindAnimation("attack")!;
        d.Calls.Clear();
        d.skeleAnim.State.SetAnimation(d.mainTrack, "attack", false);
        arena.RunSeconds(attack.Duration + 0.05f);
        Assert.Equal(["start attack", .. attack.Events.Select(e => "event " + e.Name), "complete attack"], d.Calls);

        // The rebuilt animation state no longer has the driver's handlers, which is why the play
        // below records nothing until they are bound again.
        d.skeleAnim.Initialize(true);
        d.Calls.Clear();
        d.skeleAnim.State.SetAnimation(d.mainTrack, "hit", false);
        Assert.Empty(d.Calls);

        // Called twice on purpose: handlers added without removing the earlier ones would record
        // the start twice.
        d.ChangeEvent();
        d.ChangeEvent();
        d.skeleAnim.State.SetAnimation(d.mainTrack, "hit", false);
        Assert.Equal(["start hit"], d.Calls);
        arena.AssertNoErrors();
    }
}
