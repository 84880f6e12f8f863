/*
 * Pins down when and in what order an AnimationState reports starts, events and completions. The
 * constructor subscribes logging handlers to a fresh state; the tests play clips of the small test
 * rig on numbered tracks, advance time with Update and check the log or the current entries.
 * Several clear the log after setup, because SetAnimation has already logged a start. The expected
 * values rest on the clips' lengths, 1 s for attack and 0.5 s for idle.
 */
namespace Wavebreak.Engine.Tests.Animation;

[Collection("World")]
public sealed class AnimationStateTests
{
    readonly AnimationState _state = new(TinyRig.Data());
    readonly List<string> _log = new();

    public AnimationStateTests()
    {
        // registered in the order the drivers bind them: start, event, completion
        _state.Start += e => _log.Add($"start {e.Animation.Name}");
        _state.Event += (e, ev) => _log.Add($"{ev.Name} {e.Animation.Name}");
        _state.Complete += e => _log.Add($"complete {e.Animation.Name}");
    }

    [Fact]
    public void Start_fires_inside_the_set_call_then_events_in_time_order_then_the_completion_once()
    {
        _state.SetAnimation(2, "attack", false);
        Assert.Equal(["start attack"], _log); // synchronous; the event at time 0 waits for an update

        _state.Update(0.75f);
        Assert.Equal(["start attack", "atk_start attack", "atk attack"], _log);

        _state.Update(0.5f); // passes the end: the event at the very end, then the completion
        _state.Update(1f);   // a finished entry holds its pose and fires nothing more
        Assert.Equal(["start attack", "atk_start attack", "atk attack", "atk_end attack", "complete attack"], _log);
        Assert.True(_state.GetCurrent(2)!.IsComplete);
        // In all 2.25 s were fed into a clip of 1 s, yet its animation time is held at the end.
        Assert.Equal(1f, _state.GetCurrent(2)!.AnimationTime);
    }

    [Fact]
    public void A_looping_entry_completes_at_every_loop_end_after_the_events_of_every_passed_loop()
    {
        var entry = _state.SetAnimation(1, "idle", true);
        _log.Clear();

        // An update covers its start time but not its stopping time: from 0 to 1.25 it reports
        // "move" at 0.25 and 0.75 and leaves the one at 1.25 to the next update. The loop ends at
        // 0.5 and 1.0 give the two completions, and the animation time wraps to 1.25 − 2 × 0.5 =
        // 0.25.
        _state.Update(1.25f); // two and a half loops of 0.5 s, "move" at 0.25 in each
        Assert.Equal(["move idle", "move idle", "complete idle", "complete idle"], _log);
        Assert.Equal(0.25f, entry.AnimationTime);

        _log.Clear();
        _state.Update(0.125f); // the third loop's event lies exactly where the last update stopped
        Assert.Equal(["move idle"], _log);
    }

    [Fact]
    public void An_entry_replaced_or_cleared_before_its_end_never_completes()
    {
        _state.SetAnimation(2, "attack", false);
        _state.SetAnimation(3, "attack", false);
        // Both entries now stand at 0.5 of 1 s, so the 2 s update below would carry them past
        // their end if they were still playing.
        _state.Update(0.5f);
        _state.SetAnimation(2, "idle", true); // replaced
        _state.ClearTrack(3);                // cleared
        _log.Clear();

        _state.Update(2f);

        Assert.DoesNotContain("complete attack", _log);
        Assert.DoesNotContain("atk_end attack", _log);
        Assert.Null(_state.GetCurrent(3));
    }

    [Fact]
    public void A_handler_that_starts_another_animation_from_an_event_cuts_the_rest_of_the_update()
    {
        // The constructor's logger was subscribed first, so "atk attack" is logged before this
        // handler's SetAnimation raises "start idle" from inside the callback.
        _state.Event += (e, ev) =>
        {
            if (ev.Name == "atk") _state.SetAnimation(2, "idle", true);
        };
        _state.SetAnimation(2, "attack", false);

        _state.Update(1.5f); // would pass atk_end and the completion, but the entry is gone by then

        Assert.Equal(["start attack", "atk_start attack", "atk attack", "start idle"], _log);
        Assert.Equal("idle", _state.GetCurrent(2)!.Animation.Name);
        Assert.Equal(0f, _state.GetCurrent(2)!.TrackTime); // the new entry plays from the next update
    }

    [Fact]
    public void A_completion_handler_can_start_the_next_animation_and_a_cleared_track_loses_its_pending_completion()
    {
        _state.Complete += e =>
        {
            if (e.Animation.Name == "attack") _state.SetAnimation(2, "idle", true);
        };
        _state.Event += (e, ev) =>
        {
            if (ev.Name == "atk_end") _state.ClearTrack(1); // track 1 completes in this same update
        };
        _state.SetAnimation(1, "idle", true);
        _state.SetAnimation(2, "attack", false);
        _state.Update(0.75f);
        _log.Clear();

        // Track 1 goes from 0.75 to 1.25: it reports the "move" at 0.75 and passes its loop end at
        // 1.0. Completions wait until the events of both tracks are out, so the atk_end handler on
        // track 2 can still clear track 1, and "complete idle" is missing from the log.
        _state.Update(0.5f); // track 1 passes a loop end, track 2 its end

        Assert.Equal(["move idle", "atk_end attack", "complete attack", "start idle"], _log);
    }

