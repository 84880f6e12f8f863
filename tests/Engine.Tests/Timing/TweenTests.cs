/*
 * Checks the basic behaviour of tweens, delays and sequences: which clock they follow, when they
 * read their start value, how they end and when their callbacks run. The tests make a tween
 * through the static Tweens calls, step the world and read the object's position or a captured
 * variable. Run times are set a little under or over the moment under test, so that rounding of
 * whole frames does not decide the result.
 */
using System.Numerics;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Timing;

[Collection("World")]
public sealed class TweenTests
{
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0f, true, true)]
    [InlineData(0.2f, false, false)]
    [InlineData(0.2f, true, true)]
    [InlineData(1f, false, true)]
    public void Delayed_calls_run_on_game_time_unless_flagged_real(float scale, bool real, bool doneAfterOneSecond)
    {
        var world = new World();
        world.Time.Scale = scale;
        var done = false;
        Tweens.Delay(1f, () => done = true, realTime: real);
        world.RunSeconds(1.02f);
        Assert.Equal(doneAfterOneSecond, done);
    }

    [Fact]
    public void A_two_second_timer_paused_for_one_second_ends_after_three()
    {
        var world = new World();
        var done = false;
        var t = Tweens.Delay(2f, () => done = true, realTime: true);
        world.RunSeconds(0.5f);
        t.Pause();
        world.RunSeconds(1f);
        t.Resume();
        // Time spent paused does not count: 0.5 + 1.45 = 1.95 s have run here, just short of 2,
        // and the next 0.1 s takes it past the end.
        world.RunSeconds(1.45f);
        Assert.False(done);
        world.RunSeconds(0.1f);
        Assert.True(done);
        t.Pause(); t.Resume(); t.Kill(); // all harmless once finished
    }

    [Fact]
    public void A_game_time_tween_writes_nothing_while_the_time_scale_is_zero()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        world.Time.Scale = 0f;
        Tweens.MoveY(obj.Transform, 3f, 1f);
        world.Run();
        // The tween has been through one frame by now. If it wrote even an unchanged value while
        // time stands still, it would pull the object back from 10.
        obj.Transform.Position = new Vector3(0, 10, 0); // moved by someone else meanwhile
        world.Run(30);
        Assert.Equal(10f, obj.Transform.Position.Y);
        world.Time.Scale = 1f;
        world.RunSeconds(1.02f);
        Assert.Equal(3f, obj.Transform.Position.Y, 4);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_runs_the_callback_once()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var calls = 0;
        var t = Tweens.MoveX(obj.Transform, 4f, 1f).OnComplete(() => calls++);
        world.RunSeconds(0.25f);
        t.Kill(complete: true);
        // Read with no frame in between, so the kill itself must write the end value.
        Assert.Equal(4f, obj.Transform.Position.X);
        world.RunSeconds(1f);
        // The tween is already over, so asking for completion a second time must not run the
        // callback again.
        t.Kill(complete: true);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_start_values_are_read_when_it_first_moves()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        Tweens.MoveX(obj.Transform, 10f, 1f);
        obj.Transform.Position = new Vector3(2, 0, 0);
        world.RunSeconds(0.5f);
        // Out-quad at half time gives 1 - 0.5 * 0.5 = 0.75, so from 2 to 10 the object is at 8.
        // Had the start been read when the tween was made, it would be at 7.5.
        Assert.Equal(2f + 8f * 0.75f, obj.Transform.Position.X, 2);
    }

    [Fact]
    public void Tweens_die_with_their_owner_and_by_group_but_survive_hiding()
    {
        var world = new World();
        var a = world.CreateObject("a");
        var b = world.CreateObject("b");
        var group = new object();
        var doneA = false; var doneB = false; var doneC = false;
        Tweens.MoveX(a.Transform, 1f, 0.5f).OnComplete(() => doneA = true);
        Tweens.MoveX(b.Transform, 1f, 0.5f).OnComplete(() => doneB = true);
        Tweens.Delay(0.5f, () => doneC = true).SetGroup(group);
        // Hiding leaves the first tween running to its completion, while destroying the owner or
        // killing the group ends the others without running their completion callbacks.
        a.SetActive(false);
        world.Destroy(b);
        Tweens.KillGroup(group);
        world.RunSeconds(1f);
        Assert.True(doneA);
        Assert.False(doneB);
        Assert.False(doneC);
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_order()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var log = new List<string>();
        Tweens.Sequence()
            .Append(Tweens.MoveY(obj.Transform, 3f, 0.5f).OnComplete(() => log.Add($"up {obj.Transform.Position.Y:0.##}")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("held"))
            .Append(Tweens.MoveY(obj.Transform, 0f, 0.25f))
            .OnComplete(() => log.Add($"down {obj.Transform.Position.Y:0.##}"));
        // The steps take 0.5 + 0.5 + 0.25 = 1.25 s. At 0.75 s the interval is half over, and at
        // 1.35 s everything is done. The logged positions also show that the end value is written
        // before the completion callback runs.
        world.RunSeconds(0.75f);
        Assert.Equal(["up 3"], log);
        world.RunSeconds(0.6f);
        Assert.Equal(["up 3", "held", "down 0"], log);
    }

    [Fact]
    public void A_paused_sequence_starts_each_move_with_its_own_start_callback_from_where_the_last_move_ended()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var log = new List<string>();
        var s = Tweens.Sequence();
        // Paused while still empty, so that no time passes for the moves until Resume, however
        // long the steps below take to be added.
        s.Pause();
        foreach (var x in new[] { 2f, -1f })
            s.Append(Tweens.MoveX(obj.Transform, x, 0.5f).OnStart(() => log.Add($"start {obj.Transform.Position.X:0.##}")));
        s.OnStep(() => log.Add("step"));
        world.RunSeconds(0.3f);
        Assert.Empty(log);
        s.Resume();
        world.RunSeconds(0.25f);
        Assert.Equal("start 0", log[0]);
        Assert.DoesNotContain("start 2", log);
        // 0.75 s after Resume the second move is under way. "start 2" shows that it took its start
        // from the end of the first move and not from the position when it was made.
        world.RunSeconds(0.5f);
        Assert.Contains("start 2", log);
        Assert.Equal(2, log.Count(static l => l.StartsWith("start")));
        Assert.Contains("step", log);
    }

    [Fact]
    public void A_start_callback_runs_once_after_the_delay_and_also_when_killed_with_completion_before_it_moved()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var starts = 0;
        Tweens.MoveX(obj.Transform, 1f, 1f).SetDelay(0.5f).OnStart(() => starts++);
        // Still inside the 0.5 s delay. The next 1.5 s bring the total to 1.9, past the end at
        // 1.5, and the start callback has run once.
        world.RunSeconds(0.4f);
        Assert.Equal(0, starts);
        world.RunSeconds(1.5f);
        Assert.Equal(1, starts);
        var unmoved = Tweens.MoveX(obj.Transform, 3f, 1f).OnStart(() => starts++);
        // No frame has run since this tween was made, so completing it must run the start callback
        // itself.
        unmoved.Complete();
        Assert.Equal(2, starts);
    }

    [Fact]
    public void A_number_tween_hands_every_step_its_value_and_ends_on_the_target()
    {
        var world = new World();
        var values = new List<float>();
        Tweens.Number(0f, 0.85f, 0.6f, values.Add).SetEase(Ease.Linear);
        world.RunSeconds(0.7f);
        // Compared exactly: the last value handed over has to be the target itself, not a sum or
        // blend that merely comes close.
        Assert.Equal(0.85f, values[^1]);
        // Pairs each value with the next one, so a single step backwards anywhere fails the test.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.First <= p.Second));
    }
}
