using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Ekko, who plays with time. His blows stack a three-hit imprint; Q throws a blade that flies
/// out, hovers and homes back; W lobs a device that opens a time zone, which shields him once
/// when he steps in and stuns or slows enemies; E dashes, and a recast within a window blinks him
/// onto the nearest enemy for a strike; R sends him back to his afterimage, bursts and heals him.
///
/// The same driver plays the afterimage (<see cref="isShadow"/>), which only walks and stands.
/// E's cooldown starts at the recast or when the window closes, never at the first press.
///
/// Time bases: the recast window and the shield are game time (routine waits).
/// </summary>
public sealed class Ekko_PlayAnimation : PlayerPlayAnimation
{
    public const float ShieldShare = 0.05f;
    public const float HealShare = 0.1f;
    public const float RunTimeScale = 1.2f;
    public const float LandTimeScale = 3f;
    /// <summary>The combo's third step always plays at this speed.</summary>
    public const float Attack3TimeScale = 1.3f;
    /// <summary>How far ahead of the body point the blade thrown during the dash leaves, and how far above it the lob leaves.</summary>
    public const float DashThrowAhead = 1f;
    public const float LobAbove = 1f;

    public string skill1 = "";
    public string skill2_1 = "";
    /// <summary>The shield overlay: appear, hold (looped), vanish.</summary>
    public string skill2_shield1 = "";
    public string skill2_shield2 = "";
    public string skill2_shield3 = "";
    /// <summary>E: the dash, the recast's start, the strike.</summary>
    public string skill3_1 = "";
    public string skill3_2 = "";
    public string skill3_3 = "";
    /// <summary>R: the rewind, the burst.</summary>
    public string skill4_1 = "";
    public string skill4_2 = "";
    public bool isShadow;
    public bool isOnE;
    public bool isOnFirstE;
    public float timeOnE = 3f;
    public float timeOnW = 5f;
    /// <summary>Where the blade and the lob leave from, and where the blade comes home to.</summary>
    public Transform middleTarget = null!;
    public GameObject shadow = null!;
    public ShadowEkko_Input? shadowEkko;
    public bool isHasShadow;
    /// <summary>The input feeds the afterimage while set.</summary>
    public bool isHasUlt;
    public bool isOnW;
    public Routine? countDownE;
    public Routine? countDownW;
    public PlayerAttack normalBox = null!;
    public PlayerAttack skill3Box = null!;

    float Facing => Transform.LocalScale.X;

    void Play(string name, float timeScale, bool loop = false) => skeleAnim.State.SetAnimation(mainTrack, name, loop).TimeScale = timeScale;

    void PlayOverlay(string name, bool loop, float timeScale = 1f) => skeleAnim.State.SetAnimation(subTrack, name, loop).TimeScale = timeScale;

