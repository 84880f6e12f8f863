using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Vayne, the crossbow huntress with a mode switch. Her attacks are single bolts; Q is a tumble
/// with a shot; W, on the overlay track, sends a running decoy that swallows enemy bullets, makes
/// her see-through for a moment and powers up her next bolt; E is an animation only; R's end
/// switches her into the empowered mode for a while: damage at 1.5 × its maximum, the empowered
/// set of animations, and a Q that blinks her forward. W and R never lock the controls. She plays
/// no sounds.
///
/// Time bases: the empowered mode and the see-through end in real time; the bolts and the decoy
/// live on game time.
/// </summary>
public sealed class VaynePlayAnimation : PlayerPlayAnimation
{
    public const float UltDamage = 1.5f;
    public const float SeeThroughAlpha = 0.4f;
    public const float Skill1TimeScale = 1.2f;
    public const float BlinkOutTimeScale = 1.3f;
    public const float BlinkInTimeScale = 1.4f;
    public const float LandTimeScale = 3f;
    /// <summary>Her bolts are drawn this much taller than she is wide.</summary>
    public const float ArrowHeight = 1.2f;

    public string skill1 = "";
    public string skill2 = "";
    public string skill3 = "";
    public string skill4 = "";
    public string attack_ULT = "";
    public string idle_Ult = "";
    public string move_Ult = "";
    /// <summary>The empowered Q: the stage before the blink and the one after it, with the shot.</summary>
    public string skill1_1Ult = "";
    public string skill1_2Ult = "";
    public string skill2_Ult = "";
    public string skill3_Ult = "";
    /// <summary>Where her bolts start.</summary>
    public Transform shootPoint = null!;
    /// <summary>Playback speed of the empowered attack.</summary>
    public float speedNormalAttack;
    public bool isOnUlt;
    public bool isOnW;
    /// <summary>Real seconds the empowered mode lasts.</summary>
    public float timeInUlt;
    /// <summary>Real seconds the see-through lasts.</summary>
    public float timeInW = 1.5f;
    /// <summary>The tumble's speed.</summary>
    public float speedInQ;
    public float blinkDistance = 2f;
    /// <summary>The next bolt carries W's factor.</summary>
    public bool isNextAttackAddDamage;
    public Tween? ultTween;
    public Tween? wTween;

    // every end timer of the empowered mode, so a death or a hiding kills them all
    readonly object ultTimers = new();
    Action? endUlt;
    Action? endW;

    float Facing => Transform.LocalScale.X;

    void Play(string name, bool loop, float timeScale) => skeleAnim.State.SetAnimation(mainTrack, name, loop).TimeScale = timeScale;

