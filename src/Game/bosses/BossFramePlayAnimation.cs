using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What every boss driver shares: the entrance (immortal, decisions off, until the start
/// animation ends), the win pose when the heroes lose, and the death show: the death sound, the
/// pose cleared, the die animation at half speed with blasts bursting over the body, and the
/// boss destroyed 0.53 s after the animation ends (a boss never goes back to a pool).
/// A boss kind names its start, win and walk animations and adds its skills.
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

    /// <summary>What the boss's skill objects hold on to (made per life, never copied from the template).</summary>
    public BossLink Link { get; private set; } = null!;

    protected abstract string StartAnimation { get; }
    protected abstract string WinAnimation { get; }
    protected abstract string MoveLeftAnimation { get; }
    protected abstract string MoveRightAnimation { get; }
    /// <summary>Death bursts beyond one per anchor.</summary>
    protected virtual int ExtraBursts => 1;
    protected virtual bool HasEntranceSound => true;

    /// <summary>The boss has died or won: skill steps still pending must leave it alone.</summary>
    public bool IsOutOfFight => isDeath || enemyInfor.isDeath || isWin;

    protected override void OnCreate()
    {
        base.OnCreate();
        Link = new BossLink((Boss)GetComponent<Enemy>()!);
    }

    /// <summary>Walking clears the gate again and marks the boss moving, so the decisions keep stepping it.</summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        base.OnStart(trackEntry);
        var n = trackEntry.Animation.Name;
        if (n != MoveLeftAnimation && n != MoveRightAnimation) return;
        SetUsingSkill(false);
        SetMoving(true);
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
        skeleAnim.State.SetAnimation(mainTrack, StartAnimation, false).Complete += _ =>
        {
            isStart = false;
            SetAI(true);
            enemyInfor.status.isImmortal = false;
            PlayIdle();
        };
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
        entry.Complete += _ => OnCompleteDie();
        StartRoutine(Bursts());
        SetKinematic(true);
    }

    /// <summary>Out of sight, then destroyed 0.03 s later.</summary>
    public override void InActive()
    {
        render.Visible = false;
        CallLater(nameof(InActive2), InActive2Delay);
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
            if (i > 0) yield return Wait.Seconds(BurstInterval);
            var anchor = expPos[random.Range(0, expPos.Count)];
            var at = anchor.Position + new Vector3(random.Range(-0.3f, 0.3f), random.Range(0f, 0.5f), 0f);
            var blast = EnemyObjPooler.ins!.GetObject(EnemyObjType.E7_TenLuaEXP, at, 0f);
            blast.m_Transform.LocalScale = new Vector3(random.Range(0.8f, 1f), random.Range(0.8f, 1f), random.Range(0.8f, 1f));
        }
    }
}
