using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Plays a fighter's skeleton and carries out the bodily side of the status effects: the stun
/// with its timer, the freeze, the throw arc and the juggle. The skeleton's start, event and
/// completion callbacks are bound to the virtual <see cref="OnStart"/>, <see cref="OnEvent"/>
/// and <see cref="OnComplete"/>, so every hero, enemy and boss driver gets them in its overrides.
///
/// Time bases: the stun timer, the freeze and the hold of the arc are delayed calls in real
/// time (they run on while the game is paused); the rise, the fall and the juggle hops are
/// moves in game time.
/// </summary>
public class EntityPlayAnimation : Component
{
    /// <summary>How high a throw lifts the fighter, world units.</summary>
    public const float ThrowHeight = 3f;

    public SkeletonAnimator skeleAnim = null!;
    public int mainTrack = 2;
    public int subTrack = 1;
    public int backgroundTrack = 0;
    public int topTrack = 4;
    public float speed = 1f;
    public float speedScaler = 1f;
    public bool isStun;
    public bool isDeath;
    public bool isStart;
    public Body rb = null!;
    /// <summary>The running stun timer.</summary>
    public Tween? t;
    /// <summary>The current step of the throw arc.</summary>
    public Tween? throwTween;
    /// <summary>The current hop of the juggle.</summary>
    public Tween? keepTween;
    public Entity entity = null!;
    public string getHitAnim = "";
    public string idleAnim = "";
    public string stunAnim = "";
    public string dieAnim = "";
    public Action<TrackEntry>? startDelegate;
    public Action<TrackEntry>? completeDelegate;
    public Action<TrackEntry, AnimationEvent>? eventDelegate;

    // --- virtual operations, in slot order ---------------------------------------------------

    protected override void OnCreate()
    {
        skeleAnim = GetComponent<SkeletonAnimator>()!;
        rb = GetComponent<Body>()!;
        entity = GetComponent<Entity>()!;
        // made with the copy, which a pooled fighter is while the battle loads; bound on its first frame
        startDelegate ??= OnStart;
        eventDelegate ??= OnEvent;
        completeDelegate ??= OnComplete;
        if (skeleAnim is { IsInitialized: true } rig)
            foreach (var track in (ReadOnlySpan<int>)[backgroundTrack, subTrack, mainTrack, topTrack]) rig.State.ReserveTrack(track);
    }

    protected override void OnFirstFrame() => Bind();

    protected virtual void OnComplete(TrackEntry trackEntry) { }

    protected virtual void OnEvent(TrackEntry trackEntry, AnimationEvent e) { }

    protected virtual void OnStart(TrackEntry trackEntry) { }

    /// <summary>Freeze: the pose stops and a running stun waits; both go on after <paramref name="time"/> real seconds.</summary>
    public virtual void Silent(float time)
    {
        skeleAnim.TimeScale = 0f;
        ClearSlot();
        t?.Pause();
        Tweens.Delay(time, () =>
        {
            skeleAnim.TimeScale = 1f;
            t?.Resume();
        }, realTime: true).SetOwner(GameObject);
    }

    public virtual void PlayIdle() => skeleAnim.State.SetAnimation(mainTrack, idleAnim, true).TimeScale = speed;

    public virtual void PlayIdleAfterMove() { }

    /// <summary>
    /// A stun during a stun only replaces the remaining time (no new animation, no
    /// <see cref="OnStun"/>); the end comes <paramref name="second"/> real seconds after this call.
    /// </summary>
    public virtual void PlayStun(float second, bool isLoop)
    {
        World.Log.Write("Entity Stun");
        if (isStun)
        {
            t?.Kill();
        }
        else
        {
            OnStun();
            ClearMainTrackAnimation();
            isStun = true;
            skeleAnim.State.SetAnimation(mainTrack, stunAnim, isLoop);
        }
        t = Tweens.Delay(second, StunCompleteAction, realTime: true, reuse: t).SetOwner(GameObject);
    }

    /// <summary>The stun's end as a delegate made once per driver (a stun ended earlier hands its timer on too).</summary>
    protected Action StunCompleteAction => _stunComplete ??= StunComplete;
    Action? _stunComplete;

    public virtual void StunComplete()
    {
        isStun = false;
        ClearBones();
        ClearSlot();
        PlayIdle();
    }

    /// <summary>Called when a stun starts on a fighter that is not stunned yet.</summary>
    public virtual void OnStun() { }

    public virtual void PlayDie() { }

    public virtual void PlayGetHit(float time) { }

    public virtual void ClearOnThrowAway()
    {
        ClearSlot();
        ClearBones();
    }

    public virtual void OnCompleteThrowAway() { }

