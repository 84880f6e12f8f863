using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The driver of every enemy, mini-boss and boss. On top of the base it plays the enemy's
/// actions (attack, skill, run, walk), holds the using-a-skill gate that pauses the AI while an
/// action plays, switches the AI off around stuns, freezes and throws, and runs the death: slide
/// away, death animation, reset, and back to the pool (or destroyed, for mini-bosses and bosses).
/// The enemy kinds override the slots below; a kind is reached only through them.
/// </summary>
public class EnemyPlayAnimation : EntityPlayAnimation
{
    /// <summary>How long the death slide takes, game seconds.</summary>
    public const float DieSlideTime = 0.3f;
    /// <summary>Game seconds from the end of the death animation to the reset.</summary>
    public const float InActiveDelay = 0.5f;
    /// <summary>Game seconds from the reset to the return to the pool.</summary>
    public const float InActive2Delay = 0.03f;

    public string attack = "";
    public string walking = "";
    public string move = "";
    public string skill = "";
    public Enemy enemyInfor = null!;
    /// <summary>The index passed with the last skill request.</summary>
    public int d;
    /// <summary>What draws the enemy; switched off while the dead enemy is reset.</summary>
    public SkeletonAnimator render = null!;
    /// <summary>A skill has started and the enemy has not gone back to idle.</summary>
    public bool isSkill;

    // --- slots, in order ---------------------------------------------------------------------

    protected override void OnCreate()
    {
        base.OnCreate();
        enemyInfor = GetComponent<Enemy>()!;
        render = skeleAnim;
        // what the death uses, made with the copy (a pooled one's while the battle loads) rather than in its first death
        _dieDone = DieDone;
        _dieSlide = Tweens.Spare(TweenKind.Transform);
        _freeze = Tweens.Spare(TweenKind.Delay);
        _silence = Tweens.Spare(TweenKind.Delay);
        _endFreeze = EndFreeze;
        _endSilence = EndSilence;
        World.NamedCalls.Prepare(this, nameof(InActive));
        World.NamedCalls.Prepare(this, nameof(InActive2));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        PlayStartAnim();
    }

