using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Lucian, the gunslinger. Every step of his combo fires a shot, and the combo moves on when a
/// step completes. Q lunges and fires a piercing beam (his Q box), W fires a flare that bursts on
/// the first enemy or after a second, E is a dash in three stages, and R is a barrage of shots
/// for <see cref="timeInUlt"/> seconds while the pad walks him backwards. Q's and W's "call",
/// E's end and R's end are each followed by his passive: a free shot on the top track, which
/// never locks the controls itself.
///
/// The barrage runs on its own routine: a stun or a throw does not stop it (its end cuts the stun
/// with the passive shot); a hiding or the death ends it for good, with no passive shot.
/// </summary>
public sealed class Lucian_PlayerPlayAnimation : PlayerPlayAnimation
{
    /// <summary>The passive shot plays this much faster than the driver's speed.</summary>
    public const float PassiveTimeScale = 1.5f;
    /// <summary>Once the passive has run, normal shots start up to this far above or below the muzzle.</summary>
    public const float PassiveJitter = 0.06f;
    /// <summary>R shots start this far below the muzzle for an odd count, above it for an even one.</summary>
    public const float UltHeight = 0.05f;
    /// <summary>E's dash speed over the skill move speed.</summary>
    public const float DashFactor = 1.4f;
    public const float LandTimeScale = 3f;

    static readonly AudioType[] Shots = [AudioType.luci_atk1, AudioType.luci_atk2, AudioType.luci_atk3];

    public string skill1 = "";
    public string skill2 = "";
    public string skill3_1 = "";
    public string skill3_2 = "";
    public string skill3_3 = "";
    /// <summary>R's body, looping on the main track, and its overlay, looping on the overlay track.</summary>
    public string skill4_move = "";
    public string skill4_mix = "";
    /// <summary>Where shots and the flare start: the near pistol's muzzle.</summary>
    public Transform shootPoint = null!;
    public PlayerAttack skill1Box = null!;
    /// <summary>Seconds of game time the barrage lasts, and between two of its shots.</summary>
    public float timeInUlt;
    public float betweenShootUlt;
    public bool isUlt;
    /// <summary>Set by the first passive shot, for the hero's life.</summary>
    public bool isPassive;
    /// <summary>The current W has not fired its flare yet.</summary>
    public bool isATSkill2;
    public Routine? countDownUltimate;

    float Facing => Transform.LocalScale.X;

