using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The animation driver every hero kind derives from: idle, run, the start of the combo, the jump
/// with its one-step lift-off force and landing, the stun that locks the controls, the hero's throw
/// arc, death, the hit blink, the dash puff, the skin colour and the using-a-skill gate; empty
/// hooks for the four skills and for the end of each skill's cooldown.
///
/// What every kind repeats lives here once: the start-of-animation gate (<see cref="ApplyGate"/>,
/// <see cref="MarkComboStep"/>), the "move" and "move-end" steps, the combo step at "call"
/// (<see cref="ComboCall"/>), and the event dispatch to the hooks of <see cref="OnEvent"/>. <see cref="OnSkillsInterrupted"/> is where a kind ends its running
/// skill state when a stun, a throw, a death or a hiding cuts the skill off.
///
/// Time bases: the stun timer and the hold of the arc are real time; the rise, the fall, the
/// blink and the run are game time.
/// </summary>
public class PlayerPlayAnimation : EntityPlayAnimation
{
    /// <summary>Gravity scale of a hero body; an air attack sets 0 for a while.</summary>
    public const float HeroGravity = 5f;
    public const float JumpTimeScale = 2f;
    public const float MoveTimeScale = 1.3f;
    /// <summary>How far below the top of the view a thrown hero's rise stops.</summary>
    public const float ThrowTopMargin = 1.5f;
    public const float DashHeight = 0.7f;

    public string dieAnimName = "";
    public string moveName = "";
    public string jump1 = "";
    public string jump2 = "";
    public string jump3 = "";
    public string attack1 = "";
    public string attack2 = "";
    public string attack3 = "";
    public Player playerInfor = null!;
    /// <summary>Sideways direction of the coming jump: −1 left, 0 straight up, 1 right.</summary>
    public int direction;
#pragma warning disable CS0169, CS0414 // declared with the driver's data, never read
    float heSo;
    float timeWaitToShowPopup = 3f;
#pragma warning restore CS0169, CS0414
    public Routine? getHitCt;

    protected Status status => playerInfor.status;

    /// <summary>The hero's input component.</summary>
    protected GetInput input => playerInfor.input;

    // --- overrides of the base, in its slot order ----------------------------------------------

