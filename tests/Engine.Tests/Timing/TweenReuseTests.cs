/*
 * Checks the reuse argument of the Tweens makers and the idle spares made ahead for it. An ended
 * tween, or a spare of the right kind, comes back as the same object with its old settings gone; a
 * running one, one of another kind or one held in a sequence is left alone and a new tween is
 * made. Several tests play the same motion with new and reused tweens or compare against worked
 * values, and others count bytes allocated on the current thread. Delegates and lists used there
 * are created before the counter is read.
 */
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
        // Three frames are 0.05 s, still inside the half-second delay, so the tween is ended
        // before it has begun to move.
        world.Run(3);
        switch (how)
        {
            case "completed": first.Complete(); world.Run(); break;
            case "killed this frame": first.Kill(); break;
            case "killed with completion": first.Kill(complete: true); break;
        }
        log.Clear();
        // Set after the old tween has ended, since completing it may itself move the object; the
        // new tween must start from 2.
        obj.Transform.Position = new Vector3(0f, 2f, 0f);

        var again = Tweens.MoveY(obj.Transform, 4f, 1f, reuse: first).OnComplete(() => log.Add("new"));
        // 30 frames are half of the one-second move. A delay left over would keep y at 2 and a
        // leftover linear ease would give 3, where out-quad gives 2 + 2 * 0.75 = 3.5.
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
        // Both tweens count as active, so the refused request neither ended nor replaced the first
        // one.
        Assert.Equal(2, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_made_anew_in_its_own_completion_plays_again_from_the_next_frame()
    {
        var world = new World();
        var count = 0;
        Tween? t = null;
        // Runs inside the completion of the tween it hands back. The first two calls make another
        // delay and the third does not, so the chain ends by itself at 3.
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
        // Both tweens have finished by now, so neither is refused for still running.
        world.RunSeconds(0.5f);

        Assert.NotSame(move, Tweens.Delay(0.1f, () => { }, reuse: move));
        // Same kind and already ended, so having been put in a sequence is the one thing that bars
        // this tween.
        Assert.NotSame(inSequence, Tweens.Delay(0.1f, () => { }, reuse: inSequence));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_made_anew_with_its_legs_plays_as_new_ones_and_allocates_nothing(bool played)
    {
        var fresh = PlaySequences(reuse: false, played, out _);
        var reused = PlaySequences(reuse: true, played, out var bytes);

        // The traces hold the x position of each frame and the callback counts, compared without
        // tolerance, so a reused sequence may not differ even slightly.
        Assert.Equal(fresh, reused);
        Assert.Equal(0, bytes);
    }

    /// <summary>Three runs of a two-leg sequence on one object, each ended (played out, or killed midway) before the next is made.</summary>
    static List<float> PlaySequences(bool reuse, bool played, out long makingBytes)
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var trace = new List<float>(512);
        var (starts, ends) = (0, 0);
        // Created once, outside the measured part, because a new closure in each run would count
        // as an allocation.
        Action started = () => starts++, done = () => ends++;
        Sequence? s = reuse ? Tweens.SpareSequence(4) : null;
        var legs = new Tween?[] { reuse ? Tweens.Spare(TweenKind.Transform) : null, reuse ? Tweens.Spare(TweenKind.Transform) : null };
        makingBytes = 0;
        for (var run = 0; run < 3; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The sequence is ended and remade before its legs are offered for reuse, since a
            // tween still held by a sequence is refused.
            s?.Kill();
            s = Tweens.Sequence(reuse ? s : null);
            var go = legs[0] = Tweens.MoveX(obj.Transform, run + 2f, 0.3f, reuse: reuse ? legs[0] : null).OnStart(started);
            var back = legs[1] = Tweens.MoveX(obj.Transform, -1f, 0.2f, reuse: reuse ? legs[1] : null);
            s.Append(go).AppendInterval(0.1f).Append(back).OnComplete(done);
            // The first run is left out as warm-up; the bytes of the later two cover ending the
            // old sequence and making the new one, not playing it.
            if (run > 0) makingBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // The sequence lasts 0.3 + 0.1 + 0.2 = 0.6 s, or 36 frames. 60 frames play it out,
            // while 20 stop at 0.33 s, in the pause between the legs; the last run is played out
            // in both cases.
            for (var f = 0; f < (played || run == 2 ? 60 : 20); f++)
            {
                world.Run();
                trace.Add(obj.Transform.Position.X);
            }
        }
        trace.Add(starts);
        trace.Add(ends);
        return trace;
    }

    /// <summary>
    /// Starts opaque and white, so that reaching alpha 0 or black can only come from a tween.
    /// </summary>
    sealed class Shade : IAlphaTarget, IColorTarget
    {
        public float Alpha { get; set; } = 1f;
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// Makes one tween of the given kind, each lasting half a second and offering the same reuse
    /// candidate. Path takes the default arm. For Delay, the done action is the delay's own
    /// callback.
    /// </summary>
    static Tween Make(TweenKind kind, Transform t, Shade shade, Action<float> number, Action done, Tween? reuse) => kind switch
    {
        TweenKind.Transform => Tweens.MoveY(t, 4f, 0.5f, reuse: reuse),
        TweenKind.Alpha => Tweens.Alpha(shade, 0f, 0.5f, reuse),
        TweenKind.Color => Tweens.Color(shade, Color.Black, 0.5f, reuse),
        TweenKind.Number => Tweens.Number(0f, 4f, 0.5f, number, reuse),
        TweenKind.Delay => Tweens.Delay(0.5f, done, reuse: reuse),
        _ => Tweens.MovePath(t, [new Vector3(0f, 4f, 0f)], 0.5f, reuse: reuse),
    };

    [Theory]
    [InlineData(TweenKind.Transform)]
    [InlineData(TweenKind.Alpha)]
    [InlineData(TweenKind.Color)]
    [InlineData(TweenKind.Number)]
    [InlineData(TweenKind.Delay)]
    [InlineData(TweenKind.Path)]
    public void A_spare_is_idle_until_its_maker_takes_it_and_then_plays_as_a_new_tween(TweenKind kind)
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var shade = new Shade();
        var value = 0f;
        var done = 0;
        var spare = Tweens.Spare(kind);
        // Completing a spare that carries nothing must have no effect; the tuple below checks that
        // it stays inactive and that nothing has moved or faded.
        spare.Complete();
        world.Run(3);
        Assert.Equal((false, 0, 0f, 1f), (spare.IsActive, world.Tweens.ActiveCount, obj.Transform.Position.Y, shade.Alpha));

        var other = kind == TweenKind.Delay ? TweenKind.Number : TweenKind.Delay;
        // The mismatched maker is always Delay or Number, with callbacks that do nothing, so the
        // tween it makes cannot disturb the values checked later.
        Assert.NotSame(spare, Make(other, obj.Transform, new Shade(), _ => { }, () => { }, spare));
        var made = Make(kind, obj.Transform, shade, v => value = v, () => done++, spare).OnComplete(() => done++);
        world.RunSeconds(0.3f);
        Assert.True(made.IsActive);
        world.RunSeconds(0.3f);

        Assert.Same(spare, made);
        Assert.False(made.IsActive);
        // A delay counts twice, once through its own callback and once through OnComplete, so the
        // second must add to the first and not replace it.
        Assert.Equal(kind == TweenKind.Delay ? 2 : 1, done);
        var reached = kind switch
        {
            TweenKind.Alpha => shade.Alpha == 0f,
            TweenKind.Color => shade.Color == Color.Black,
            TweenKind.Number => value == 4f,
            TweenKind.Delay => true,
            _ => MathF.Abs(obj.Transform.Position.Y - 4f) < 1e-4f,
        };
        Assert.True(reached);
    }

    [Fact]
    public void A_spare_s_first_use_with_a_completion_allocates_nothing()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        Tweens.Delay(0.1f, () => { });
        world.Run(); // the runner's list has grown
        var spares = new[] { Tweens.Spare(TweenKind.Delay), Tweens.Spare(TweenKind.Transform) };
        Action done = () => { };

        var before = GC.GetAllocatedBytesForCurrentThread();
        Tweens.Delay(0.2f, done, reuse: spares[0]);
        Tweens.Scale(obj.Transform, 2f, 0.2f, spares[1]).OnComplete(done);

        // The closing reading is taken while the arguments are evaluated, before the assertion's
        // own work could add to it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
