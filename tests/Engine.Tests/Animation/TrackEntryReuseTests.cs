namespace Wavebreak.Engine.Tests.Animation;

/// <summary>
/// Entries off their tracks carry later animations, but never while a notification may still
/// name them: every notification must reach the entry and animation it was about.
/// </summary>
[Collection("World")]
public sealed class TrackEntryReuseTests
{
    readonly AnimationState _state = new(TinyRig.Data());
    readonly List<string> _log = new();

    public TrackEntryReuseTests()
    {
        _state.Start += e => _log.Add($"start {e.Animation.Name}");
        _state.Event += (e, ev) => _log.Add($"{ev.Name} {e.Animation.Name}");
        _state.Complete += e => _log.Add($"complete {e.Animation.Name}");
    }

    [Fact]
    public void An_entry_replaced_inside_its_own_start_is_still_the_one_the_set_call_returns()
    {
        _state.SetAnimation(0, "idle", true);
        var inner = 0;
        _state.Start += e =>
        {
            if (e.Animation.Name != "attack" || inner++ > 0) return;
            _state.SetAnimation(0, "swing", true);   // drops the attack while its start is delivered
            _state.SetAnimation(1, "idle", true);    // a new entry made meanwhile must not be the attack's
        };

        var attack = _state.SetAnimation(0, "attack", false);

        Assert.Equal("attack", attack.Animation.Name);
        Assert.Equal("swing", _state.GetCurrent(0)!.Animation.Name);
        Assert.Equal("idle", _state.GetCurrent(1)!.Animation.Name);
        Assert.NotSame(attack, _state.GetCurrent(1));
        Assert.Equal(["start idle", "start attack", "start swing", "start idle"], _log);
    }

    [Fact]
    public void Events_still_due_for_a_replaced_entry_never_reach_the_animation_set_in_its_place()
    {
        _state.Event += (e, ev) => { if (ev.Name == "atk_start") _state.SetAnimation(0, "idle", true); };
        _state.SetAnimation(0, "attack", false);
        _state.TimeScale = 4f;
        _log.Clear();

        _state.Update(0.25f); // the whole attack in one update: its later events are dropped with it

        Assert.Equal(["atk_start attack", "start idle"], _log);
    }

    [Fact]
    public void The_entry_a_queued_one_follows_completes_under_its_own_name()
    {
        _state.SetAnimation(0, "idle", false);
        _state.AddAnimation(0, "attack", false, 0f);
        _state.Complete += e => { if (e.Animation.Name == "idle") _state.SetAnimation(1, "swing", true); };
        _log.Clear();

        _state.Update(0.5f);
        _state.SetAnimation(2, "idle", true);

        Assert.Equal(["move idle", "complete idle", "start swing", "start attack", "start idle"], _log);
        Assert.Equal("attack", _state.GetCurrent(0)!.Animation.Name);
        Assert.Equal("swing", _state.GetCurrent(1)!.Animation.Name);
    }
}
