/*
 * Records the order in which one frame calls a component's hooks and its scheduled work, and
 * checks how the frame's time step is limited. Probe logs a word from each phase; its first
 * OnFrame schedules a routine, a named call and a tween, which all come due in the second frame,
 * the one that is compared.
 */
using System.Collections;

namespace Wavebreak.Engine.Tests.Core;

[Collection("World")]
public sealed class FrameOrderTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Log = new();
        bool _armed;

        protected override void OnFirstFrame() => Log.Add("start");
        protected override void OnFixedStep() => Log.Add("fixed");

        protected override void OnFrame()
        {
            Log.Add("frame");
            // Schedules only once; otherwise the second frame would queue a further set of work.
            if (_armed) return;
            _armed = true;
            StartRoutine(EveryPhase());
            CallLater(nameof(Named), 0f);
            Tweens.Delay(0f, () => Log.Add("tween"));
        }

        IEnumerator EveryPhase()
        {
            // The routine stops here within StartRoutine and resumes in the next frame, then waits
            // again for that same frame's end.
            yield return null;
            Log.Add("routine");
            yield return Wait.EndOfFrame;
            Log.Add("end of frame");
        }

        public void Named() => Log.Add("named");
        protected override void OnLateFrame() => Log.Add("late");
    }

    [Fact]
    public void One_frame_runs_start_physics_frame_routines_named_calls_tweens_late_end_of_frame()
    {
        var world = new World();
        var p = world.CreateObject("p").AddComponent<Probe>();
        world.Step(0.02f);
        // The first frame logs "start" and does the scheduling, so it is cleared to leave one full
        // ordinary frame.
        p.Log.Clear();
        world.Step(0.02f);
        Assert.Equal(["fixed", "frame", "routine", "named", "tween", "late", "end of frame"], p.Log);
    }

    [Fact]
    public void The_game_delta_is_capped_and_scaled_while_the_real_delta_is_not()
    {
        var world = new World();
        world.Time.Scale = 0.5f;
        world.Step(2f);
        // The cap comes before the scale: 2 s is first cut to MaxDelta and then halved. Scaling
        // first would give 1 s, cut to MaxDelta and so twice the expected value if MaxDelta is
        // below that.
        Assert.Equal(GameTime.MaxDelta * 0.5f, world.Time.Delta, 5);
        Assert.Equal(2f, world.Time.RealDelta);
        Assert.Equal(PhysicsWorld.MaxStepsPerFrame > 0, world.Physics.StepsTaken > 0);
    }
}
