/*
 * Checks when destruction takes effect and what it takes along. Destroy reports the object and its
 * children as gone and runs their hooks during the call, while the last clean-up waits for a
 * frame; DestroyImmediate does not wait. The Recorder's log shows which hooks ran and in what
 * order, and the Timed component counts routine steps and delayed calls that must stop with their
 * object.
 */
namespace Wavebreak.Engine.Tests.Core;

[Collection("World")]
public sealed class DestroyTests
{
    [Fact]
    public void Destroy_reports_gone_at_once_runs_hide_then_destroyed_and_frees_at_frame_end()
    {
        var world = new World();
        var log = new List<string>();
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent);
        child.AddComponent(new Recorder { Log = log, Label = "c" });
        world.Run();
        // Drops the entries from the first frame so that the lists below hold only what the
        // destruction caused.
        log.Clear();

        world.Destroy(parent);
        Assert.False(parent.Exists);
        Assert.False(child.Exists);
        Assert.False(GameObject.IsAlive(child));
        // Only the parent was destroyed, so the child's hooks ran because destruction passes down
        // the tree.
        Assert.Equal(["c.hide", "c.destroyed"], log);
        Assert.Null(world.Find("p"));

        world.Run(2);
        Assert.Equal(["c.hide", "c.destroyed"], log); // no callbacks after destruction
        Assert.DoesNotContain(parent, world.Roots);
    }

    [Fact]
    public void Destroy_kills_the_objects_timers_silently()
    {
        var world = new World();
        var obj = world.CreateObject("a");
        var timed = obj.AddComponent<Timed>();
        // The routine runs to its first yield inside StartRoutine, which gives the first tick
        // before any frame.
        timed.StartRoutine(timed.Forever());
        timed.CallLater(nameof(Timed.Ping), 0.1f);
        var tweenDone = false;
        Tweens.MoveX(obj.Transform, 5f, 0.5f).OnComplete(() => tweenDone = true);
        world.Run();
        world.Destroy(obj);
        // One second is well past the 0.1 s call and the 0.5 s tween, so both would have fired had
        // they outlived the object.
        world.RunSeconds(1f);
        Assert.Equal(2, timed.Ticks); // once at the start, once in the frame before the destroy
        Assert.Equal(0, timed.Pings);
        Assert.False(tweenDone);
        Assert.True(world.Errors.IsEmpty, world.Errors.ToString());
    }

    [Fact]
    public void DestroyImmediate_frees_at_once_and_a_second_destroy_does_nothing()
    {
        var world = new World();
        var obj = world.CreateObject("a");
        world.DestroyImmediate(obj);
        // No frame has run since the call, so the object has to leave Roots during
        // DestroyImmediate itself.
        Assert.DoesNotContain(obj, world.Roots);
        world.Destroy(obj);
        world.DestroyImmediate(obj);
        world.Run();
        Assert.True(world.Errors.IsEmpty);
    }

    sealed class Timed : Component
    {
        public int Ticks, Pings;
        public System.Collections.IEnumerator Forever()
        {
            while (true) { Ticks++; yield return null; }
        }
        public void Ping() => Pings++;
    }
}