    /// <summary>Runs and walks end at every loop (the AI starts them again); attacks, skills and flinches end in idle.</summary>
    protected override void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == move || n == walking)
        {
            SetMoving(false);
            PlayIdle();
        }
        if (n == attack) PlayIdle();
        else if (n == skill) OnCompleteSkill();
        else if (n == getHitAnim)
        {
            PlayIdle();
            rb.Velocity = Vector2.Zero;
        }
    }

    /// <summary>The gate: every animation but idle, run and walk sets <see cref="Status.isUsingSkill"/>, which pauses the AI.</summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n != idleAnim && n != move && n != walking) SetUsingSkill(true);
        if (n == move || n == walking) SetMoving(true);
        else if (n == skill) isSkill = true;
    }

    /// <summary>The freeze with the AI off; a running stun waits out the freeze.</summary>
    public override void Silent(float time)
    {
        skeleAnim.TimeScale = 0f;
        SetAI(false);
        ClearSlot();
        t?.Pause();
        _silence = Tweens.Delay(time, _endSilence, realTime: true, reuse: _silence).SetOwner(GameObject);
    }

    void EndSilence()
    {
        skeleAnim.TimeScale = 1f;
        if (!isDeath) SetAI(true);
        t?.Resume();
    }

    public override void PlayIdle() => Idle();

    /// <summary>The enemies' idle: unless dead, the skill and using-skill flags cleared, the idle looping.</summary>
    void Idle()
    {
        if (isDeath) return;
        isSkill = false;
        ClearMainTrackAnimation();
        SetUsingSkill(false);
        skeleAnim.State.SetAnimation(mainTrack, idleAnim, true).TimeScale = speed;
    }

    /// <summary>A stun during a stun only replaces the remaining time; the AI is off until it ends.</summary>
    public override void PlayStun(float second, bool isLoop)
    {
        ClearOnThrowAway();
        Stunned(second, isLoop);
    }

    /// <summary>The stun itself, without the clean-up of <see cref="ClearOnThrowAway"/> (a kind that cleans up its own way calls this).</summary>
    protected void Stunned(float second, bool isLoop)
    {
        rb.Velocity = Vector2.Zero;
        if (isStun)
        {
            SetAI(false);
            t?.Kill();
        }
        else
        {
            OnStun();
            SetAI(false);
            ClearMainTrackAnimation();
            isStun = true;
            skeleAnim.State.SetAnimation(mainTrack, stunAnim, isLoop);
        }
        t = Tweens.Delay(second, StunCompleteAction, realTime: true, reuse: t).SetOwner(GameObject);
    }

    /// <summary>Back to idle with the AI on, unless the enemy is dead by now.</summary>
    public override void StunComplete()
    {
        isStun = false;
        ClearBones();
        ClearSlot();
        if (enemyInfor.isDeath) return;
        PlayIdle();
        SetAI(true);
    }

    public override void OnStun()
    {
        if (!enemyInfor.status.isUsingSkill) return;
        ClearSlot();
        ClearBones();
    }

    /// <summary>
    /// The death: every status timer of the life ends, the body slides 2 to 2.5 away from the
    /// hero onto the ground line, the death animation plays, and its end leads to the reset.
    /// </summary>
    public override void PlayDie()
    {
        StartDeath();
        ClearBones();
        SetAI(false);
        var target = enemyInfor.ai.GetTarget();
        var p = Transform.Position;
        var s = target != null && p.X > target.Position.X ? 1f : -1f;
        var r = World.Random.Range(2f, 2.5f);
        SlideAndFall(new Vector3(p.X + s * r, GroundY, p.Z));
    }

    /// <summary>The death's slide to <paramref name="to"/>, the death animation once (its end leads to the reset), the body still.</summary>
    protected void SlideAndFall(Vector3 to)
    {
        _dieSlide = Tweens.Move(Transform, to, DieSlideTime, reuse: _dieSlide);
        var state = skeleAnim.State;
        state.TimeScale = 1f;
        state.SetAnimation(mainTrack, dieAnim, false).Complete += _dieDone ??= DieDone;
        SetKinematic(true);
    }

    /// <summary>What every death opens with: the status timers of the life end, the kind's clean-up, dead, tracks and slots cleared.</summary>
    protected void StartDeath()
    {
        StopStatusTimers();
        ClearOnThrowAway();
        isDeath = true;
        skeleAnim.State.ClearTracks();
        ClearSlot();
    }

    // the slide of the last death and the death's end, kept for the next life of this pooled enemy
    Tween? _dieSlide;
    Action<TrackEntry>? _dieDone;

    void DieDone(TrackEntry _) => OnCompleteDie();

    /// <summary>A flinch that cuts attacks and runs, but not a skill in progress, a stun or a death.</summary>
    public override void PlayGetHit(float time)
    {
        if ((enemyInfor.status.isUsingSkill && isSkill) || isStun || isDeath) return;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, getHitAnim, false).TimeScale = speed * 1.5f;
    }

    public override void OnCompleteThrowAway() => SetAI(true);

    public override void ThrowAway(float time)
    {
        SetAI(false);
        base.ThrowAway(time);
    }

    public override void KeepAway(float time) => base.KeepAway(time);

    /// <summary>Nothing here: the bosses' entrance.</summary>
    public virtual void PlayStartAnim() { }

    /// <summary>Nothing here: the enemies' reaction when the heroes lose.</summary>
    public virtual void PlayWinAnim() { }

    public virtual void PlayNormalAttack()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, attack, false).TimeScale = speed;
    }

    public virtual void PlaySkillAnim(int i)
    {
        d = i;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill, false).TimeScale = speed;
    }

    public virtual void PlayMove()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, move, true).TimeScale = 1.3f;
    }

    public virtual void OnCompleteDie()
    {
        enemyInfor.ClearOnDead();
        CallLater(nameof(InActive), InActiveDelay);
    }

    /// <summary>The reset of a dead enemy: unseen, flags cleared, a fresh skeleton, idle; returned 0.03 s later.</summary>
    public virtual void InActive()
    {
        render.Visible = false;
        isDeath = false;
        enemyInfor.isDeath = false;
        enemyInfor.isDeathInKeepAway = false;
        enemyInfor.status.isUsingSkill = false;
        ReinitializeSkeleton();
        PlayIdle();
        CallLater(nameof(InActive2), InActive2Delay);
    }

    /// <summary>Mini-bosses and bosses are destroyed; a regular enemy goes back to its pool with its AI on.</summary>
    public virtual void InActive2()
    {
        if (enemyInfor.kind != EnemyKind.Normal)
        {
            World.Destroy(GameObject);
            return;
        }
        SetAI(true);
        GameObject.SetActive(false);
        render.Visible = true;
    }

    public virtual void OnCompleteSkill() => PlayIdle();

    /// <summary>The dash puff at the feet, mirrored with respect to the hero's (enemies are drawn facing the other way).</summary>
    public virtual void InitDas(float scaler)
    {
        var fx = EffectPooler.ins!.GetObject(EffectType.DashFX, enemyInfor.downPos.Position, 0f);
        fx.m_Transform.LocalScale = new Vector3(-Transform.LocalScale.X, 0.7f, 1f) * scaler;
    }

    public virtual void ShowDash() => InitDas(1f);

    // --- non-virtual ---------------------------------------------------------------------------

    public void SetUsingSkill(bool isUse)
    {
        enemyInfor.status.isUsingSkill = isUse;
        enemyInfor.status.isMoving = false;
        enemyInfor.status.isPlayMoveAnim = false;
    }

    public void SetMoving(bool isMove) => enemyInfor.status.isMoving = enemyInfor.status.isPlayMoveAnim = isMove;

    public void PlayWalking()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, walking, true).TimeScale = 1.2f;
    }

    // --- the kinds' shared reactions (each kind passes its values at the variation points) -------

    /// <summary>
    /// The kinds' freeze: AI off, slots to the setup pose, idle frozen in place, body stopped, the
    /// kind's clean-up; after <paramref name="time"/> real seconds the pose runs and the AI is back.
    /// A running stun timer is left alone.
    /// </summary>
    protected void FreezeInPlace(float time, Action? cleanUp = null, bool releaseClearsUsingSkill = false)
    {
        SetAI(false);
        ClearSlot();
        PlayIdle();
        skeleAnim.TimeScale = 0f;
        rb.Velocity = Vector2.Zero;
        cleanUp?.Invoke();
        // a kind always frees the same way, so the release reads the last freeze's word
        _releaseClears = releaseClearsUsingSkill;
        _freeze = Tweens.Delay(time, _endFreeze, realTime: true, reuse: _freeze).SetOwner(GameObject);
    }

    void EndFreeze()
    {
        skeleAnim.TimeScale = 1f;
        if (enemyInfor.isDeath) return;
        SetAI(true);
        if (_releaseClears) enemyInfor.status.isUsingSkill = false;
    }

    // the freeze's and the silence's waits, made with the copy
    Tween? _freeze, _silence;
    Action _endFreeze = null!, _endSilence = null!;
    bool _releaseClears;

    /// <summary>
    /// The stun of kinds that clean up in their own <see cref="OnStun"/> rather than through
    /// <see cref="ClearOnThrowAway"/>: a stun during a stun only restarts the timer.
    /// </summary>
    protected void StunWithoutThrowCleanUp(float second, bool isLoop)
    {
        rb.Velocity = Vector2.Zero;
        SetAI(false);
        if (isStun) t?.Kill();
        else
        {
            OnStun();
            ClearMainTrackAnimation();
            isStun = true;
            skeleAnim.State.SetAnimation(mainTrack, stunAnim, isLoop);
        }
        t = Tweens.Delay(second, StunCompleteAction, realTime: true, reuse: t).SetOwner(GameObject);
    }

    /// <summary>
    /// The kinds' knock-up: rise by <paramref name="rise"/> (kept between the ground line and 1.5
    /// under the top of the view) over t/3, hold 2t/3 of real time, fall back over t/4; stunned for
    /// 5t/3. On landing a death held back by a juggle happens; otherwise the AI is back on.
    /// </summary>
    protected void ThrowArc(float time, float rise = 3f, bool kinematicAfter = false, Func<float, float>? landing = null)
    {
        var y0 = Transform.Position.Y;
        if (enemyInfor.isThrownAway) return;
        SetAI(false);
        ClearOnThrowAway();
        SetKinematic(true);
        enemyInfor.isThrownAway = true;
        var top = y0 + rise;
        if (Resolution.Ins is { } area) top = Num.Clamp(top, area.groundY, area.camSize.Y - 1.5f);
        enemyInfor.Stun(time * 5f / 3f);
        var landY = landing?.Invoke(y0) ?? y0;
        throwTween = Tweens.MoveY(Transform, top, time / 3f).OnComplete(() =>
            throwTween = Tweens.Delay(time * 2f / 3f, () =>
                throwTween = Tweens.MoveY(Transform, landY, time / 4f).OnComplete(() => Land(kinematicAfter)),
                realTime: true).SetOwner(GameObject));
    }

    void Land(bool kinematicAfter)
    {
        enemyInfor.isKeepAway = false;
        enemyInfor.isThrownAway = false;
        rb.IsKinematic = kinematicAfter;
        if (enemyInfor.isDeathInKeepAway) enemyInfor.Dead();
        else if (!enemyInfor.isDeath) SetAI(true);
    }

    /// <summary>
    /// The reset that kinds E1 to E4 use in place of <see cref="InActive"/>: as the base, but the
    /// hero mark is hidden first and the body is made dynamic again.
    /// </summary>
    protected void ResetForPool()
    {
        enemyInfor.ClearOnDead();
        render.Visible = false;
        isDeath = false;
        enemyInfor.isDeath = false;
        enemyInfor.isDeathInKeepAway = false;
        rb.IsKinematic = false;
        enemyInfor.status.isUsingSkill = false;
        ReinitializeSkeleton();
        PlayIdle();
        CallLater(nameof(InActive2), InActive2Delay);
    }

    // --- helpers for the kinds -------------------------------------------------------------------

    /// <summary>Where the kind's draws come from; a test scripts them, play leaves it empty for the world's generator.</summary>
    public Func<float>? random;

    /// <summary>A uniform draw in [0, 1).</summary>
    protected float Value() => random?.Invoke() ?? World.Random.Value;

    /// <summary>0 or 1 with equal chance, as the mini-bosses choose between their two skills.</summary>
    protected int PickOfTwo() => random is { } r ? (r() < 0.5f ? 0 : 1) : World.Random.Range(0, 2);

    /// <summary>A mini-boss's skill request once it has chosen: remember the near/far index, play <paramref name="name"/> once as the skill.</summary>
    protected void PlayChosenSkill(int i, string name)
    {
        d = i;
        skill = name;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill, false).TimeScale = speed;
    }

    /// <summary>The idle, and unless dead <paramref name="overlay"/> looping on <paramref name="track"/>, cleared first.</summary>
    protected void PlayIdleWith(int track, string overlay)
    {
        Idle();
        if (isDeath) return;
        skeleAnim.State.ClearTrack(track);
        skeleAnim.State.SetAnimation(track, overlay, true);
    }

    /// <summary>Switches the enemy's decision component.</summary>
    protected void SetAI(bool on) => enemyInfor.ai.Enabled = on;

    /// <summary>The ground line of the play area (the enemy's own height where there is none).</summary>
    protected float GroundY => Resolution.Ins?.groundY ?? Transform.Position.Y;

    /// <summary>The forward direction of the drawing: enemies face −x at x scale +1.</summary>
    protected Vector2 Forward => new(-Transform.LocalScale.X, 0f);

    /// <summary>A fresh skeleton (which replaces the animation state) with the callbacks bound to it again; the old ones are reset in place.</summary>
    protected void ReinitializeSkeleton()
    {
        skeleAnim.Reset();
        ChangeEvent();
    }
}
