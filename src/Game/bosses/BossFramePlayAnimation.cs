using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What every boss driver shares: the entrance (immortal, decisions off, until the start
/// animation ends), the win pose when the heroes lose, and the death show: the death sound, the
/// pose cleared, the die animation at half speed with blasts bursting over the body, and the
/// boss destroyed 0.53 s after the animation ends (a boss never goes back to a pool).
/// A boss that aims names its aim bone, the arm that turns toward the aim point and the overlay
/// while which it does. A boss kind names its start, win and walk animations and adds its skills.
/// </summary>
public abstract class BossFramePlayAnimation : EnemyPlayAnimation
{
    /// <summary>Own time scale of the die animation.</summary>
    public const float DieTimeScale = 0.5f;
    /// <summary>Game seconds between death bursts.</summary>
    public const float BurstInterval = 0.2f;

    /// <summary>+1 walking right, −1 walking left; set by the decisions before a walk starts.</summary>
    public float directionMove = 1f;
    /// <summary>Anchors on the body where the death bursts appear.</summary>
    public List<Transform> expPos = [];
    /// <summary>The win pose is on: no deferred step of a skill may take the boss out of it.</summary>
    public bool isWin;
    /// <summary>The bone held at the aim point ("" for a boss that never aims).</summary>
    public string boneName = "";
    /// <summary>The bone turned toward the aim point while the aim overlay plays.</summary>
    public string aimArm = "";
    public Bone? bone;
    /// <summary>World point the aim bone is held at.</summary>
    public Vector3 targetPosition;

    /// <summary>What the boss's skill objects hold on to (made per life, never copied from the template).</summary>
    public BossLink Link { get; private set; } = null!;

    protected abstract string StartAnimation { get; }
    protected abstract string WinAnimation { get; }
    protected abstract string MoveLeftAnimation { get; }
    protected abstract string MoveRightAnimation { get; }
    /// <summary>Death bursts beyond one per anchor.</summary>
    protected virtual int ExtraBursts => 1;
    protected virtual bool HasEntranceSound => true;
    /// <summary>The overlay looped on the top track from every idle on ("" none).</summary>
    protected virtual string IdleOverlay => "";
    /// <summary>The overlay on the sub track while which the arm aims ("" none).</summary>
    protected virtual string AimOverlay => "";

    /// <summary>The boss has died or won: skill steps still pending must leave it alone.</summary>
    public bool IsOutOfFight => isDeath || enemyInfor.isDeath || isWin;

    /// <summary>The skills' first steps by 0-based number, for a kind that plays its skills through the frame's <see cref="PlaySkillAnim"/>.</summary>
    protected virtual Action[] SkillSteps => [];

    /// <summary>The hero the decisions aim at stands left of the boss.</summary>
    protected bool HeroOnLeft => enemyInfor.ai.GetTarget() is { } target && Transform.Position.X - target.Position.X > 0f;

    protected override void OnCreate()
    {
        base.OnCreate();
        Link = new BossLink((Boss)GetComponent<Enemy>()!);
        // a boss is created while its level loads: what its one life hands out is made then
        startDelegate = OnStart;
        eventDelegate = OnEvent;
        completeDelegate = OnComplete;
        _updateTarget = UpdateTarget;
        _entered = Entered;
        _died = Died;
        _bursts = Bursts();
        _burstRun = Routine.Spare(this);
        _burstGap = Wait.Seconds(BurstInterval);
        _inActive = InActive;
        _inActive2 = InActive2;
        _out = Tweens.Spare(TweenKind.Delay);
    }

    Action<SkeletonAnimator>? _updateTarget;
    Action<TrackEntry>? _entered, _died;
    IEnumerator? _bursts;
    Routine? _burstRun;
    Wait? _burstGap;
    Action? _inActive, _inActive2;
    Tween? _out;

    /// <summary>
    /// After the entrance starts: the aim point begins on the aim bone where it stands in the
    /// world (so the first pose is unchanged), and the bone is held at it from now on.
    /// </summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (boneName.Length == 0) return;
        bone = skeleAnim.GetBone(boneName);
        var at = skeleAnim.BoneWorldPosition(boneName);
        targetPosition = new Vector3(at.X, at.Y, 0f);
        skeleAnim.AfterLocalPose += _updateTarget ??= UpdateTarget;
    }

    /// <summary>After the local pose: the aim bone onto the aim point, and the arm toward it while the aim overlay plays.</summary>
    protected void UpdateTarget(SkeletonAnimator skeleton)
    {
        if (bone == null) return;
        skeleton.SetBoneWorldPosition(boneName, targetPosition);
        if (aimArm.Length > 0 && AimOverlay.Length > 0 && skeleton.State.GetCurrent(subTrack)?.Animation.Name == AimOverlay)
            skeleton.AimBone(aimArm, targetPosition);
    }

    /// <summary>
    /// The idle overlay's loops never reach the gate; walking clears the gate again and marks the
    /// boss moving, so the decisions keep stepping it.
    /// </summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (IdleOverlay.Length > 0 && n == IdleOverlay) return;
        base.OnStart(trackEntry);
        if (n != MoveLeftAnimation && n != MoveRightAnimation) return;
        SetUsingSkill(false);
        SetMoving(true);
    }

    /// <summary>The main track cleared and <paramref name="animation"/> played on it (once unless <paramref name="loop"/>).</summary>
    protected TrackEntry PlayMain(string animation, bool loop = false)
    {
        ClearMainTrackAnimation();
        return skeleAnim.State.SetAnimation(mainTrack, animation, loop);
    }

    /// <summary>The base idle, with the idle overlay started again on the top track (not on a dying boss).</summary>
    public override void PlayIdle()
    {
        base.PlayIdle();
        if (isDeath || IdleOverlay.Length == 0) return;
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, IdleOverlay, true);
    }

    /// <summary>The picked skill's first step; a number with no skill plays nothing.</summary>
    public override void PlaySkillAnim(int i)
    {
        d = i;
        var steps = SkillSteps;
        if ((uint)i < (uint)steps.Length) steps[i]();
    }

    public override void PlayMove()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, directionMove > 0f ? MoveRightAnimation : MoveLeftAnimation, true).TimeScale = speed;
    }

    /// <summary>The entrance: immortal and without decisions until the start animation ends, then idle.</summary>
    public override void PlayStartAnim()
    {
        if (HasEntranceSound) AudioManager.instance?.PlayAudio(AudioType.canhbao_boss);
        ClearMainTrackAnimation();
        ClearSlot();
        ClearBones();
        SetAI(false);
        enemyInfor.status.isImmortal = true;
        isStart = true;
        skeleAnim.State.SetAnimation(mainTrack, StartAnimation, false).Complete += _entered ??= Entered;
    }

    void Entered(TrackEntry _)
    {
        isStart = false;
        SetAI(true);
        enemyInfor.status.isImmortal = false;
        PlayIdle();
    }

    /// <summary>The heroes lost: the pose cleared (with any pending dash or aim), decisions off for good, the win animation.</summary>
    public override void PlayWinAnim()
    {
        isWin = true;
        ClearMainTrackAnimation();
        ClearOnThrowAway();
        SetAI(false);
        skeleAnim.State.SetAnimation(mainTrack, WinAnimation, false);
    }

    /// <summary>The death show; its end destroys the boss.</summary>
    public override void PlayDie()
    {
        AudioManager.instance?.PlayAudio(AudioType.b_die);
        StopStatusTimers();
        ClearOnThrowAway();
        isDeath = true;
        skeleAnim.State.ClearTracks();
        ClearSlot();
        ClearBones();
        SetAI(false);
        skeleAnim.TimeScale = 1f;
        var entry = skeleAnim.State.SetAnimation(mainTrack, dieAnim, false);
        entry.TimeScale = DieTimeScale;
        entry.Complete += _died ??= Died;
        _burstRun = StartRoutine(_bursts ?? Bursts(), _burstRun);
        _bursts = null;
        SetKinematic(true);
    }

    void Died(TrackEntry _) => OnCompleteDie();

    /// <summary>As the frame's, on a kept delayed call of game time instead of one by name.</summary>
    public override void OnCompleteDie()
    {
        enemyInfor.ClearOnDead();
        _out = Tweens.Delay(InActiveDelay, _inActive ??= InActive, reuse: _out).SetOwner(GameObject);
    }

    /// <summary>Out of sight, then destroyed 0.03 s later.</summary>
    public override void InActive()
    {
        render.Visible = false;
        _out = Tweens.Delay(InActive2Delay, _inActive2 ??= InActive2, reuse: _out).SetOwner(GameObject);
    }

    public override void InActive2() => World.Destroy(GameObject);

    /// <summary>The main track cleared, then <paramref name="name"/> played on it.</summary>
    protected TrackEntry PlayOnMain(string name, bool loop = false)
    {
        ClearMainTrackAnimation();
        return skeleAnim.State.SetAnimation(mainTrack, name, loop);
    }

    /// <summary>A skill request: the index kept, the kind's skill of that 0-based number started; any other plays nothing.</summary>
    protected void PlaySkillOf(int i, IReadOnlyList<Action> skills)
    {
        d = i;
        if (i >= 0 && i < skills.Count) skills[i]();
    }

    /// <summary>One blast per anchor and the extra ones, the first at once, then one every 0.2 s, each at a random anchor.</summary>
    IEnumerator Bursts()
    {
        if (expPos.Count == 0) yield break;
        var random = World.Random;
        var count = expPos.Count + ExtraBursts;
        for (var i = 0; i < count; i++)
        {
            if (i > 0) yield return _burstGap ??= Wait.Seconds(BurstInterval);
            var anchor = expPos[random.Range(0, expPos.Count)];
            var at = anchor.Position + new Vector3(random.Range(-0.3f, 0.3f), random.Range(0f, 0.5f), 0f);
            var blast = EnemyObjPooler.ins!.GetObject(EnemyObjType.E7_TenLuaEXP, at, 0f);
            blast.m_Transform.LocalScale = new Vector3(random.Range(0.8f, 1f), random.Range(0.8f, 1f), random.Range(0.8f, 1f));
        }
    }
}
