using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Zed, the shadow blade. His combo cuts harder into a weakened enemy (his boxes), Q throws a
/// piercing dart, W leaves a shadow ahead that he can swap places with (a second W), E is a
/// spinning slash, and R calls two shadows above him, marks every enemy in reach and strikes them
/// all; each mark later deals its enemy half of what it took while marked. A living W shadow
/// copies his Q and E; during R, Q and E act through it alone.
///
/// W's cooldown starts when the shadow ends (its time, the swap), not at the cast. Time bases:
/// the shadow's life is game time.
/// </summary>
public sealed class Zed_PlayAnimation : PlayerPlayAnimation
{
    /// <summary>The combo's steps carry him this much faster than he runs.</summary>
    public const float AttackMoveFactor = 1.6f;
    public const float LandTimeScale = 3f;

    public string skill1 = "";
    public string skill2 = "";
    public string skill3 = "";
    /// <summary>The three R animations he plays, in order.</summary>
    public string skill4_1 = "";
    public string skill4_2 = "";
    public string skill4_4 = "";
    /// <summary>Where his darts start.</summary>
    public Transform shootPoint = null!;
    /// <summary>How far ahead the W shadow is placed.</summary>
    public float distanceOfShadow;
    /// <summary>Sideways distance of each R shadow, and its height above him.</summary>
    public float distanceOfShadowUlt;
    public float high;
    /// <summary>Game seconds the W shadow lives, from the cast.</summary>
    public float wExistTime;
    /// <summary>Horizontal reach of the R marks and strike, the bound included.</summary>
    public float zedUltRange = 3f;
    /// <summary>The W shadow while it lives.</summary>
    public Zed_ShadowPlayAnimation? shadowAnim;
    /// <summary>The W window is open: a second W swaps.</summary>
    public bool isOnW;
    /// <summary>R runs: from the start of <see cref="skill4_1"/> to the end of <see cref="skill4_4"/>.</summary>
    public bool isOnUlt;
    /// <summary>The strike of this R has been started.</summary>
    public bool isUlt;

    Routine? shadowExist;
    readonly List<Enemy> _targets = [];

    float Facing => Transform.LocalScale.X;

    // --- overrides, in slot order ----------------------------------------------------------------

