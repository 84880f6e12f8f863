using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The decisions every walking boss shares. It sleeps while any action animation plays
/// (<see cref="Status.isUsingSkill"/>, cooldowns included); otherwise it counts down the normal
/// and skill cooldowns taken from the boss data, picks the next attack (a ready skill replaces a
/// pending normal attack; a skill may repeat the previous pick only three times), and when a new
/// decision is due it attacks, closes to the normal range, walks to the hero or drifts. A boss
/// never turns round: its driver has a blow and a walk for each side.
/// A boss kind supplies its skill list; <see cref="Init"/> reads the boss's data record as it is
/// when the decisions start (in boss mode the fight's copy with its shortened skill cooldowns).
/// </summary>
public abstract class BossFrameAI : EnemyAI
{
    /// <summary>Picks of the same skill in a row (counted over the whole fight) before one is passed over.</summary>
    public const int RepeatLimit = 4;
    /// <summary>Walking speed factors of a freeze drift, a walk to the hero and a walk to the range.</summary>
    public const float DriftFactor = 0.7f;
    public const float ChaseFactor = 1.2f;
    public const float RangeFactor = 1f;
    /// <summary>How far beyond the normal range a pending blow still closes in, and a free decision still drifts nearby.</summary>
    public const float PendingReach = 3f;
    public const float FreeReach = 2f;

    public float minSkillCountDown;
    public float maxSkillCountDown;
    public int skillCount;
    public int skillIndex;
    public int lastSkillIndex = -1;
    /// <summary>Chance that a movement roll walks rather than freezes.</summary>
    public float percentMoveToP;

    /// <summary>The boss's skills by their 0-based numbers, in pick order.</summary>
    protected abstract IReadOnlyList<int> SkillList { get; }

    BossFramePlayAnimation Driver => (BossFramePlayAnimation)anim;

    /// <summary>The skills a pick draws from, filled afresh each time (each copy has its own, room made on the template).</summary>
    readonly List<int> _picks = new(8);

    public override void Init()
    {
        base.Init();
        var infor = ((Boss)enemy).Infor;
        minTimeNormalCD = infor.minCDNormalAT;
        maxTimeNormalCD = infor.maxCDNormalAT;
        minSkillCountDown = infor.minCDSkill;
        maxSkillCountDown = infor.maxCDSkill;
    }

    /// <summary>Sleep during an action; else measure, count down, pick, decide when due, then act on the state.</summary>
    protected override void OnFrame()
    {
        if (enemy.status.isUsingSkill) return;
        GetDistance();
        CountDownTimer();
        GetAttackKind();
        if (isChangeState)
        {
            isChangeState = false;
            Decide();
        }
        if (state != EnemyAIState.None) stateActions[state]();
    }

    /// <summary>The decision when one is due: attack, close in, walk to the hero or drift, by the distance and what is pending.</summary>
    protected virtual void Decide()
    {
        var d = MathF.Abs(distanceToPlayerX);
        var min = minNormalATRange;
        var max = maxNormalATRange;
        switch (nextAttackType)
        {
            case EnemyAttackType.SkillAttack:
                Attack();
                break;
            case EnemyAttackType.NormalAttack:
                if (min <= d && d <= max) Attack();
                else if (d < min || d <= max + PendingReach) state = EnemyAIState.MoveToAttackRange;
                else Roll(EnemyAIState.MoveToPlayer);
                break;
            default:
                Roll(d < min || d <= max + FreeReach ? EnemyAIState.MoveToAttackRange : EnemyAIState.MoveToPlayer);
                break;
        }
    }

    /// <summary>Walks into <paramref name="walk"/> with chance <see cref="percentMoveToP"/>; otherwise freezes.</summary>
    void Roll(EnemyAIState walk)
    {
        if (Value() <= percentMoveToP) state = walk;
        else OnGetFreezeState(a_IdlePercent, a_ForwardPercent);
    }

    /// <summary>Nothing pending and both cooldowns in: a normal attack, or a skill when its cooldown is in too.</summary>
    public override void GetAttackKind()
    {
        switch (nextAttackType)
        {
            case EnemyAttackType.None:
                if (!isCanAttack) return;
                if (!isNextTurnCanUsingSkill)
                {
                    nextAttackType = EnemyAttackType.NormalAttack;
                    nextNormalATRange = nextRange = Range(minNormalATRange, maxNormalATRange);
                    return;
                }
                PickSkill();
                break;
            case EnemyAttackType.NormalAttack when isNextTurnCanUsingSkill:
                PickSkill();
                break;
        }
    }

    /// <summary>
    /// A skill from a fresh copy of the list. A pick equal to the last one counts a repeat; the
    /// fourth repeat is passed over for one of the others, and the count starts again.
    /// </summary>
    void PickSkill()
    {
        var list = _picks;
        list.Clear();
        list.AddRange(SkillList);
        var i = Index(list.Count);
        if (list[i] == lastSkillIndex)
        {
            skillCount++;
            if (skillCount >= RepeatLimit)
            {
                skillCount = 0;
                list.RemoveAt(i);
                i = Index(list.Count);
            }
        }
        skillIndex = lastSkillIndex = list[i];
        nextAttackType = EnemyAttackType.SkillAttack;
    }

