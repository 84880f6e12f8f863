using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Yi, the swordsman. Q is an untouchable strike on every enemy near him, W a meditation that cuts
/// the damage he takes and heals him until it ends or he acts, E a dashing slash, and R raises his
/// damage and speed for a few real seconds and switches every move to its R variant. He replaces
/// the base completion handler, so each animation is handled by name in either set, and his stun
/// keeps the controls.
///
/// Time bases: the R buff and the stun end in real time (they run on while the game is paused);
/// the meditation's heals are game time.
/// </summary>
public sealed class Yi_PlayAnimation : PlayerPlayAnimation
{
    public const float MeditationReduction = 0.8f;
    /// <summary>Each heal of the meditation, as a share of full health, and the game seconds between heals.</summary>
    public const float MeditationHeal = 0.03f;
    public const float HealInterval = 0.5f;
    public const float LandTimeScale = 3f;

    public string skill1 = "";
    public string skill3 = "";
    public string skill4 = "";
    /// <summary>W: sit down, meditate, stand up.</summary>
    public string skill2_1 = "";
    public string skill2_2 = "";
    public string skill2_3 = "";
    public string skill1Ult = "";
    public string skill2_1Ult = "";
    public string skill2_2Ult = "";
    public string skill2_3Ult = "";
    public string skill3Ult = "";
    public string idleUlt = "";
    public string moveUltName = "";
    public string hitUltName = "";
    public string jump1Ult = "";
    public string jump2Ult = "";
    public string jump3Ult = "";
    public string attack1Ult = "";
    public string attack2Ult = "";
    public string attack3Ult = "";
    /// <summary>The overlay looping on the overlay track during R while idle or walking.</summary>
    public string mix_Ult = "";
    /// <summary>R is active: every play operation picks the R variant.</summary>
    public bool isUlt;
    /// <summary>R's length, real seconds.</summary>
    public float timeInUlt = 5f;
    /// <summary>Q strikes every enemy whose horizontal distance is below this.</summary>
    public float rangeSkill1 = 5f;
    /// <summary>The meditation is running.</summary>
    public bool isOnW;
    /// <summary>A W cast is in progress.</summary>
    public bool isHealthPlus;
    /// <summary>The one hit box, retyped by the animation events.</summary>
    public Yi_Attack box = null!;

    Routine? countDownW;
    // R's end, the stun's end, the meditation's body and routine: made with the hero and kept from cast to cast
    [KeepOwn] Tween ultEnd = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _endUlt;
    [KeepOwn] Tween _stunEnd = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _endStun;
    [KeepOwn] readonly YiMeditation _meditation;
    [KeepOwn] Routine _meditating;

    public Yi_PlayAnimation()
    {
        _endUlt = () => EndUlt(true);
        _endStun = EndStun;
        _meditation = new YiMeditation(this);
        _meditating = Routine.Spare(this);
    }

    /// <summary>The R variant of an animation while R runs, else the plain one.</summary>
    string V(string plain, string ult) => isUlt ? ult : plain;

    void Play(string name, bool loop = false) => Play(name, loop, speed);

    void Play(string name, bool loop, float timeScale) => skeleAnim.State.SetAnimation(mainTrack, name, loop).TimeScale = timeScale;

    // --- overrides, in slot order ----------------------------------------------------------------