    /// <summary>
    /// The gate; R's start opens it and begins a fresh strike; the attacks and R let a held side
    /// queue a turn, Q, W and E do not.
    /// </summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (ApplyGate(n)) return;
        if (n == skill4_1)
        {
            isOnUlt = true;
            // a shadow's call that came after an interrupted R must not block this one's strike
            isUlt = false;
        }
        if (n.StartsWith("attack", StringComparison.Ordinal) || n == skill4_1) playerInfor.isCanMoveOnSkill = true;
        else if (n == skill1 || n == skill2 || n == skill3) playerInfor.isCanMoveOnSkill = false;
        MarkComboStep(n);
    }

    /// <summary>A living W shadow quits with him, and no cooldown starts.</summary>
    public override void PlayDie()
    {
        EndShadow();
        base.PlayDie();
    }

    /// <summary>Q: his dart at "attack" (not during R), and one from a living W shadow.</summary>
    public override void PlaySkill1()
    {
        if (!isOnUlt)
        {
            ClearMainTrackAnimation();
            skeleAnim.State.SetAnimation(mainTrack, skill1, false).TimeScale = speed;
        }
        shadowAnim?.PlaySkill1(0, 1f);
    }

    /// <summary>W: the cast (its "call" places the shadow) and the shadow's time; nothing while a shadow lives.</summary>
    public override void PlaySkill2()
    {
        if (IsHasShadow()) return;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill2, false).TimeScale = speed;
        StopRoutine(shadowExist);
        shadowExist = StartRoutine(ShadowExist(), shadowExist);
    }

    /// <summary>E: his slash (not during R), and a living W shadow's.</summary>
    public override void PlaySkill3()
    {
        if (!isOnUlt)
        {
            skeleAnim.State.ClearTracks();
            skeleAnim.State.SetAnimation(mainTrack, skill3, false).TimeScale = speed;
        }
        shadowAnim?.PlaySkill3(0, 1f);
    }

    public override void PlaySkill4()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill4_1, false).TimeScale = speed;
        Sound(AudioType.zed_skill4);
    }

    /// <summary>The walk; a living W shadow turns with him.</summary>
    public override void PlayMove()
    {
        base.PlayMove();
        if (shadowAnim != null) shadowAnim.Transform.LocalScale = Transform.LocalScale;
    }

    public override void ChangeStateOnGrounded()
    {
        base.ChangeStateOnGrounded();
        if (isStun || playerInfor.isDeath) return;
        skeleAnim.State.SetAnimation(mainTrack, jump3, false).TimeScale = LandTimeScale;
    }

    public override void OnCompleteskill(string animName)
    {
        if (animName == skill1 || animName == skill2 || animName == skill3) PlayIdle();
        else if (animName == skill4_4)
        {
            isUlt = false;
            isOnUlt = false;
            PlayIdle();
            ClearSlot();
        }
    }

    /// <summary>
    /// A stun, a throw, a death or a hiding ends R: its gates go, so later Q and E are his own
    /// again and a late shadow call starts no strike. Leaving the field (death, hiding) also ends
    /// a living W shadow with no cooldown, and a W cast or R cut off there is dropped, so it
    /// cannot place a shadow nobody times or leave him held in R when he comes back.
    /// </summary>
    public override void OnSkillsInterrupted()
    {
        isOnUlt = false;
        isUlt = false;
        if (!playerInfor.isDeath && GameObject.ActiveInHierarchy) return;
        EndShadow();
        var n = skeleAnim.State.GetCurrent(mainTrack)?.Animation.Name;
        if (n != null && (n == skill2 || n == skill4_1 || n == skill4_2 || n == skill4_4))
        {
            ClearSlot();
            PlayIdle();
        }
    }

    // --- Zed's own operations --------------------------------------------------------------------

    /// <summary>The swap: he takes the W shadow's place, and the shadow goes.</summary>
    public void PlaySkill2_2()
    {
        if (shadowAnim == null) return;
        isOnW = false;
        Sound(AudioType.zed_tao_doibong);
        shadowAnim.PlayQuit();
        Transform.Position = shadowAnim.Transform.Position;
        shadowAnim = null;
        StopRoutine(shadowExist);
        shadowExist = null;
    }

    public bool IsHasShadow() => shadowAnim != null;

    /// <summary>R's strike, started by the first shadow that calls during this R; nothing outside R.</summary>
    public void PlaySkill4_4()
    {
        if (!isOnUlt || isUlt) return;
        skeleAnim.State.ClearTracks();
        skeleAnim.State.SetAnimation(mainTrack, skill4_4, false).TimeScale = speed;
    }

    /// <summary>The W window from the cast; when the time is up a shadow still there quits and W's cooldown starts.</summary>
    public IEnumerator ShadowExist()
    {
        isOnW = true;
        yield return Wait.Seconds(wExistTime);
        if (shadowAnim == null) yield break;
        isOnW = false;
        shadowAnim.PlayQuit();
        shadowAnim = null;
        CountDownSkill.Ins!.SetUseSkill2();
    }

    // --- the events -------------------------------------------------------------------------------

    /// <summary>Q hops, E walks, the combo's steps lunge.</summary>
    protected override void OnMoveEvent(string n)
    {
        if (n == skill1) rb.Velocity = new Vector2(status.moveOnSkill * Facing, 0f);
        else if (n == skill3) MoveForward();
        else if (n == attack1 || n == attack2 || n == attack3) rb.Velocity = new Vector2(status.moveSpeed * Facing * AttackMoveFactor, 0f);
    }

    protected override void OnCallEvent(string n)
    {
        if (n == attack1 || n == attack2) ComboCall(n);
        else if (n == skill2) PlaceShadow();
        else if (n == skill4_1)
        {
            ClearMainTrackAnimation();
            skeleAnim.State.SetAnimation(mainTrack, skill4_2, false);
        }
        else if (n == skill4_2) CallUltShadows();
    }

    protected override void OnAttackEvent(string n)
    {
        if (n.StartsWith("attack", StringComparison.Ordinal))
        {
            // the step digit after "attack" picks the sound
            var step = n.Length > 6 ? n[6] : ' ';
            Sound(step switch { '1' => AudioType.zed_atk1, '2' => AudioType.zed_atk2, _ => AudioType.zed_atk3 });
        }
        else if (n == skill1)
        {
            Sound(AudioType.zed_skill1);
            var dart = HeroSkillObjects.Take<Zed_Darts>(PlayerCompositeType.Zed_PhiTieu, shootPoint.Position, 0f);
            dart.Transform.LocalScale = Transform.LocalScale;
            dart.OnInstance(playerInfor);
        }
        else if (n == skill3) Sound(AudioType.zed_skill3);
        else if (n == skill4_4) Strike();
    }

    /// <summary>W's shadow, ahead of him within the play area, on the ground, facing his way.</summary>
    void PlaceShadow()
    {
        Sound(AudioType.zed_tao_doibong);
        var limit = Resolution.Ins!.maxSizeX - 1f;
        var x = Num.Clamp(Transform.Position.X + Facing * distanceOfShadow, -limit, limit);
        var shadow = HeroSkillObjects.Take<Zed_ShadowPlayAnimation>(PlayerCompositeType.Zed_Shadow, new Vector3(x, Resolution.Ins.groundY, 0f), 0f);
        shadow.Transform.LocalScale = Transform.LocalScale;
        shadowAnim = shadow;
        shadow.p = playerInfor;
        shadow.isQuit = false;
        shadow.PlayAppear(0, 1f);
    }

    /// <summary>Two shadows above him on either side, facing him, then a mark on every enemy in reach.</summary>
    void CallUltShadows()
    {
        var at = Transform.Position;
        var s = Facing;
        UltShadow(new Vector3(at.X + s * distanceOfShadowUlt, at.Y + high, at.Z), new Vector3(-s, 1f, 1f));
        UltShadow(new Vector3(at.X - s * distanceOfShadowUlt, at.Y + high, at.Z), Transform.LocalScale);
        foreach (var enemy in EnemyManager.ins!.enemies)
            if (InReach(enemy)) enemy.AddZedMark();
    }

    void UltShadow(Vector3 position, Vector3 scale)
    {
        var shadow = HeroSkillObjects.Take<Zed_ShadowPlayAnimation>(PlayerCompositeType.Zed_Shadow, position, 0f);
        shadow.Transform.LocalScale = scale;
        shadow.zedMain = this;
        shadow.p = playerInfor;
        shadow.PlaySkill4_3(0, 1f);
    }

    /// <summary>R's strike on every enemy in reach now, each with its own critical roll.</summary>
    void Strike()
    {
        // a copy: a kill takes its enemy off the live list
        _targets.Clear();
        _targets.AddRange(EnemyManager.ins!.enemies);
        foreach (var enemy in _targets)
            if (InReach(enemy)) ZedHit.Deal(enemy, playerInfor, playerInfor.infor.percentDamageSkill4);
        _targets.Clear();
    }

    bool InReach(Enemy enemy) => MathF.Abs(enemy.Transform.Position.X - Transform.Position.X) <= zedUltRange;

    /// <summary>A living W shadow quits and the window closes, with no cooldown.</summary>
    void EndShadow()
    {
        StopRoutine(shadowExist);
        shadowExist = null;
        isOnW = false;
        if (shadowAnim == null) return;
        shadowAnim.PlayQuit();
        shadowAnim = null;
    }

    static void Sound(AudioType type) => AudioManager.instance?.PlayAudio(type);
}
