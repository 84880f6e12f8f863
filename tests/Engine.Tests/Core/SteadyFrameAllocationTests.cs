/*
 * Plays one scene, a UI canvas and a fighter carrying Busy, through a scripted input cycle, and
 * measures what 600 frames allocate after 1200 frames of warm-up. Busy works from its own frame
 * counter and hands its earlier tweens and routine back for reuse, with Ticking as the routine
 * body it rewinds. Its public counters prove that clicks, callbacks, ticks and animation ends took
 * place, since an idle scene would allocate nothing either. The references Busy needs must be set
 * before the first step.
 */
using System.Collections;
using System.Numerics;
using Wavebreak.Engine.Tests.Animation;
using Wavebreak.Engine.Tests.UI;

namespace Wavebreak.Engine.Tests.Core;

/// <summary>
/// Once its lists and pools have grown, a frame must allocate nothing, however busy: the engine's
/// steps, input dispatch, the UI walk, animation, timers, tweens, showing and hiding. Bytes are
/// counted for this thread only, so the result does not depend on timing or on other tests.
/// </summary>
[Collection("World")]
public sealed class SteadyFrameAllocationTests
{
    /// <summary>Everything a fighter and its HUD do in a battle, on a fixed cycle, with its delegates made once.</summary>
    sealed class Busy : Component
    {
        public SkeletonAnimator Rig = null!;
        public GameObject Flash = null!;
        public UiImage Fill = null!;
        public AudioSource Speaker = null!;
        public int Clicks, Calls, Ticks, Swings;

        /// <summary>
        /// Null on the first round, afterwards handed back as reuse so that each restart can take
        /// over the earlier object.
        /// </summary>
        Tween? _fade, _rise, _later;
        Routine? _routine;
        Ticking? _ticking;
        /// <summary>
        /// Kept because turning an instance method into a delegate allocates a new object each
        /// time.
        /// </summary>
        Action? _later1;
        Action<TrackEntry>? _swung;
        int _frame;

        protected override void OnFirstFrame()
        {
            // Subscribed before the first animation is set, so no completion can be missed.
            Rig.State.Complete += _swung = Swung;
            Rig.State.SetAnimation(0, "idle", true);
        }

        protected override void OnFrame()
        {
            _frame++;
            if (_frame % 20 == 0) Flash.SetActive(!Flash.ActiveSelf);
            if (_frame % 15 == 0) Speaker.Play();
            // The targets alternate, so each round has a real change to animate: at frame 30 the
            // fill goes to 1 and the fighter to 0, at frame 60 the reverse. A 0.25 s tween takes
            // 15 frames and ends before the next round.
            if (_frame % 30 == 0)
            {
                _fade = Tweens.Alpha(Fill, _frame % 60 == 0 ? 0f : 1f, 0.25f, reuse: _fade);
                _rise = Tweens.MoveY(Transform, _frame % 60 == 0 ? 1f : 0f, 0.25f, reuse: _rise);
                _later = Tweens.Delay(0.1f, _later1 ??= Later, reuse: _later);
                // nameof is a constant, so passing the name builds no string.
                CallLater(nameof(Named), 0.05f);
                // Stopped before Again rewinds the shared Ticking; otherwise two routines could
                // advance the same enumerator.
                StopRoutine(_routine);
                _routine = StartRoutine((_ticking ??= new Ticking(this)).Again(), _routine);
            }
        }

        void Later() => Calls++;
        void Named() => Calls++;
        public void Click() => Clicks++;

        void Swung(TrackEntry e)
        {
            Swings++;
            // Only track 0 sets off the attack. The attack runs on track 1, and without this check
            // its own completion would start it again.
            if (e.TrackIndex == 0) Rig.State.SetAnimation(1, "attack", false);
        }

    }

    /// <summary>Three ticks 0.1 s apart, then the end of a frame: a routine body armed again instead of a new iterator.</summary>
    sealed class Ticking(Busy owner) : IEnumerator
    {
        int _step;

        public Ticking Again()
        {
            _step = 0;
            return this;
        }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            // Calls at _step 0, 1 and 2 count a tick and wait 0.1 s; the call at 3 yields the end
            // of the frame and leaves 4, so the fifth call ends the routine.
            if (_step > 3) return false;
            if (_step < 3) owner.Ticks++;
            Current = _step++ < 3 ? Wait.Seconds(0.1f) : Wait.EndOfFrame;
            return true;
        }

        public void Reset() => _step = 0;
    }

    [Fact]
    public void A_busy_world_allocates_nothing_per_frame_once_warmed_up()
    {
        var ui = new UiFixture();
        var world = ui.World;
        var canvas = ui.Canvas();
        var column = ui.Box(canvas, "column", 0, 0, 400, 800, image: false);
        column.AddComponent<VerticalLayout>().Spacing = 10f;
        for (var i = 0; i < 5; i++) ui.Box(column, "row" + i, 0, 0, 400, 100).AddComponent<UiText>().Text = "row";
        var button = ui.Box(canvas, "button", 1000, 0, 100, 100).AddComponent<UiButton>(); // the fixture's button logs text
        var pad = ui.Box(canvas, "pad", 1400, 0, 200, 200);
        pad.AddComponent<TouchButton>().ButtonName = "A";

        var busy = world.CreateObject("fighter").AddComponent<Busy>();
        busy.Rig = TinyRig.Spawn(world, "rig", busy.GameObject);
        busy.Flash = world.CreateObject("flash", busy.GameObject);
        busy.Flash.AddComponent<TinyRig.Probe>();
        busy.Fill = ui.Box(canvas, "fill", 0, 900, 100, 20).GetComponent<UiImage>()!;
        busy.Speaker = busy.GameObject.AddComponent<AudioSource>();
        busy.Speaker.Clip = new AudioClip("blip", new float[100], 1000);
        button.OnClick.AddListener(busy.Click);

        // At most one input event, then one step. Called directly and never turned into a
        // delegate, so capturing world needs no heap object.
        void Frame(int i)
        {
            switch (i % 40)
            {
                case 0: world.Input.PointerDown(new Vector2(1050, 50)); break;
                case 5: world.Input.PointerUp(new Vector2(1050, 50)); break;
                // Pressed on the pad, dragged off it and released over the button: a pointer that
                // ends on another control than it began on.
                case 10: world.Input.PointerDown(new Vector2(1500, 100)); break;
                case 12: world.Input.PointerMove(new Vector2(1050, 50)); break;
                case 15: world.Input.PointerUp(new Vector2(1050, 50)); break;
                case 20: world.Input.Touch.Press("A"); break;
                case 25: world.Input.KeyDown(Key.A); break;
                case 30: world.Input.KeyUp(Key.A); break;
            }
            world.Step(1f / 60f);
        }

        // Inputs repeat every 40 frames and Busy's work every 15, 20 or 60, so the whole pattern
        // repeats every 120. Both 1200 and 600 are multiples of that, so the measured run goes on
        // exactly where the warm-up stopped and covers five full rounds.
        for (var i = 0; i < 1200; i++) Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) Frame(i);
        // Read before the asserts, because building the error text allocates.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(world.Errors.IsEmpty, world.Errors.ToString());
        Assert.True(busy.Clicks > 0 && busy.Calls > 0 && busy.Ticks > 0 && busy.Swings > 0);
        Assert.Equal(0, bytes);
    }
}