    [Fact]
    public void Entry_handlers_run_before_the_state_handlers_of_the_same_notification()
    {
        var entry = _state.SetAnimation(2, "attack", false);
        entry.Event += (_, ev) => _log.Add($"entry {ev.Name}");
        entry.Complete += _ => _log.Add("entry complete");
        _log.Clear();

        _state.Update(0.25f);
        _state.Update(1f);

        // The entry's handlers were subscribed after the state's, yet run first: the order comes
        // from where a handler is attached, not from when.
        Assert.Equal(["entry atk_start", "atk_start attack", "entry atk", "atk attack", "entry atk_end", "atk_end attack", "entry complete", "complete attack"], _log);
    }

    [Fact]
    public void A_queued_entry_starts_at_the_previous_end_plus_a_non_positive_delay()
    {
        _state.SetAnimation(2, "attack", false);
        var next = _state.AddAnimation(2, "idle", true, 0f);
        _state.AddAnimation(2, "swing", false, -0.25f); // 0.25 s before idle's first loop ends
        _log.Clear();

        _state.Update(0.5f);
        Assert.Equal("attack", _state.GetCurrent(2)!.Animation.Name);
        _state.Update(0.5f); // attack ends: its end event and completion, then the queued start
        Assert.Equal(["atk_start attack", "atk attack", "atk_end attack", "complete attack", "start idle"], _log);
        Assert.Same(next, _state.GetCurrent(2));

        // Idle began when attack ended, so swing is due 0.5 − 0.25 = 0.25 s into it: not after
        // this step, but after the next.
        _state.Update(0.125f);
        Assert.Equal("idle", _state.GetCurrent(2)!.Animation.Name);
        _state.Update(0.125f);
        Assert.Equal("swing", _state.GetCurrent(2)!.Animation.Name);
        Assert.DoesNotContain("complete idle", _log); // cut by the queue before its loop end
    }

    [Fact]
    public void A_positive_delay_starts_the_queued_entry_at_that_time_of_the_previous_one_and_waits_on_an_empty_track()
    {
        var entryStarts = 0;
        _state.SetAnimation(2, "attack", false);
        // A positive delay counts from the previous entry's start, not its end: attack is cut at
        // 0.5 of its 1 s, before "atk" or its completion is reported.
        var queued = _state.AddAnimation(2, "idle", true, 0.5f);
        queued.Start += _ => entryStarts++;
        _state.AddAnimation(4, "idle", true, 0.5f); // empty track: starts after the delay
        _log.Clear();

        _state.Update(0.25f);
        Assert.Null(_state.GetCurrent(4));
        Assert.Equal("attack", _state.GetCurrent(2)!.Animation.Name);

        _state.Update(0.25f);
        Assert.Same(queued, _state.GetCurrent(2));
        Assert.Equal("idle", _state.GetCurrent(4)!.Animation.Name);
        Assert.Equal(1, entryStarts);
        Assert.Equal(["atk_start attack", "start idle", "start idle"], _log);
        Assert.DoesNotContain("complete attack", _log);
    }

    [Fact]
    public void A_reserved_track_plays_as_one_never_used()
    {
        // Reserving creates no entry: the track stays null through the clear and the update, and
        // logs nothing until idle is set on it.
        _state.ReserveTrack(3);
        _state.ClearTrack(3);
        _state.Update(1f);
        Assert.Null(_state.GetCurrent(3));
        _state.SetAnimation(3, "idle", true);
        _state.Update(0.5f);
        Assert.Equal(["start idle", "move idle", "complete idle"], _log);
    }

    [Fact]
    public void Clearing_a_track_drops_its_queue_and_an_unknown_animation_names_the_rig()
    {
        _state.SetAnimation(2, "attack", false);
        _state.AddAnimation(2, "idle", true, 0f);
        _state.ClearTrack(2);
        // Two seconds would have let attack end and the queued idle start, so a null track shows
        // that the queue went too.
        _state.Update(2f);
        Assert.Null(_state.GetCurrent(2));

        var e = Assert.Throws<ArgumentException>(() => _state.SetAnimation(2, "dance", true));
        Assert.Contains("'tiny'", e.Message);
        Assert.Contains("'dance'", e.Message);
        Assert.Throws<ArgumentException>(() => _state.AddAnimation(2, "dance", true, 0f));
    }

    [Fact]
    public void Entry_and_state_time_scales_multiply_and_zero_stops_time_and_events()
    {
        var entry = _state.SetAnimation(2, "attack", false);
        entry.TimeScale = 0.5f;
        _state.TimeScale = 2f;
        // Both scales apply to the step: 0.25 × 0.5 × 2 = 0.25 s of track time.
        _state.Update(0.25f);
        Assert.Equal(0.25f, entry.TrackTime);

        _state.TimeScale = 0f;
        _log.Clear();
        _state.Update(1f);
        Assert.Equal(0.25f, entry.TrackTime);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_throwing_handler_does_not_stop_the_others()
    {
        var errors = new List<Exception>();
        // Receives the exceptions thrown by handlers while the update carries on, so one 2 s step
        // yields three errors in event order and still the completion.
        _state.HandlerError = errors.Add;
        _state.Event += (_, ev) => throw new InvalidOperationException(ev.Name);
        _state.SetAnimation(2, "attack", false);

        _state.Update(2f);

        Assert.Equal(["atk_start", "atk", "atk_end"], errors.Select(x => x.Message));
        Assert.Contains("complete attack", _log);
    }
}