    /// <summary>Hands the finished animation's name to the four completion hooks, in this order.</summary>
    protected override void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        OnCompleteskill(n);
        OnCompleteJump(n);
        OnCompleteMove(n);
        OnCompleteNormalAttack(n);
    }

    /// <summary>
    /// The four events every kind keys on, each to its hook with the playing animation's name: a
    /// step forward, the stop, the combo step and the hit frame. A kind that needs more overrides this.
    /// </summary>
    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case "move": OnMoveEvent(n); break;
            case "move-end": MoveEnd(); break;
            case "call": OnCallEvent(n); break;
            case "attack": OnAttackEvent(n); break;
        }
    }

    public override void PlayIdle()
    {
        SetUsingSkill(false);
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, idleAnim, true).TimeScale = speed;
    }

    public override void PlayIdleAfterMove()
    {
        SetUsingSkill(false);
        ClearMainTrackAnimation();
        ClearBones();
        skeleAnim.State.SetAnimation(mainTrack, idleAnim, true).TimeScale = speed;
    }

    /// <summary>
    /// Locks the controls for <paramref name="second"/> real seconds: the combo and air state go,
    /// gravity comes back, and a running skill is ended. A stun during a stun only replaces the
    /// remaining time. The base stun then runs too and owns the single timer.
    /// </summary>
    public override void PlayStun(float second, bool isLoop)
    {
        ClearOnThrowAway();
        status.isDuringAttack1 = false;
        status.isDuringAttack2 = false;
        status.isCanAttackInJump = false;
        status.isAttackOnJump = false;
        status.isEndOfAttackJump = false;
        rb.GravityScale = HeroGravity;
        rb.Velocity = Vector2.Zero;
        input.Enabled = false;
        OnSkillsInterrupted();
        if (!isStun)
        {
            OnStun();
            ClearMainTrackAnimation();
            isStun = true;
            skeleAnim.State.SetAnimation(mainTrack, stunAnim, isLoop);
        }
        status.isStun = true;
        // with isStun set the base only replaces the timer: one end, second seconds from now
        base.PlayStun(second, isLoop);
    }

    /// <summary>The end of the stun; the controls come back, except to a dead hero.</summary>
    public override void StunComplete()
    {
        base.StunComplete();
        if (playerInfor.isDeath) return;
        input.Enabled = true;
        status.isStun = false;
    }

    public override void OnStun()
    {
        if (!status.isUsingSkill) return;
        ClearSlot();
        ClearBones();
    }

    /// <summary>
    /// The death on track 0. Every status timer dies with it (a later stun end or arc landing would
    /// play idle over the death and hand the controls back), and so do the blink and the skill.
    /// </summary>
    public override void PlayDie()
    {
        StopStatusTimers();
        StopBlink();
        OnSkillsInterrupted();
        ClearOnThrowAway();
        input.Enabled = false;
        skeleAnim.State.ClearTracks();
        skeleAnim.Skeleton.SetToSetupPose();
        skeleAnim.State.SetAnimation(0, dieAnimName, false);
    }

    /// <summary>The hit blink on track 0 for <paramref name="time"/> s of game time; a newer blink replaces a running one.</summary>
    public override void PlayGetHit(float time)
    {
        if (playerInfor.isDeath) return;
        StopRoutine(getHitCt);
        // the blink and its routine are kept from hit to hit; one still inside its own step is left to end
        var blink = _blink is { Stepping: false } kept ? kept : _blink = new KeptWait();
        getHitCt = _blinkRoutine = StartRoutine(blink.Of(time, _blinkOff, _blinkOn), _blinkRoutine);
    }

    // made with the hero (OnCreate)
    KeptWait? _blink;
    Routine? _blinkRoutine;
    Action? _blinkOn, _blinkOff;

    void BlinkOn()
    {
        status.isAlpha = true;
        skeleAnim.State.ClearTrack(0);
        skeleAnim.State.SetAnimation(0, getHitAnim, true);
    }

    void BlinkOff()
    {
        status.isAlpha = false;
        skeleAnim.State.ClearTrack(0);
        ClearSlot();
    }

    /// <summary>
    /// The hero's arc: controls off, up to 3 above (kept under the top of the view), a real-time
    /// hold, and down onto the ground line as it is then; stunned for 5/3 of the time from the start.
    /// </summary>
    public override void ThrowAway(float time)
    {
        if (entity.isThrownAway) return;
        input.Enabled = false;
        OnSkillsInterrupted();
        ClearOnThrowAway();
        SetKinematic(true);
        rb.Velocity = Vector2.Zero;
        entity.isThrownAway = true;
        var resolution = Resolution.Ins!;
        var top = Num.Clamp(Transform.Position.Y + ThrowHeight, resolution.groundY, resolution.camSize.Y - ThrowTopMargin);
        // a hero thrown from the ground always tops out at the same height: its line is written once
        if (top != _loggedTop)
        {
            _loggedTop = top;
            _loggedTopText = Num.Text(top);
        }
        World.Log.Write(_loggedTopText);
        entity.Stun(time * 5f / 3f);
        // a new throw starts only once the last one has landed or been stopped, so one time serves its steps
        _throwTime = time;
        throwTween = _throwRise = Tweens.MoveY(Transform, top, time / 3f, reuse: _throwRise).OnComplete(_holdThrow);
    }

    void HoldThrow() =>
        throwTween = _throwHold = Tweens.Delay(_throwTime * 2f / 3f, _dropThrow, realTime: true, reuse: _throwHold).SetOwner(GameObject);

    void DropThrow() =>
        throwTween = _throwFall = Tweens.MoveY(Transform, Resolution.Ins!.groundY, _throwTime * 0.25f, reuse: _throwFall).OnComplete(_endHeroThrow);

    // the throw's three steps and their calls, made with the hero so a throw allocates nothing
    [KeepOwn] Tween _throwRise = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] Tween _throwHold = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] Tween _throwFall = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] readonly Action _holdThrow;
    [KeepOwn] readonly Action _dropThrow;
    [KeepOwn] readonly Action _endHeroThrow;
    float _throwTime;
    float _loggedTop = float.NaN;
    string _loggedTopText = "";

    public PlayerPlayAnimation()
    {
        _holdThrow = HoldThrow;
        _dropThrow = DropThrow;
        _endHeroThrow = EndHeroThrow;
    }

    void EndHeroThrow()
    {
        entity.isKeepAway = false;
        entity.isThrownAway = false;
        SetKinematic(false);
        if (entity.isDeathInKeepAway)
        {
            World.Log.Write("AAa");
            entity.Dead();
        }
        else if (!playerInfor.isDeath) input.Enabled = true;
    }

    // --- the hero's own operations, in slot order -----------------------------------------------

    /// <summary>The base creation hook, then the hero on this object.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        playerInfor = GetComponent<Player>()!;
        _blink = new KeptWait();
        _blinkRoutine = Routine.Spare(this);
        _blinkOn = BlinkOn;
        _blinkOff = BlinkOff;
    }

    /// <summary>
    /// Each showing wears the stored hero colour: 0 black, 1 white, 2 yellow, 3 pink, else the
    /// default skin (also where no progress store runs, as in a demo scene).
    /// </summary>
    protected override void OnShow()
    {
        skeleAnim.Skeleton.SetSkin(HeroSkin.Of(GameManager.ins?.ColorCharacter ?? -1));
        skeleAnim.Skeleton.SetToSetupPose();
    }

    /// <summary>
    /// Hiding (a swap, the end of a battle) ends the blink and the skill for good: the blink's
    /// routine dies with the hiding and would otherwise leave <see cref="Status.isAlpha"/> set,
    /// so every lasting enemy area would pass the hero over from then on.
    /// </summary>
    protected override void OnHide()
    {
        StopBlink();
        OnSkillsInterrupted();
    }

    public virtual void PlaySkill1() { }
    public virtual void PlaySkill2() { }
    public virtual void PlaySkill3() { }
    public virtual void PlaySkill4() { }

    public virtual void PlayNormalAttack()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, attack1, false).TimeScale = speed * speedScaler;
    }

    public virtual void PlayMove()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, moveName, true).TimeScale = MoveTimeScale;
    }

    /// <summary>The crouch before lift-off; the input may still turn it while it plays.</summary>
    public virtual void PlayJump(int direction)
    {
        this.direction = direction;
        SetUsingSkill(true);
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, jump1, false).TimeScale = speed * JumpTimeScale;
        AudioManager.instance?.PlayAudio(AudioType.JumpSFX);
        ShowDash();
    }

    /// <summary>The base landing: the air and attack state go, gravity comes back, and the ground line is where the hero stands.</summary>
    public virtual void ChangeStateOnGrounded()
    {
        status.isAttackOnJump = false;
        status.isEndOfAttackJump = false;
        status.isGrounded = true;
        status.isUsingSkill = false;
        status.isPlayMoveAnim = false;
        status.isJump = false;
        rb.GravityScale = HeroGravity;
        Resolution.Ins!.SetGroundY(Transform.Position.Y);
    }

    /// <summary>A combo step ended without a follow-up: idle, or the fall again after an air attack.</summary>
    public virtual void OnCompleteNormalAttack(string animName)
    {
        if (animName != attack1 && animName != attack2 && animName != attack3) return;
        status.isEndOfAttackJump = true;
        status.isCanAttackInJump = false;
        if (!status.isAttackOnJump)
        {
            PlayIdle();
            return;
        }
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, jump2, false);
    }

    public virtual void OnCompleteMove(string animName)
    {
        if (animName != moveName) return;
        SetMoving(false);
        PlayIdle();
    }

    /// <summary>Lift-off at the end of the crouch (one step of force), idle after the landing, and back to idle after each loop of the blink.</summary>
    public virtual void OnCompleteJump(string animName)
    {
        if (animName == jump1)
        {
            status.isReadyJump = false;
            status.isCanAttackInJump = true;
            status.isGrounded = false;
            rb.AddForce(new Vector2(status.jumpMoveSpeed * direction, 1f) * status.jumpForce);
            ClearMainTrackAnimation();
            skeleAnim.State.SetAnimation(mainTrack, jump2, false);
        }
        else if (animName == jump3)
        {
            rb.Velocity = Vector2.Zero;
            PlayIdle();
        }
        else if (animName == getHitAnim && !status.isUsingSkill)
        {
            PlayIdleAfterMove();
        }
    }

    public virtual void OnCompleteskill(string animName) { }

    /// <summary>"move" of <paramref name="animName"/>: by default a step forward at the run speed.</summary>
    protected virtual void OnMoveEvent(string animName) => MoveForward();

    /// <summary>"call" of <paramref name="animName"/>: by default the combo step.</summary>
    protected virtual void OnCallEvent(string animName) => ComboCall(animName);

    /// <summary>"attack" of <paramref name="animName"/>: the kind's hit frame.</summary>
    protected virtual void OnAttackEvent(string animName) { }

    /// <summary>Called when skill N's cooldown has run out.</summary>
    public virtual void CallBackSkill1() { }
    public virtual void CallBackSkill2() { }
    public virtual void CallBackSkill3() { }
    public virtual void CallBackSkill4() { }

    /// <summary>Dust at the feet on the ground line, facing the way the hero faces.</summary>
    public virtual void InitDas(float scaler)
    {
        var fx = EffectPooler.ins!.GetObject(EffectType.DashFX, new Vector3(Transform.Position.X, Resolution.Ins!.groundY, 0f), 0f);
        fx.m_Transform.LocalScale = new Vector3(Transform.LocalScale.X, DashHeight, 1f) * scaler;
    }

    public virtual void ShowDash() => InitDas(1f);

    /// <summary>
    /// A stun, a throw, a death or a hiding cut the running skill off: end its state without side
    /// effects (no burst, no cooldown start). The base has none.
    /// </summary>
    public virtual void OnSkillsInterrupted() { }

    // --- toolbox -----------------------------------------------------------------------------------

    /// <summary>Every change of the gate also stops the run state.</summary>
    public void SetUsingSkill(bool isUse)
    {
        status.isUsingSkill = isUse;
        status.isMoving = false;
        status.isPlayMoveAnim = false;
    }

    public void SetMoving(bool isMove) => status.isMoving = status.isPlayMoveAnim = isMove;

    public void SetDirectionJump(int direc) => direction = direc;

    /// <summary>Between combo steps, turn toward the side of the pad that is held.</summary>
    public void CheckSwap()
    {
        var s = InputManager.AxisType;
        var x = Transform.LocalScale.X;
        if ((s is AxisType.RightDown or AxisType.Right && x < 0f) || (s is AxisType.LeftDown or AxisType.Left && x > 0f))
        {
            input.isNextFlip = false;
            input.Flip();
        }
    }

    public Player GetPlayer() => playerInfor;

    /// <summary>Offered, with no caller: the spell Cleanse does this work itself.</summary>
    public void Cleanse()
    {
        ClearMainTrackAnimation();
        ClearSlot();
        PlayIdle();
    }

    /// <summary>
    /// The gate every kind's start handler runs first: any animation but idle, run, the hit blink and
    /// the kind's own <paramref name="exempt"/> ones locks the controls; the run and the crouch set
    /// their flags. True for those two, after which nothing else applies.
    /// </summary>
    protected bool ApplyGate(string n, params ReadOnlySpan<string> exempt)
    {
        if (n != idleAnim && n != moveName && n != getHitAnim && exempt.IndexOf(n) < 0) SetUsingSkill(true);
        if (n == moveName)
        {
            SetMoving(true);
            return true;
        }
        if (n == jump1)
        {
            status.isReadyJump = true;
            return true;
        }
        return false;
    }

    /// <summary>The combo flags a starting step sets.</summary>
    protected void MarkComboStep(string n)
    {
        if (n == attack1) status.isDuringAttack1 = true;
        else if (n == attack2) status.isDuringAttack2 = true;
    }

    /// <summary>
    /// The combo step at "call" of <paramref name="n"/>: the step ends, and a queued follow-up starts
    /// (turned toward the held side) at <see cref="EntityPlayAnimation.speed"/> × <see cref="EntityPlayAnimation.speedScaler"/>,
    /// or the third step at <paramref name="step3TimeScale"/> where a kind gives it a speed of its own.
    /// </summary>
    protected void ComboCall(string n, float? step3TimeScale = null)
    {
        if (n == attack1)
        {
            status.isDuringAttack1 = false;
            if (!status.isNextAttack2) return;
            CheckSwap();
            ClearMainTrackAnimation();
            status.isNextAttack2 = false;
            skeleAnim.State.SetAnimation(mainTrack, attack2, false).TimeScale = speed * speedScaler;
        }
        else if (n == attack2)
        {
            status.isDuringAttack2 = false;
            if (!status.isNextAttack3) return;
            CheckSwap();
            ClearMainTrackAnimation();
            status.isNextAttack3 = false;
            skeleAnim.State.SetAnimation(mainTrack, attack3, false).TimeScale = step3TimeScale ?? speed * speedScaler;
        }
    }

    /// <summary>"move": a step forward at the run speed, in the facing direction.</summary>
    protected void MoveForward() => rb.Velocity = new Vector2(status.moveSpeed * Transform.LocalScale.X, 0f);

    /// <summary>"move-end": the body stops.</summary>
    protected void MoveEnd() => rb.Velocity = Vector2.Zero;

    /// <summary>The landing contact.</summary>
    protected override void OnCollisionBegin(Collision collision)
    {
        if (collision.Tag == Tags.GROUND) ChangeStateOnGrounded();
    }

    // The engine stops an object's routines before its hiding hook, so this goes by the flag.
    void StopBlink()
    {
        StopRoutine(getHitCt);
        getHitCt = null;
        if (!status.isAlpha) return;
        status.isAlpha = false;
        skeleAnim.State.ClearTrack(0);
        ClearSlot();
    }
}