    /// <summary>
    /// The arc: rise 3 units over t/3 (game time), hold t×2/3 (real time), fall back over t/4
    /// (game time), stunned for 5t/3 from the start. A fighter already in an arc is left alone.
    /// </summary>
    public virtual void ThrowAway(float time)
    {
        var y0 = Transform.Position.Y;
        if (entity.isThrownAway) return;
        ClearOnThrowAway();
        SetKinematic(true);
        entity.isThrownAway = true;
        entity.Stun(time * 5f / 3f);
        throwTween = Tweens.MoveY(Transform, y0 + ThrowHeight, time / 3f).OnComplete(() =>
            throwTween = Tweens.Delay(time * 2f / 3f, () =>
                throwTween = Tweens.MoveY(Transform, y0, time * 0.25f).OnComplete(EndThrow), realTime: true).SetOwner(GameObject));
    }

    /// <summary>
    /// The juggle: pauses a running arc, stuns for <paramref name="time"/> and hops three times
    /// (up-right, up, up-left, t/5 each, game time), then lets the arc go on.
    /// </summary>
    public virtual void KeepAway(float time) => KeepAwayWithin(time, HopRanges.Common);

    /// <summary>The juggle with hops drawn from <paramref name="hops"/>.</summary>
    protected void KeepAwayWithin(float time, in HopRanges hops)
    {
        throwTween?.Pause();
        PlayStun(time, true);
        var p = Transform.Position;
        var random = World.Random;
        var r1 = random.Range(hops.Ahead.Min, hops.Ahead.Max);
        var r2 = random.Range(hops.Up.Min, hops.Up.Max);
        var r3 = random.Range(hops.Back.Min, hops.Back.Max);
        var r4 = random.Range(hops.BackUp.Min, hops.BackUp.Max);
        var q1 = p + r1 * Vector3.One;
        var q2 = p + new Vector3(0f, r2, 0f);
        var q3 = p + new Vector3(-r3, r4, 0f);
        var hop = time / 5f;
        keepTween = Tweens.Move(Transform, q1, hop).OnComplete(() =>
            keepTween = Tweens.Move(Transform, q2, hop).OnComplete(() =>
                keepTween = Tweens.Move(Transform, q3, hop).OnComplete(() => throwTween?.Resume())));
    }

    // --- toolbox ------------------------------------------------------------------------------

    public void ClearMainTrackAnimation() => skeleAnim.State.ClearTrack(mainTrack);

    public void ClearSubTrackAnimation() => skeleAnim.State.ClearTrack(subTrack);

    public void ClearTopTrackAnimation() => skeleAnim.State.ClearTrack(topTrack);

    public void ClearSlot() => skeleAnim.Skeleton.SetSlotsToSetupPose();

    public void ClearBones() => skeleAnim.Skeleton.SetBonesToSetupPose();

    /// <summary>Stops the body, then makes it kinematic (no gravity, not pushed) or dynamic.</summary>
    public void SetKinematic(bool isK)
    {
        rb.Velocity = Vector2.Zero;
        rb.IsKinematic = isK;
    }

    public SkeletonAnimator GetSkeleAnim() => skeleAnim;

    /// <summary>Binds the callbacks again after the skeleton was re-initialised (which replaced its state).</summary>
    public void ChangeEvent()
    {
        if (!skeleAnim.IsInitialized) return;
        var state = skeleAnim.State;
        if (startDelegate != null)
        {
            state.Start -= startDelegate;
            state.Event -= eventDelegate;
            state.Complete -= completeDelegate;
        }
        Bind();
    }

    /// <summary>
    /// Ends every status timer still running: the stun (with its flag, so the next life's first
    /// stun plays), the arc and its juggle hops, and a knock-back move. A death calls it, so a
    /// pooled fighter never gets its previous life's stun end or arc landing.
    /// </summary>
    public void StopStatusTimers()
    {
        t?.Kill();
        throwTween?.Kill();
        keepTween?.Kill();
        entity.knockBackTween?.Kill();
        t = throwTween = keepTween = entity.knockBackTween = null;
        isStun = false;
        entity.isThrownAway = false;
        entity.isKeepAway = false;
    }

    // Registered in the order start, event, completion. Method groups bind through the
    // virtual table, so the most derived override receives each callback.
    void Bind()
    {
        var state = skeleAnim.State;
        // made once: a rebind after a skeleton reset hands the same callbacks to the state
        startDelegate ??= OnStart;
        eventDelegate ??= OnEvent;
        completeDelegate ??= OnComplete;
        state.Start += startDelegate;
        state.Event += eventDelegate;
        state.Complete += completeDelegate;
    }

    void EndThrow()
    {
        entity.isKeepAway = false;
        entity.isThrownAway = false;
        SetKinematic(false);
        OnCompleteThrowAway();
    }
}
