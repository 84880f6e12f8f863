using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Leona, the sun knight. Q is a shield bash at a run that stuns, W raises a guard of light that
/// takes 30 % off every hit on her for a while and then bursts around her (the burst waits while
/// she is in the air or in E's dash), E is a strike that throws the blade's light ahead and a
/// dash along it, and R calls a sun down on the nearest enemy. Q, E's strike, the burst and R mark
/// the enemies they hit; her normal hits take the mark for ×1.2. She replaces the base
/// completion handler for her skills, and all her cooldowns start at the cast.
///
/// W's opening and stance play on the overlay track, so the stance goes on over a walk or a
/// fight; the burst plays there too while another action runs, else on the main track.
/// Time bases: the stance counts game time.
/// </summary>
public sealed class Leona_PlayAnimation : PlayerPlayAnimation
{
    /// <summary>Share of every hit on her the stance takes off.</summary>
    public const float StanceReduction = 0.3f;
    public const float LandTimeScale = 3f;

    public string skill1 = "";
    /// <summary>W: the opening, the stance loop, the burst.</summary>
    public string skill2_1 = "";
    public string skill2_2 = "";
    public string skill2_3 = "";
    /// <summary>E: the strike, the gather, the dash, the landing.</summary>
    public string skill3_1 = "";
    public string skill3_2 = "";
    public string skill3_3 = "";
    public string skill3_4 = "";
    public string skill4 = "";
    /// <summary>The stance's length, game seconds.</summary>
    public float timeW = 3f;
    /// <summary>The running stance countdown; none once it has ended or been stopped.</summary>
    public Routine? wCoroutine;
    /// <summary>W's opening is playing.</summary>
    public bool isOnSkill2;
    /// <summary>The burst is waiting for a landing or the end of E.</summary>
    public bool isBoomSkill2;
    /// <summary>E is in its dash stages.</summary>
    public bool isUsingSkill3_3;
    public Leona_Attack at12Box = null!;
    public Leona_Attack skill1Box = null!;
    public Leona_Attack skill3Box = null!;
    /// <summary>Where W's burst appears.</summary>
    public Transform shootPoint = null!;

    float Facing => Transform.LocalScale.X;

    void Play(string name) => skeleAnim.State.SetAnimation(mainTrack, name, false).TimeScale = speed;

    // --- overrides, in slot order ----------------------------------------------------------------