    // --- overrides, in slot order ----------------------------------------------------------------

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case "move":
                rb.Velocity = new Vector2((n == skill1 ? status.moveOnSkill : status.moveSpeed) * Facing, 0f);
                break;
            case "move-end":
                MoveEnd();
                break;
            case "call":
                if (n == skill1 || n == skill2) PassiveShot(afterCall: true);
                break;
            case "attack":
                OnAttack(n);
                break;
        }
    }

    /// <summary>
    /// Every animation but idle, the run, the blink and attack3 locks the controls (so the passive
    /// on the top track never does); the attacks, and once the passive has run every animation,
    /// let a held side queue a turn, which Q, W and E's first stage take back.
    /// </summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == skill2) isATSkill2 = true;
        if (ApplyGate(n, attack3)) return;
        if (n == attack1 || n == attack2 || n == attack3 || isPassive) playerInfor.isCanMoveOnSkill = true;
        if (n == skill1 || n == skill2 || n == skill3_1) playerInfor.isCanMoveOnSkill = false;
        MarkComboStep(n);
    }

    /// <summary>Q: the lunge and its beam, driven by its events.</summary>
    public override void PlaySkill1() => PlayFresh(skill1);

    /// <summary>W: the flare leaves at "attack".</summary>
    public override void PlaySkill2() => PlayFresh(skill2);

    /// <summary>E: its first stage; each stage's end starts the next.</summary>
    public override void PlaySkill3()
    {
        PlayFresh(skill3_1);
        AudioManager.instance?.PlayAudio(AudioType.dash);
    }

    /// <summary>R: both loops, and the barrage started afresh.</summary>
    public override void PlaySkill4()
    {
        skeleAnim.State.ClearTracks();
        ClearSlot();
        skeleAnim.State.SetAnimation(mainTrack, skill4_move, true).TimeScale = speed;
        skeleAnim.State.SetAnimation(subTrack, skill4_mix, true).TimeScale = speed;
        isUlt = true;
        StopRoutine(countDownUltimate);
        countDownUltimate = StartRoutine(CountDownUltimate(), countDownUltimate);
    }

    /// <summary>The base landing, then the landing animation, unless stunned or dead.</summary>
    public override void ChangeStateOnGrounded()
    {
        base.ChangeStateOnGrounded();
        if (isStun || playerInfor.isDeath) return;
        skeleAnim.State.SetAnimation(mainTrack, jump3, false).TimeScale = LandTimeScale;
    }

    /// <summary>
    /// The combo moves on here, when a step completes with the next one queued; attack3's end
    /// (on either track) clears the top track; a step with nothing queued ends as the base ends it.
    /// </summary>
    public override void OnCompleteNormalAttack(string animName)
    {
        if (animName == attack1 || animName == attack2)
        {
            var queued = animName == attack1 ? status.isNextAttack2 : status.isNextAttack3;
            ComboCall(animName);
            if (queued) return;
        }
        else if (animName == attack3) ClearTopTrackAnimation();
        base.OnCompleteNormalAttack(animName);
    }

    /// <summary>Q and W end in idle unless their passive cut them; E's stages follow each other, its end fires the passive.</summary>
    public override void OnCompleteskill(string animName)
    {
        if (animName == skill1 || animName == skill2) PlayIdle();
        else if (animName == skill3_1)
        {
            ClearMainTrackAnimation();
            skeleAnim.State.SetAnimation(mainTrack, skill3_2, false).TimeScale = speed;
            rb.Velocity = new Vector2(Facing, 0f) * status.moveOnSkill * DashFactor;
        }
        else if (animName == skill3_2)
        {
            ClearMainTrackAnimation();
            ClearSlot();
            skeleAnim.State.SetAnimation(mainTrack, skill3_3, false).TimeScale = speed;
            rb.Velocity = Vector2.Zero;
        }
        else if (animName == skill3_3) PassiveShot(afterCall: false);
    }

    /// <summary>
    /// A stun or a throw leaves the barrage running. A hiding or the death ends it for good: no
    /// more shots, no passive, both loops gone, and (back from a swap) idle with the controls free.
    /// </summary>
    public override void OnSkillsInterrupted()
    {
        if (!playerInfor.isDeath && GameObject.ActiveInHierarchy) return;
        StopRoutine(countDownUltimate);
        countDownUltimate = null;
        if (!isUlt) return;
        isUlt = false;
        ClearMainTrackAnimation();
        ClearSubTrackAnimation();
        ClearSlot();
        if (!playerInfor.isDeath) PlayIdle();
    }

    // --- his own operations ----------------------------------------------------------------------------

    void OnAttack(string n)
    {
        if (n == skill1)
        {
            Sound(AudioType.luci_skill1);
            skill1Box.SetDamage(status.damage * playerInfor.infor.percentDamageSkill1, DamageState.None, 0f, 0f, EffectType.Lucian_Impact);
        }
        else if (n == skill2)
        {
            // a second "attack" of the same cast launches nothing
            if (!isATSkill2) return;
            Sound(AudioType.luci_skill2);
            isATSkill2 = false;
            var flare = HeroSkillObjects.Take<Lucian_WMissle>(PlayerCompositeType.Lucian_W, shootPoint.Position, 0f);
            flare.OnInstance(new Vector2(Facing, 0f), playerInfor);
        }
        else if (n == attack1) NormalShot(AudioType.luci_atk1);
        else if (n == attack2) NormalShot(AudioType.luci_atk2);
        else if (n == attack3) NormalShot(AudioType.luci_atk3);
    }

    void NormalShot(AudioType sound)
    {
        Sound(sound);
        InstanceNormalMissle();
    }

    /// <summary>A shot from the muzzle, at a random height about it once the passive has run.</summary>
    public void InstanceNormalMissle()
    {
        var at = shootPoint.Position;
        if (isPassive) at.Y += World.Random.Range(-PassiveJitter, PassiveJitter);
        var shot = HeroSkillObjects.Take<LucianMissle>(PlayerCompositeType.Lucian_Missle, at, 0f);
        shot.Transform.LocalScale = Transform.LocalScale;
        shot.OnInstanceNormal(Facing, playerInfor);
    }

    /// <summary>R shot <paramref name="count"/>: below the muzzle for an odd count, above it for an even one.</summary>
    public void InstanceMissleUlt(int count)
    {
        var at = shootPoint.Position + new Vector3(0f, count % 2 == 1 ? -UltHeight : UltHeight, 0f);
        var shot = HeroSkillObjects.Take<LucianMissle>(PlayerCompositeType.Lucian_Missle, at, 0f);
        shot.Transform.LocalScale = Transform.LocalScale;
        shot.OnInstanceUltimate(Facing, playerInfor);
    }

    /// <summary>
    /// The barrage: at most one shot a frame, each moving the next shot's time on by
    /// <see cref="betweenShootUlt"/>, so a long frame is caught up one shot a frame. Its end clears
    /// both loops and fires the passive.
    /// </summary>
    IEnumerator CountDownUltimate()
    {
        var t = 0f;
        var next = 0f;
        var count = 0;
        while (t <= timeInUlt)
        {
            if (t >= next)
            {
                Sound(Shots[World.Random.Range(0, Shots.Length)]);
                InstanceMissleUlt(count);
                count++;
                next += betweenShootUlt;
            }
            yield return Wait.Frame;
            t += World.Time.Delta;
        }
        countDownUltimate = null;
        isUlt = false;
        ClearMainTrackAnimation();
        ClearSubTrackAnimation();
        ClearSlot();
        PassiveShot(afterCall: false);
    }

    /// <summary>
    /// The free shot: a queued turn first, then attack3 on the top track in place of the skill's
    /// own animation, whose completion therefore never comes.
    /// </summary>
    void PassiveShot(bool afterCall)
    {
        if (input.isNextFlip)
        {
            input.isNextFlip = false;
            input.Flip();
        }
        isPassive = true;
        ClearMainTrackAnimation();
        if (afterCall) ClearSlot();
        skeleAnim.State.SetAnimation(topTrack, attack3, false).TimeScale = speed * PassiveTimeScale;
    }

    void PlayFresh(string animation)
    {
        skeleAnim.State.ClearTracks();
        ClearSlot();
        skeleAnim.State.SetAnimation(mainTrack, animation, false).TimeScale = speed;
    }

    static void Sound(AudioType type) => AudioManager.instance?.PlayAudio(type);
}
