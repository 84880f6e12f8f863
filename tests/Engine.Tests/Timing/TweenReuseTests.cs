using System.Numerics;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Timing;

/// <summary>A tween handed back to its maker is made anew in place: it must play exactly as a new one would.</summary>
[Collection("World")]
public sealed class TweenReuseTests
{
    [Theory]
    [InlineData("completed")]
    [InlineData("killed this frame")]
    [InlineData("killed with completion")]
    public void An_ended_tween_comes_back_as_a_new_one(string how)
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var log = new List<string>();
        var first = Tweens.MoveY(obj.Transform, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).SetLoops(3).OnComplete(() => log.Add("old"));
        world.Run(3);
        switch (how)
        {
            case "completed": first.Complete(); world.Run(); break;
            case "killed this frame": first.Kill(); break;
            case "killed with completion": first.Kill(complete: true); break;
        }
        log.Clear();
        obj.Transform.Position = new Vector3(0f, 2f, 0f);

        var again = Tweens.MoveY(obj.Transform, 4f, 1f, reuse: first).OnComplete(() => log.Add("new"));
        world.Run(30);

        Assert.Same(first, again);
        // no delay, the default ease, one loop, only the new completion: halfway is 3.5 with out-quad
        Assert.Equal(2f + 2f * Easing.Apply(Ease.OutQuad, 0.5f), obj.Transform.Position.Y, 4);
        world.RunSeconds(0.6f);
        Assert.Equal(4f, obj.Transform.Position.Y, 4);
        Assert.Equal(["new"], log);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_running_tween_is_not_taken_over()
    {
        var world = new World();
        var a = world.CreateObject("a");
        var running = Tweens.MoveX(a.Transform, 10f, 1f);

        var other = Tweens.MoveX(a.Transform, -10f, 1f, reuse: running);

        Assert.NotSame(running, other);
        Assert.Equal(2, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_made_anew_in_its_own_completion_plays_again_from_the_next_frame()
    {
        var world = new World();
        var count = 0;
        Tween? t = null;
        void Again() { if (++count < 3) t = Tweens.Delay(0.1f, Again, reuse: t); }
        t = Tweens.Delay(0.1f, Again);
        world.RunSeconds(1f);
        Assert.Equal(3, count);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_of_another_kind_or_in_a_sequence_is_never_reused()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var move = Tweens.MoveY(obj.Transform, 1f, 0.1f);
        var inSequence = Tweens.Delay(0.1f, () => { });
        Tweens.Sequence().Append(inSequence);
        world.RunSeconds(0.5f);

        Assert.NotSame(move, Tweens.Delay(0.1f, () => { }, reuse: move));
        Assert.NotSame(inSequence, Tweens.Delay(0.1f, () => { }, reuse: inSequence));
    }
}