    /// <summary>Every skill animation by name; any other goes to the base handler (the jump, the run and the combo).</summary>
    protected override void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == skill1 || n == skill4) PlayIdle();
        else if (n == skill2_1)
        {
            OnSkill2Change();
            // a stun during the opening keeps its own animation; its end brings the idle
            if (!isStun) PlayIdle();
        }
        else if (n == skill2_3)
        {
            if (trackEntry.TrackIndex == subTrack) ClearSubTrackAnimation();
            else
            {
                ClearMainTrackAnimation();
                PlayIdle();
            }
        }
        else if (n == skill3_2)
        {
            ClearMainTrackAnimation();
            Play(skill3_3);
            Sound(AudioType.dash);
            rb.Velocity = new Vector2(status.moveOnSkill * Facing, 0f);
        }
        else if (n == skill3_3)
        {
            ClearMainTrackAnimation();
            rb.Velocity = Vector2.Zero;
            Play(skill3_4);
        }
        else if (n == skill3_4)
        {
            if (isBoomSkill2) BurstAfterWaiting();
            else PlayIdle();
            isUsingSkill3_3 = false;
        }
        else base.OnComplete(trackEntry);
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case "move":
                if (n == skill1) rb.Velocity = new Vector2(status.moveOnSkill * Facing, 0f);
                else MoveForward();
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
    /// The gate (the stance loop and a burst on the overlay track leave it alone), the side-step
    /// permission, the combo steps, and the burst object when the burst starts.
    /// </summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (ApplyGate(n, skill2_2, skill2_3)) return;
        if (n == skill2_3 && trackEntry.TrackIndex == mainTrack) SetUsingSkill(true);
        if (n == attack1 || n == attack2 || n == attack3 || n == skill4) playerInfor.isCanMoveOnSkill = true;
        else if (n == skill1 || n == skill2_1 || n == skill3_1) playerInfor.isCanMoveOnSkill = false;
        MarkComboStep(n);
        if (n == skill2_3) SpawnBurst();
    }

    /// <summary>After a run: idle as after anything else; the bones keep their pose until idle keys them.</summary>
    public override void PlayIdleAfterMove() => PlayIdle();

    /// <summary>Her combo starts at her own speed, without the base's scaler.</summary>
    public override void PlayNormalAttack()
    {
        ClearMainTrackAnimation();
        Play(attack1);
    }

    /// <summary>The crouch at twice her speed, with the jump's sound and no dust.</summary>
    public override void PlayJump(int direction)
    {
        Sound(AudioType.JumpSFX);
        this.direction = direction;
        SetUsingSkill(true);
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, jump1, false).TimeScale = speed * JumpTimeScale;
    }

    /// <summary>The base landing, then the landing animation, unless stunned or dead.</summary>
    public override void ChangeStateOnGrounded()
    {
        base.ChangeStateOnGrounded();
        if (isStun || playerInfor.isDeath) return;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, jump3, false).TimeScale = LandTimeScale;
    }

    /// <summary>The take-off as the base's; the landing's end lets a waiting burst go. The blink's end is not handled.</summary>
    public override void OnCompleteJump(string animName)
    {
        if (animName == jump1) base.OnCompleteJump(animName);
        else if (animName == jump3)
        {
            rb.Velocity = Vector2.Zero;
            if (isBoomSkill2) BurstAfterWaiting();
            else PlayIdle();
        }
    }

    /// <summary>Before a stun, a throw or the death: the base clear, and her running skills end (<see cref="EndSkills"/>).</summary>
    public override void ClearOnThrowAway()
    {
        base.ClearOnThrowAway();
        EndSkills();
    }

    /// <summary>Q: the bash; "move" dashes her in, its box marks and stuns.</summary>
    public override void PlaySkill1()
    {
        ClearMainTrackAnimation();
        Play(skill1);
    }

    /// <summary>W: the opening on the overlay track; the stance starts when it ends.</summary>
    public override void PlaySkill2()
    {
        isOnSkill2 = true;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(subTrack, skill2_1, false).TimeScale = speed;
        Sound(AudioType.leo_skill21);
    }

    /// <summary>E: the strike; its "call" moves on to the dash stages.</summary>
    public override void PlaySkill3()
    {
        ClearMainTrackAnimation();
        Play(skill3_1);
    }

    /// <summary>R: its "call" brings the sun down on the nearest enemy.</summary>
    public override void PlaySkill4()
    {
        ClearMainTrackAnimation();
        Play(skill4);
    }

    /// <summary>A stun, a throw, a death or a hiding cuts her skill off (<see cref="EndSkills"/>).</summary>
    public override void OnSkillsInterrupted() => EndSkills();

    // --- Leona's own operations ------------------------------------------------------------------

    /// <summary>Ends W's opening early: the stance starts at once, and the caller plays its skill on the main track.</summary>
    public void OnSkill2Change()
    {
        isOnSkill2 = false;
        StopRoutine(wCoroutine);
        wCoroutine = StartRoutine(CountDownW(), wCoroutine);
        skeleAnim.State.SetAnimation(subTrack, skill2_2, true).TimeScale = speed;
    }

    /// <summary>
    /// The stance: 30 % off every hit for <see cref="timeW"/> game seconds, then the burst, or a
    /// waiting burst while she is in the air or in E's dash.
    /// </summary>
    public IEnumerator CountDownW()
    {
        entity.decreaseDamage = StanceReduction;
        yield return Wait.Seconds(timeW);
        wCoroutine = null;
        entity.decreaseDamage = 0f;
        if (isUsingSkill3_3 || !status.isGrounded)
        {
            isBoomSkill2 = true;
            yield break;
        }
        isBoomSkill2 = false;
        ClearSubTrackAnimation();
        if (status.isUsingSkill) skeleAnim.State.SetAnimation(subTrack, skill2_3, false).TimeScale = speed;
        else
        {
            ClearMainTrackAnimation();
            SetUsingSkill(true);
            Play(skill2_3);
        }
    }

    // --- the hit frames, the burst and the strike -------------------------------------------------

    /// <summary>
    /// What a cut leaves of her skills: a running stance ends with its reduction and its loop, and
    /// no burst (a burst already waiting keeps waiting); E's dash stages are over.
    /// </summary>
    void EndSkills()
    {
        isUsingSkill3_3 = false;
        if (wCoroutine == null) return;
        StopRoutine(wCoroutine);
        wCoroutine = null;
        entity.decreaseDamage = 0f;
        ClearSubTrackAnimation();
        ClearSlot();
    }

    /// <summary>A waiting burst goes off on the main track.</summary>
    void BurstAfterWaiting()
    {
        isBoomSkill2 = false;
        ClearSubTrackAnimation();
        ClearMainTrackAnimation();
        Play(skill2_3);
        SetUsingSkill(true);
    }

    void SpawnBurst()
    {
        var burst = HeroSkillObjects.Take<Leona_Exp>(PlayerCompositeType.Leona_Exp, shootPoint.Position, 0f);
        burst.OnInstance(playerInfor);
    }

    void OnCall(string n)
    {
        if (n == skill3_1)
        {
            ClearMainTrackAnimation();
            isUsingSkill3_3 = true;
            Play(skill3_2);
        }
        else if (n == skill4) CallSun();
        else
        {
            // the third step starts from the setup slots
            if (n == attack2 && status.isNextAttack3) ClearSlot();
            ComboCall(n);
        }
    }

    void OnAttack(string n)
    {
        if (n == attack1) Sound(AudioType.leo_atk1);
        else if (n == attack2) Sound(AudioType.leo_atk2);
        else if (n == attack3)
        {
            Sound(AudioType.leo_atk3);
            skill3Box.SetUp(PlayerAttack.AttackType.None, 0);
        }
        else if (n == skill3_1)
        {
            skill3Box.SetUp(PlayerAttack.AttackType.None, 1);
            Sound(AudioType.leo_skill3);
        }
        else if (n == skill1) Sound(AudioType.leo_skill1);
    }

    /// <summary>R's strike on the ground under the enemy nearest to her by horizontal distance, or at x 0 with none.</summary>
    void CallSun()
    {
        Sound(AudioType.leo_skill4);
        var enemies = EnemyManager.ins!.enemies;
        var x = enemies.Count == 0 ? 0f : GameHelper.GetNearestEnemy(enemies, null, Transform.Position)!.Transform.Position.X;
        var strike = HeroSkillObjects.Take<Leona_Ultimate>(PlayerCompositeType.Leona_Ult, new Vector3(x, Resolution.Ins!.groundY, 0f), 0f);
        strike.PlayAnim(playerInfor);
    }

    static void Sound(AudioType type) => AudioManager.instance?.PlayAudio(type);
}