    /// <summary>A whole number in 0..<paramref name="count"/> − 1 from one uniform value.</summary>
    int Index(int count) => Math.Min((int)(Value() * count), count - 1);

    /// <summary>Each cooldown counts only while it runs; when it runs out it is ready and the next one is drawn.</summary>
    public override void CountDownTimer()
    {
        var dt = FrameTime;
        if (!isCanAttack)
        {
            normalCDTimeCount -= dt;
            if (normalCDTimeCount <= 0f)
            {
                isCanAttack = true;
                normalCDTimeCount = Range(minTimeNormalCD, maxTimeNormalCD);
            }
        }
        if (!isNextTurnCanUsingSkill)
        {
            timeSkillCDCount -= dt;
            if (timeSkillCDCount <= 0f)
            {
                isNextTurnCanUsingSkill = true;
                timeSkillCD = timeSkillCDCount = Range(minSkillCountDown, maxSkillCountDown);
            }
        }
    }

    /// <summary>A boss never turns round.</summary>
    public override void Flip() { }

    public override void OnFreezeState()
    {
        if (timeFreezeCount <= 0f || SkillPending)
        {
            isChangeState = true;
            timeFreezeCount = Range(0.5f * timeFreeze, 1.5f * timeFreeze);
            return;
        }
        timeFreezeCount -= FrameTime;
        switch (directionFreeze)
        {
            case 0:
                if (isIdle) break;
                isIdle = true;
                anim.PlayIdle();
                break;
            case 1: Walk(1f, DriftFactor); break;
            case -1: Walk(-1f, DriftFactor); break;
        }
    }

    /// <summary>Toward the hero for the whole counter, turning wherever the hero is; the range is not tested on the way.</summary>
    public override void OnMoveToPlayerState()
    {
        if (timeMoveToPlayerCount <= 0f || SkillPending)
        {
            isChangeState = true;
            timeMoveToPlayerCount = Range(0.5f * timeMoveToPlayer, 1.5f * timeMoveToPlayer);
            return;
        }
        timeMoveToPlayerCount -= FrameTime;
        Walk(TowardHero, ChaseFactor);
    }

    /// <summary>A leg toward the hero when beyond the normal range, else away; a pending blow starts once in range.</summary>
    public override void OnMoveToAttackRangeState()
    {
        if (timeMoveToATRangeCount <= 0f || SkillPending)
        {
            isChangeState = true;
            timeMoveToATRangeCount = timeMoveToATRange;
            direcAT = 0f;
            return;
        }
        timeMoveToATRangeCount -= FrameTime;
        if (direcAT == 0f)
        {
            lastDistance = distanceToPlayerX;
            direcAT = MathF.Abs(distanceToPlayerX) > maxNormalATRange ? TowardHero : -TowardHero;
        }
        MoveToAttackRange();
        GetDistance();
        var d = MathF.Abs(distanceToPlayerX);
        if (nextAttackType != EnemyAttackType.NormalAttack || d < minNormalATRange || d > maxNormalATRange) return;
        Attack();
        timeMoveToATRangeCount = timeMoveToATRange;
        direcAT = 0f;
    }

    public override void MoveToAttackRange()
    {
        if (direcAT != 0f) Walk(direcAT, RangeFactor);
    }

    /// <summary>Starts the pending attack where the boss stands, facing as it is.</summary>
    public override void Attack()
    {
        if (nextAttackType == EnemyAttackType.SkillAttack)
        {
            isLastAttackIsSkill = true;
            isNextTurnCanUsingSkill = false;
            anim.PlaySkillAnim(skillIndex);
        }
        else if (nextAttackType == EnemyAttackType.NormalAttack)
        {
            isLastAttackIsSkill = false;
            anim.PlayNormalAttack();
        }
        direcAT = 0f;
        state = EnemyAIState.None;
        nextAttackType = EnemyAttackType.None;
        isChangeState = true;
        isCanAttack = false;
    }

    // --- walking ----------------------------------------------------------------------------

    bool SkillPending => nextAttackType == EnemyAttackType.SkillAttack;

    /// <summary>Left when the hero is level with or left of the boss, else right.</summary>
    float TowardHero => distanceToPlayerX <= 0f ? -1f : 1f;

    /// <summary>
    /// One step along world x; the walk of that side starts first when the boss stands, has no
    /// walk playing, or walks the other way.
    /// </summary>
    void Walk(float sign, float factor)
    {
        var driver = Driver;
        if (isIdle || !enemy.status.isPlayMoveAnim || MathF.Sign(driver.directionMove) != MathF.Sign(sign))
        {
            isIdle = false;
            driver.directionMove = sign;
            anim.PlayMove();
        }
        MoveX(sign * enemy.status.moveSpeed * factor * FrameTime);
    }
}