    // --- overrides, in slot order ----------------------------------------------------------------

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case "move":
                if (n == skill3_1)
                {
                    Sound(AudioType.dash);
                    rb.Velocity = new Vector2(status.moveOnSkill * Facing, 0f);
                }
                else MoveForward();
                break;
            case "move-end":
                MoveEnd();
                break;
            case "call":
                if (n == skill4_2) Burst();
                else ComboCall(n, Attack3TimeScale);
                break;
            case "attack":
                OnAttack(n);
                break;
        }
    }

    /// <summary>
    /// The gate (the shield overlay never locks the controls), the dash flag, the side-step
    /// permission, the combo steps, and the E strike's sound and box.
    /// </summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (ApplyGate(n, skill2_shield1, skill2_shield2, skill2_shield3)) return;
        if (n == skill3_1) isOnFirstE = true;
        if (n == attack1 || n == attack2 || n == attack3) playerInfor.isCanMoveOnSkill = true;
        else if (n == skill1 || n == skill2_1 || n == skill3_1 || n == skill4_1) playerInfor.isCanMoveOnSkill = false;
        if (n == attack1) status.isDuringAttack1 = true;
        else if (n == attack2) status.isDuringAttack2 = true;
        else if (n == skill3_3)
        {
            Sound(AudioType.eko_skill3);
            skill3Box.SetDamage(status.damage * playerInfor.infor.percentDamageSkill3, DamageState.None, 0f, 0f, EffectType.None);
        }
    }

    /// <summary>Each showing wears the skin; the hero (not the afterimage) then gets an afterimage where he stands, unless he has one.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        if (isShadow || isHasShadow) return;
        MakeShadow();
    }

    /// <summary>Hiding ends the skill as the base does; the hero's afterimage goes with him, so his next showing makes a new one.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        if (isShadow || !isHasShadow) return;
        DestroyShadow();
    }

    /// <summary>Q: during the dash a blade leaves at once, a step ahead and with no sound; otherwise the throw, whose "attack" looses it.</summary>
    public override void PlaySkill1()
    {
        if (isOnFirstE)
        {
            ThrowBlade(middleTarget.Position + new Vector3(Facing * DashThrowAhead, 0f, 0f));
            return;
        }
        ClearMainTrackAnimation();
        Play(skill1, speed);
    }

    /// <summary>W: the lob leaves at "attack".</summary>
    public override void PlaySkill2()
    {
        ClearMainTrackAnimation();
        Play(skill2_1, speed);
    }

    /// <summary>E: the dash; the recast window opens when it ends.</summary>
    public override void PlaySkill3()
    {
        ClearMainTrackAnimation();
        Play(skill3_1, speed);
    }

    /// <summary>R: the rewind; the afterimage stands still until it ends.</summary>
    public override void PlaySkill4()
    {
        ClearMainTrackAnimation();
        Sound(AudioType.eko_skill41);
        Play(skill4_1, speed);
        if (isHasShadow && shadowEkko != null && shadowEkko.Exists) shadowEkko.GetR();
    }

    public override void PlayMove()
    {
        ClearMainTrackAnimation();
        Play(moveName, RunTimeScale, loop: true);
    }

    public override void ChangeStateOnGrounded()
    {
        base.ChangeStateOnGrounded();
        if (isStun || playerInfor.isDeath) return;
        Play(jump3, LandTimeScale);
    }

    public override void OnCompleteskill(string animName)
    {
        if (animName == skill1 || animName == skill2_1 || animName == skill3_3 || animName == skill4_2) PlayIdle();
        else if (animName == skill3_1) OpenRecastWindow();
        else if (animName == skill2_shield1)
        {
            ClearSubTrackAnimation();
            PlayOverlay(skill2_shield2, loop: true);
        }
        else if (animName == skill2_shield3)
        {
            ClearSubTrackAnimation();
            ClearSlot();
        }
        else if (animName == skill3_2) Strike();
        else if (animName == skill4_1) Rewind();
    }

    /// <summary>R's cooldown has ended: a new afterimage where he stands, unless one exists or he is dead.</summary>
    public override void CallBackSkill4()
    {
        if (isHasShadow || playerInfor.isDeath) return;
        MakeShadow();
    }

    /// <summary>
    /// Before a stun, a throw or the death: the dash is over, so Q throws from the hand again; an R
    /// cut in its rewind lets the afterimage walk on, so the next R does not send him to a spot
    /// frozen for good. No cooldown changes.
    /// </summary>
    public override void ClearOnThrowAway()
    {
        isOnFirstE = false;
        if (skeleAnim.State.GetCurrent(mainTrack)?.Animation.Name == skill4_1 && shadowEkko != null && shadowEkko.Exists)
            shadowEkko.isR = false;
        base.ClearOnThrowAway();
    }

    /// <summary>
    /// A stun, a throw, a death or a hiding cuts the skill: the dash ends, flag and speed (a body
    /// left with the dash's speed would slide on under the fallen hero or after a swap). At a
    /// hiding the shield ends with its overlay and the recast window closes, starting no cooldown
    /// (their routines die with the hiding and would leave both set for good).
    /// </summary>
    public override void OnSkillsInterrupted()
    {
        if (isOnFirstE) MoveEnd();
        isOnFirstE = false;
        if (GameObject.ActiveInHierarchy) return;
        StopCount();
        StopRoutine(countDownW);
        countDownW = null;
        if (isOnW)
        {
            isOnW = false;
            status.shieldHP = 0f;
            ClearSubTrackAnimation();
        }
    }

    // --- Ekko's own operations -------------------------------------------------------------------------

    /// <summary>Called by the time zone the first time he stands in it: a shield of 5 % of full health for <see cref="timeOnW"/> seconds.</summary>
    public void PlaySkill2_Shield()
    {
        ClearSubTrackAnimation();
        PlayOverlay(skill2_shield1, loop: false, speed);
        StopRoutine(countDownW);
        countDownW = StartRoutine(OnSkill2(), countDownW);
    }

    /// <summary>The recast: the blink; the strike follows where he reappears. Nothing on the afterimage.</summary>
    public void PlaySkill3_2()
    {
        if (isShadow) return;
        // a combo step it cuts off has ended: its flags must not chain a step later
        status.isDuringAttack1 = status.isDuringAttack2 = false;
        status.isNextAttack2 = status.isNextAttack3 = false;
        ClearMainTrackAnimation();
        ClearSlot();
        Play(skill3_2, speed);
    }

    public IEnumerator OnSkill2()
    {
        isOnW = true;
        status.shieldHP = status.maxHealth * ShieldShare;
        yield return Wait.Seconds(timeOnW);
        status.shieldHP = 0f;
        ClearSubTrackAnimation();
        PlayOverlay(skill2_shield3, loop: false, speed);
        isOnW = false;
    }

    /// <summary>The recast window: open for <see cref="timeOnE"/> seconds, then E's cooldown starts.</summary>
    public IEnumerator CountDownE()
    {
        if (!isOnE) yield break;
        yield return Wait.Seconds(timeOnE);
        isOnE = false;
        CountDownSkill.Ins!.SetUseSkill3();
    }

    /// <summary>Closes the recast window without a cooldown.</summary>
    public void StopCount()
    {
        isOnE = false;
        StopRoutine(countDownE);
        countDownE = null;
    }

    // --- the hit frames and the steps ------------------------------------------------------------------

    void OnAttack(string n)
    {
        if (n == attack1 || n == attack2 || n == attack3)
        {
            normalBox.SetDamage(status.damage, DamageState.None, 0f, 0f, EffectType.None);
            Sound(n == attack1 ? AudioType.eko_atk1 : n == attack2 ? AudioType.eko_atk2 : AudioType.eko_atk3);
        }
        else if (n == skill1)
        {
            Sound(AudioType.eko_skill11);
            ThrowBlade(middleTarget.Position);
        }
        else if (n == skill2_1)
        {
            Sound(AudioType.eko_skill3_taovungchoang);
            var lob = HeroSkillObjects.Take<Ekko_Skill1>(PlayerCompositeType.Ekko_Q, middleTarget.Position + new Vector3(0f, LobAbove, 0f), 0f);
            lob.Transform.LocalScale = Transform.LocalScale;
            lob.OnInstanceSkill2(playerInfor);
        }
        else if (n == skill4_2 && isOnW) PlayOverlay(skill2_shield2, loop: true);
    }

    void ThrowBlade(Vector3 at)
    {
        var blade = HeroSkillObjects.Take<Ekko_Skill1>(PlayerCompositeType.Ekko_Q, at, 0f);
        blade.Transform.LocalScale = Transform.LocalScale;
        blade.OnInstance(playerInfor, status.damage * playerInfor.infor.percentDamageSkill1);
    }

    void OpenRecastWindow()
    {
        isOnE = true;
        isOnFirstE = false;
        StopRoutine(countDownE);
        countDownE = StartRoutine(CountDownE(), countDownE);
        PlayIdle();
    }

    /// <summary>After the blink: onto the nearest enemy, or, with none alive, a strike where he stands.</summary>
    void Strike()
    {
        if (isShadow) return;
        var target = GameHelper.GetNearestGameObject(GameObject, EnemyManager.ins?.GetAllEnemy());
        if (target != null) Transform.Position = new Vector3(target.Transform.Position.X, Transform.Position.Y, 0f);
        ClearMainTrackAnimation();
        Play(skill3_3, speed);
    }

    /// <summary>The rewind's end: back to the afterimage, if he has one, which goes; then the burst stage.</summary>
    void Rewind()
    {
        if (isOnW)
        {
            ClearSubTrackAnimation();
            ClearSlot();
        }
        ClearMainTrackAnimation();
        Play(skill4_2, 1f);
        if (!isHasShadow) return;
        if (shadowEkko != null && shadowEkko.Exists) Transform.Position = shadowEkko.Transform.Position;
        DestroyShadow();
    }

    /// <summary>R's blast on the ground at his feet, and a heal of a tenth of his full health.</summary>
    void Burst()
    {
        var burst = HeroSkillObjects.Take<Ekko_Skill4>(PlayerCompositeType.Ekko_Skill4,
            new Vector3(Transform.Position.X, Resolution.Ins!.groundY, 0f), 0f);
        playerInfor.AddHealth(status.maxHealth * HealShare);
        burst.OnInstance(playerInfor);
    }

    void MakeShadow()
    {
        isHasShadow = true;
        var copy = World.Instantiate(shadow, Transform.Position);
        shadowEkko = copy.GetComponent<ShadowEkko_Input>();
    }

    void DestroyShadow()
    {
        if (shadowEkko != null && shadowEkko.Exists) World.Destroy(shadowEkko.GameObject);
        shadowEkko = null;
        isHasShadow = false;
    }

    static void Sound(AudioType type) => AudioManager.instance?.PlayAudio(type);
}