    /// <summary>Every completion by name, plain or R: the skill rules first, then the body's.</summary>
    protected override void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == skill1 || n == skill1Ult)
        {
            status.isImmortal = false;
            PlayIdle();
        }
        else if (n == skill2_1 || n == skill2_1Ult) StartMeditation();
        else if (n == skill2_2 || n == skill2_2Ult)
        {
            ClearMainTrackAnimation();
            ClearSlot();
            Play(V(skill2_3, skill2_3Ult));
        }
        else if (n == skill2_3 || n == skill2_3Ult)
        {
            isOnW = false;
            entity.decreaseDamage = 0f;
            CountDownSkill.Ins!.SetUseSkill2();
            StopRoutine(countDownW);
            isHealthPlus = false;
            PlayIdle();
        }
        else if (n == skill3 || n == skill3Ult || n == skill4) PlayIdle();
        else if (n == moveName || n == moveUltName)
        {
            SetMoving(false);
            PlayIdle();
        }
        else if (n == jump1 || n == jump1Ult)
        {
            status.isReadyJump = false;
            status.isCanAttackInJump = true;
            rb.AddForce(new Vector2(status.jumpMoveSpeed * direction, 1f) * status.jumpForce);
            ClearMainTrackAnimation();
            Play(V(jump2, jump2Ult));
        }
        else if (n == jump3 || n == jump3Ult)
        {
            rb.Velocity = Vector2.Zero;
            PlayIdle();
        }
        else if (n == getHitAnim || n == hitUltName)
        {
            if (!status.isUsingSkill) PlayIdleAfterMove();
        }
        else if (IsAttack(n))
        {
            status.isEndOfAttackJump = true;
            status.isCanAttackInJump = false;
            if (!status.isAttackOnJump)
            {
                PlayIdle();
                return;
            }
            ClearMainTrackAnimation();
            Play(jump2);
        }
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case "move":
                MoveForward();
                break;
            case "move-end":
                MoveEnd();
                break;
            case "call":
                OnCall(n);
                break;
            case "attack":
                OnAttack(n);
                break;
        }
    }

    /// <summary>
    /// The gate (his idles, walks, get-hits and the R overlay leave it alone), the run and crouch
    /// flags, the side-step permission of the attacks and E, and the combo steps.
    /// </summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (ApplyGate(n, idleUlt, moveUltName, hitUltName, mix_Ult)) return;
        if (n == moveUltName)
        {
            SetMoving(true);
            return;
        }
        if (n == jump1Ult)
        {
            status.isReadyJump = true;
            return;
        }
        if (n.StartsWith("attack", StringComparison.Ordinal) || n.StartsWith(skill3, StringComparison.Ordinal)) playerInfor.isCanMoveOnSkill = true;
        else if (n == skill1 || n == skill2_1 || n == skill4) playerInfor.isCanMoveOnSkill = false;
        if (n == attack1 || n == attack1Ult) status.isDuringAttack1 = true;
        else if (n == attack2 || n == attack2Ult) status.isDuringAttack2 = true;
    }

    /// <summary>During R the overlay loops under the idle and the slots keep the R look.</summary>
    public override void PlayIdle()
    {
        SetUsingSkill(false);
        ClearSubTrackAnimation();
        if (isUlt)
        {
            skeleAnim.State.SetAnimation(subTrack, mix_Ult, true);
            ClearMainTrackAnimation();
        }
        else
        {
            ClearMainTrackAnimation();
            ClearSlot();
        }
        Play(V(idleAnim, idleUlt), true);
    }

    public override void PlayIdleAfterMove()
    {
        SetUsingSkill(false);
        ClearMainTrackAnimation();
        if (!isUlt)
        {
            ClearSlot();
            ClearBones();
        }
        Play(V(idleAnim, idleUlt), true);
    }

    /// <summary>
    /// His own stun: the controls stay on and <see cref="Status.isStun"/> stays clear, so only the
    /// stun animation and its gate hold him; it ends <paramref name="second"/> real seconds from now.
    /// A running skill ends first, as the base stun ends it, and so does the combo. The body turns
    /// dynamic again, except under a throw.
    /// </summary>
    public override void PlayStun(float second, bool isLoop)
    {
        OnSkillsInterrupted();
        status.isDuringAttack1 = false;
        status.isDuringAttack2 = false;
        if (isStun) t?.Kill();
        else
        {
            // a throw's own stun: the arc needs the body kinematic, or he drops out of its hold
            if (entity.isThrownAway) rb.Velocity = Vector2.Zero;
            else SetKinematic(false);
            ClearMainTrackAnimation();
            isStun = true;
            skeleAnim.State.SetAnimation(mainTrack, stunAnim, isLoop);
        }
        t = _stunEnd = Tweens.Delay(second, _endStun, realTime: true, reuse: _stunEnd).SetOwner(GameObject);
    }

    /// <summary>Before a throw or the death: the meditation stops, the pose goes back to setup. No cooldown starts.</summary>
    public override void ClearOnThrowAway()
    {
        base.ClearOnThrowAway();
        EndMeditation();
        ClearMainTrackAnimation();
        ClearSlot();
    }

    /// <summary>Q: untouchable until its animation ends; its "attack" strikes every enemy in reach.</summary>
    public override void PlaySkill1()
    {
        isHealthPlus = false;
        ClearMainTrackAnimation();
        Sound(AudioType.yi_skill1);
        status.isImmortal = true;
        if (isUlt) ClearSubTrackAnimation();
        Play(V(skill1, skill1Ult));
    }

    /// <summary>W: sit down; the meditation starts when the sitting ends.</summary>
    public override void PlaySkill2()
    {
        ClearMainTrackAnimation();
        isHealthPlus = true;
        if (isUlt) ClearSubTrackAnimation();
        Play(V(skill2_1, skill2_1Ult));
    }

    /// <summary>E: the slash; its "attack" turns the box into an E box.</summary>
    public override void PlaySkill3()
    {
        ClearMainTrackAnimation();
        isHealthPlus = false;
        Play(V(skill3, skill3Ult));
    }

    /// <summary>
    /// R: damage and speed are their maximum times the fourth factor for <see cref="timeInUlt"/>
    /// real seconds from this cast; a second R restarts the time and recomputes from the maximum.
    /// </summary>
    public override void PlaySkill4()
    {
        ultEnd.Kill();
        isHealthPlus = false;
        Play(skill4);
        ClearSlot();
        isUlt = true;
        Sound(AudioType.yi_skill4);
        var factor = playerInfor.infor.percentDamageSkill4;
        status.damage = status.maxDamage * factor;
        status.moveSpeed = status.maxMoveSpeed * factor;
        ultEnd = Tweens.Delay(timeInUlt, _endUlt, realTime: true, reuse: ultEnd).SetOwner(GameObject);
    }

    public override void PlayNormalAttack()
    {
        ClearMainTrackAnimation();
        ClearBones();
        Play(V(attack1, attack1Ult));
    }

    public override void PlayMove()
    {
        if (isUlt)
        {
            ClearSubTrackAnimation();
            skeleAnim.State.SetAnimation(subTrack, mix_Ult, true);
        }
        ClearMainTrackAnimation();
        Play(V(moveName, moveUltName), true);
    }

    /// <summary>The crouch; he makes no jump sound and no dust.</summary>
    public override void PlayJump(int direction)
    {
        SetUsingSkill(true);
        ClearMainTrackAnimation();
        ClearBones();
        this.direction = direction;
        Play(V(jump1, jump1Ult), false, JumpTimeScale);
    }

    public override void ChangeStateOnGrounded()
    {
        base.ChangeStateOnGrounded();
        if (isStun || playerInfor.isDeath) return;
        Play(V(jump3, jump3Ult), false, LandTimeScale);
    }

    /// <summary>
    /// A stun, a throw, a death or a hiding cuts his skill off: the meditation stops with its
    /// reduction, heals and hum, Q's protection goes, and the cut W or Q animation is dropped, so it
    /// can neither start the meditation again nor a cooldown at its end (a stun that finds him
    /// already stunned plays no stun animation over it). R runs on through a stun or a throw (it
    /// lasts real seconds from the cast); it ends, with its look, when he dies or leaves the field.
    /// No cooldown starts.
    /// </summary>
    public override void OnSkillsInterrupted()
    {
        var n = skeleAnim.State.GetCurrent(mainTrack)?.Animation.Name;
        var inQ = n == skill1 || n == skill1Ult;
        var inW = isHealthPlus || isOnW;
        EndMeditation();
        if (inQ) status.isImmortal = false;
        var leaving = playerInfor.isDeath || !GameObject.ActiveInHierarchy;
        if (leaving && isUlt) EndUlt(false);
        if (!inQ && !inW) return;
        ClearMainTrackAnimation();
        ClearSlot();
    }

    // --- Yi's own operations ---------------------------------------------------------------------------

    /// <summary>Ends the meditation early: no more heals or reduction, and he stands up (whose end starts W's cooldown).</summary>
    public void TurnOffW()
    {
        isOnW = false;
        entity.decreaseDamage = 0f;
        StopRoutine(countDownW);
        ClearMainTrackAnimation();
        ClearSlot();
        Play(V(skill2_3, skill2_3Ult));
    }

    /// <summary>The meditation: its hum, then a heal of 3 % of full health at once and every 0.5 game seconds.</summary>
    public IEnumerator CountDownW() => _meditation.Arm();

    /// <summary>The meditation's hum and flag; the heal it then gives at each step.</summary>
    internal float BeginHeals()
    {
        Sound(AudioType.yi_skill2);
        var heal = MeditationHeal * status.maxHealth;
        isOnW = true;
        return heal;
    }

    // --- the hit frames and the combo ------------------------------------------------------------------

    void StartMeditation()
    {
        ClearMainTrackAnimation();
        Play(V(skill2_2, skill2_2Ult));
        StopRoutine(countDownW);
        AudioManager.instance?.StopAudio(AudioType.yi_skill2);
        countDownW = _meditating = StartRoutine(CountDownW(), _meditating);
        entity.decreaseDamage = MeditationReduction;
    }

    /// <summary>The meditation's state goes, with nothing started.</summary>
    void EndMeditation()
    {
        if (isOnW) AudioManager.instance?.StopAudio(AudioType.yi_skill2);
        isOnW = false;
        isHealthPlus = false;
        entity.decreaseDamage = 0f;
        StopRoutine(countDownW);
        countDownW = null;
    }

    /// <summary>
    /// R's end: the buff and its look go. From its timer he then returns to idle unless a skill
    /// plays; at a death or a hiding nothing more is played.
    /// </summary>
    void EndUlt(bool idle)
    {
        ultEnd.Kill();
        status.damage = status.maxDamage;
        status.moveSpeed = status.maxMoveSpeed;
        isUlt = false;
        ClearSlot();
        // the overlay also loops on under an attack or a jump; it must not outlast R
        ClearSubTrackAnimation();
        if (idle && !status.isUsingSkill && !isHealthPlus) PlayIdle();
    }

    void EndStun()
    {
        isStun = false;
        ClearSlot();
        PlayIdle();
    }

    /// <summary>At "call" a step ends; a queued follow-up starts in the current set, turned toward the held side.</summary>
    void OnCall(string n)
    {
        if (n == attack1 || n == attack1Ult)
        {
            status.isDuringAttack1 = false;
            if (!status.isNextAttack2) return;
            CheckSwap();
            ClearMainTrackAnimation();
            status.isNextAttack2 = false;
            Play(V(attack2, attack2Ult), false, 1f);
        }
        else if (n == attack2 || n == attack2Ult)
        {
            status.isDuringAttack2 = false;
            if (!status.isNextAttack3) return;
            CheckSwap();
            ClearMainTrackAnimation();
            status.isNextAttack3 = false;
            Play(V(attack3, attack3Ult), false, 1f);
        }
    }

    void OnAttack(string n)
    {
        if (n == skill3 || n == skill3Ult)
        {
            Sound(AudioType.yi_skill3);
            box.SetUp(PlayerAttack.AttackType.E);
        }
        else if (n.StartsWith("attack", StringComparison.Ordinal))
        {
            // the step digit after "attack" picks the sound
            var step = n.Length > 6 ? n[6] : ' ';
            Sound(step switch { '1' => AudioType.yi_atk1, '2' => AudioType.yi_atk2, _ => AudioType.yi_atk3 });
            box.SetUp(PlayerAttack.AttackType.A);
        }
        else if (n == skill1 || n == skill1Ult) StrikeAround();
    }

    /// <summary>Q's strike: every enemy whose horizontal distance is below the reach, each with its own critical roll.</summary>
    void StrikeAround()
    {
        var x = Transform.Position.X;
        // a copy: a kill takes its enemy off the live list
        var targets = _strikeTargets;
        targets.Clear();
        targets.AddRange(EnemyManager.ins!.enemies);
        foreach (var enemy in targets)
        {
            if (MathF.Abs(enemy.Transform.Position.X - x) >= rangeSkill1) continue;
            var d = status.damage * playerInfor.infor.percentDamageSkill1;
            var isCrit = GameHelper.IsCrit(status.crit);
            if (isCrit) d *= status.critDamage + 1f;
            enemy.TakenDamage(d, 1f, EffectType.Yi_Impact, isCrit, DamageState.None, 0f, 0f);
        }
    }

    // room for a full field from the start, so a crowd met late grows nothing
    readonly List<Enemy> _strikeTargets = new(32);

    bool IsAttack(string n) =>
        n == attack1 || n == attack2 || n == attack3 || n == attack1Ult || n == attack2Ult || n == attack3Ult;

    static void Sound(AudioType type) => AudioManager.instance?.PlayAudio(type);
}