    // --- overrides, in slot order ----------------------------------------------------------------

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case "move":
                if (n == skill1) rb.Velocity = new Vector2(Facing * speedInQ, 0f);
                break;
            case "move-end":
                MoveEnd();
                break;
            case "call":
                ComboCall(n);
                break;
            case "attack":
                if (n == attack_ULT || n == attack1 || n == attack2 || n == attack3) InstanceNormalArrow(false);
                else if (n == skill1 || n == skill1_2Ult) InstanceNormalArrow(true);
                break;
        }
    }

    /// <summary>
    /// The gate (idles, runs, the hit blink, W and R leave it alone), the run and crouch flags,
    /// the side-step permission, the combo steps, and W's set-up when either W starts.
    /// </summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (ApplyGate(n, idle_Ult, move_Ult, skill2, skill2_Ult, skill4)) return;
        if (n == move_Ult)
        {
            SetMoving(true);
            return;
        }
        if (n == skill4 || n == skill2 || n == attack1 || n == attack2 || n == attack3 || n == skill1 || n == attack_ULT)
            playerInfor.isCanMoveOnSkill = true;
        else if (n == skill3) playerInfor.isCanMoveOnSkill = false;
        if (n == attack1) status.isDuringAttack1 = true;
        else if (n == attack2) status.isDuringAttack2 = true;
        else if (n == skill2 || n == skill2_Ult) StartW();
    }

    public override void PlayIdle()
    {
        SetUsingSkill(false);
        ClearMainTrackAnimation();
        Play(isOnUlt ? idle_Ult : idleAnim, true, speed);
    }

    public override void PlayIdleAfterMove()
    {
        SetUsingSkill(false);
        ClearMainTrackAnimation();
        ClearBones();
        Play(isOnUlt ? idle_Ult : idleAnim, true, speed);
    }

    /// <summary>Q: the tumble and its shot, or in the empowered mode the fade before the blink.</summary>
    public override void PlaySkill1()
    {
        ClearMainTrackAnimation();
        CheckOnW();
        if (isOnUlt) Play(skill1_1Ult, false, BlinkOutTimeScale);
        else Play(skill1, false, Skill1TimeScale);
    }

    /// <summary>W, on the overlay track: the rest of the body goes on as it was.</summary>
    public override void PlaySkill2()
    {
        ClearSubTrackAnimation();
        skeleAnim.State.SetAnimation(subTrack, isOnUlt ? skill2_Ult : skill2, false).TimeScale = speed;
    }

    /// <summary>E: an animation and nothing more.</summary>
    public override void PlaySkill3()
    {
        ClearMainTrackAnimation();
        CheckOnW();
        Play(isOnUlt ? skill3_Ult : skill3, false, speed);
    }

    /// <summary>R: the mode begins only if this animation completes.</summary>
    public override void PlaySkill4()
    {
        CheckOnW();
        ClearMainTrackAnimation();
        Play(skill4, false, speed);
    }

    /// <summary>The empowered attack has no combo: each press turns her to the held side and shoots once.</summary>
    public override void PlayNormalAttack()
    {
        ClearMainTrackAnimation();
        CheckOnW();
        if (isOnUlt)
        {
            CheckSwap();
            Play(attack_ULT, false, speedNormalAttack);
        }
        else Play(attack1, false, speed);
    }

    public override void PlayMove()
    {
        ClearMainTrackAnimation();
        Play(isOnUlt ? move_Ult : moveName, true, MoveTimeScale);
    }

    /// <summary>A plain landing from a walk off needs no landing animation; a real fall gets one, unless stunned or dead.</summary>
    public override void ChangeStateOnGrounded()
    {
        var plain = status.isGrounded && !status.isEndOfAttackJump;
        base.ChangeStateOnGrounded();
        if (plain || isStun || playerInfor.isDeath) return;
        ClearMainTrackAnimation();
        Play(jump3, false, LandTimeScale);
    }

    public override void OnCompleteNormalAttack(string animName)
    {
        if (animName == attack1 || animName == attack2 || animName == attack3)
        {
            status.isEndOfAttackJump = true;
            status.isCanAttackInJump = false;
        }
        else if (animName != attack_ULT) return;
        if (!status.isAttackOnJump)
        {
            PlayIdle();
            return;
        }
        ClearMainTrackAnimation();
        Play(jump2, false, 1f);
    }

    public override void OnCompleteMove(string animName)
    {
        if (animName != moveName && animName != move_Ult) return;
        SetMoving(false);
        PlayIdle();
    }

    public override void OnCompleteskill(string animName)
    {
        if (animName == skill1 || animName == skill1_2Ult || animName == skill3 || animName == skill3_Ult) PlayIdle();
        else if (animName == skill1_1Ult) Blink();
        else if (animName == skill2 || animName == skill2_Ult)
        {
            ClearSubTrackAnimation();
            if (!status.isUsingSkill) PlayIdle();
        }
        else if (animName == skill4) StartUlt();
    }

    /// <summary>
    /// At her death or her hiding both modes end for good, with no idle played: every end timer
    /// of the empowered mode and the see-through's dies (they run on real time and would play idle
    /// over a dead Vayne, or fire on a hidden one while another hero is in play), her damage is
    /// its maximum again and she is opaque. A stun or a throw leaves both modes running. The W
    /// bonus on the next bolt stays either way.
    /// </summary>
    public override void OnSkillsInterrupted()
    {
        if (!playerInfor.isDeath && GameObject.ActiveInHierarchy) return;
        Tweens.KillGroup(ultTimers);
        ultTween = null;
        wTween?.Kill();
        if (isOnUlt)
        {
            isOnUlt = false;
            status.damage = status.maxDamage;
        }
        isOnW = false;
        GameHelper.SkeletonSetAlpha(skeleAnim, 1f);
        ClearSubTrackAnimation();
    }

    // --- Vayne's own operations --------------------------------------------------------------------

    /// <summary>Ends the see-through early: at the start of a normal attack, Q, E or R.</summary>
    public void CheckOnW()
    {
        if (!isOnW) return;
        wTween?.Kill();
        EndSeeThrough();
    }

    /// <summary>One bolt from the shoot point her way; the first after W carries W's factor.</summary>
    public void InstanceNormalArrow(bool isSkill1)
    {
        var arrow = HeroSkillObjects.Take<Vayne_Arrow>(PlayerCompositeType.Vayne_Arrow, shootPoint.Position, 0f);
        arrow.Transform.LocalScale = new Vector3(Facing, ArrowHeight, 1f);
        arrow.OnInstance(playerInfor, isSkill1, isNextAttackAddDamage);
        isNextAttackAddDamage = false;
    }

    /// <summary>The decoy, from where she stands, running her way at her speed.</summary>
    public void InstanceShadowClone()
    {
        var clone = HeroSkillObjects.Take<Vayne_ShadowClone>(PlayerCompositeType.Vayne_ShadowClone, Transform.Position, 0f);
        clone.Transform.LocalScale = Transform.LocalScale;
        clone.OnInstance(status.moveSpeed);
    }

    /// <summary>W starts (either set): the see-through starts over, the bonus is armed and the decoy leaves.</summary>
    void StartW()
    {
        wTween?.Kill();
        isOnW = true;
        isNextAttackAddDamage = true;
        InstanceShadowClone();
        GameHelper.SkeletonSetAlpha(skeleAnim, SeeThroughAlpha);
        wTween = Tweens.Delay(timeInW, endW ??= EndSeeThrough, realTime: true, reuse: wTween).SetOwner(GameObject);
    }

    void EndSeeThrough()
    {
        isOnW = false;
        GameHelper.SkeletonSetAlpha(skeleAnim, 1f);
    }

    /// <summary>
    /// R's end: the mode begins, with a timer of its own. A second R's timer does not cancel the
    /// first, which still ends the mode at its own time.
    /// </summary>
    void StartUlt()
    {
        isOnUlt = true;
        status.damage = status.maxDamage * UltDamage;
        ultTween = Tweens.Delay(timeInUlt, endUlt ??= EndUlt, realTime: true, reuse: ultTween).SetOwner(GameObject).SetGroup(ultTimers);
        PlayIdle();
    }

    void EndUlt()
    {
        isOnUlt = false;
        status.damage = status.maxDamage;
        if (!status.isUsingSkill) PlayIdle();
    }

    /// <summary>The empowered Q's blink: forward along x, kept inside the play area, then the shot.</summary>
    void Blink()
    {
        var p = Transform.Position;
        var limit = Resolution.Ins!.maxSizeX;
        Transform.Position = p with { X = Math.Clamp(p.X + blinkDistance * Facing, -limit, limit) };
        ClearMainTrackAnimation();
        Play(skill1_2Ult, false, BlinkInTimeScale);
    }
}
