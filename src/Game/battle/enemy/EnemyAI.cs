using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The decision component of every regular enemy and mini-boss (and the base of the bosses'
/// own). Each frame it measures the x distance to the hero in play, runs its two cooldowns,
/// picks the next attack and steps a small state machine: stand or drift, walk up, close in to
/// attack distance, attack, or (ranged enemies) back off. It sleeps while the enemy plays an
/// action (<see cref="Status.isUsingSkill"/>) and is switched off through <see cref="Component.Enabled"/>
/// during stuns, freezes, throws and death. The attacks themselves belong to the driver.
/// </summary>
public class EnemyAI : Component
{
    protected Enemy enemy = null!;
    protected EnemyPlayAnimation anim = null!;
    /// <summary>The target: the hero in play.</summary>
    protected Transform? p;
    /// <summary>This enemy's own placement.</summary>
    protected Transform t = null!;

    public bool isFaceRight;
    public float minNormalATRange = 0.6f;
    public float maxNormalATRange = 1.2f;
    protected float nextNormalATRange;
    public float minSkillRange = 1.7f;
    public float maxSkillRange = 2.3f;
    protected float nextSkillRange;
    protected float nextRange;
    public float seePlayerRange = 5f;
    public float minTimeNormalCD = 0.5f;
    public float maxTimeNormalCD = 1.2f;
    protected float normalCDTimeCount;
    public float timeSkillCD = 4f;
    protected float timeSkillCDCount;
    public EnemyAIState state = EnemyAIState.None;
    public EnemyAttackType nextAttackType = EnemyAttackType.NormalAttack;
    public bool isLastAttackIsSkill;
    public bool isCanAttack;
    public bool isNextTurnCanUsingSkill;
    public float percentSkill = 0.4f;
    public float addPercentSkill;
    public bool isIdle;
    protected float distanceToPlayerX;
    protected Dictionary<EnemyAIState, Action> stateActions = new();
    /// <summary>A new decision is due (shown on the template).</summary>
    public bool isChangeState = true;
    protected float maxDistanceOnAttackRange;
    protected float minDistanceOnAttackRange;
    public float far_MoveToPlayerPercent = 0.2f;
    public float far_IdlePercent = 0.7f;
    public float far_ForwardPercent = 0.15f;
    public float timeMoveToPlayerCount = 1.5f;
    public float timeMoveToPlayer = 1.5f;
    public float see_MoveToPlayerPercent = 0.5f;
    public float see_IdlePercent = 0.5f;
    public float see_ForwardPercent = 0.25f;
    public float a_IdlePercent = 0.7f;
    public float a_ForwardPercent = 0.1f;
    public float na_MoveToAttackPercent = 0.7f;
    public float na_IdlePercent = 0.7f;
    public float na_ForwardPercent = 0.1f;
    /// <summary>Drift while frozen: 0 stand, 1 move right, −1 move left (shown on the template).</summary>
    public int directionFreeze;
    public float timeFreeze = 1f;
    protected float timeFreezeCount = 1f;
#pragma warning disable CS0414 // set with the machine's defaults, never read
    protected bool isCanFreeze = true;
#pragma warning restore CS0414
    public float timeMoveToATRange = 1f;
    protected float timeMoveToATRangeCount = 1f;
    /// <summary>Approach direction of the current leg: +1, −1, or 0 when not chosen.</summary>
    protected float direcAT;
    protected float lastDistance;
    protected float minCheckNormalAtRange = 2f;
    protected float minCheckSkillNormalRange = 2f;

    /// <summary>Where the decisions draw their uniform values in [0, 1); null uses the world's random. Tests script it.</summary>
    public Func<float>? random;

    protected float Value() => random?.Invoke() ?? World.Random.Value;

    protected float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>The game time of this frame; the machine and its timers stop with the game.</summary>
    protected float FrameTime => World.Time.Delta;

    // --- engine hooks ------------------------------------------------------------------------

    // made with the copy's creation: a pooled enemy is created while the battle loads, its first frame comes in the fight
    protected override void OnCreate()
    {
        MapStates();
        _onChangePlayer = OnChangePlayer;
    }

    Action<object?>? _onChangePlayer;

    void MapStates()
    {
        if (stateActions.Count > 0) return;
        stateActions[EnemyAIState.Freeze] = OnFreezeState;
        stateActions[EnemyAIState.Attack] = OnAttackState;
        stateActions[EnemyAIState.MoveToPlayer] = OnMoveToPlayerState;
        stateActions[EnemyAIState.MoveToAttackRange] = OnMoveToAttackRangeState;
        stateActions[EnemyAIState.MoveFarPlayer] = OnMoveFarPlayer;
    }

    protected override void OnFirstFrame()
    {
        enemy = GetComponent<Enemy>()!;
        anim = GetComponent<EnemyPlayAnimation>()!;
        p = HeroInPlay() ?? p;
        this.RegisterListener(EventID.OnChangePlayer, _onChangePlayer ??= OnChangePlayer);
        t = Transform;
        Init();
    }

    /// <summary>The per-frame step: pause during an action, measure, count down, pick the attack, then decide or act.</summary>
    protected override void OnFrame()
    {
        if (enemy.status.isUsingSkill) return;
        GetDistance();
        CountDownTimer();
        GetAttackKind();
        if (isChangeState)
        {
            isChangeState = false;
            var a = MathF.Abs(distanceToPlayerX);
            if (a > seePlayerRange) GetStateOnFarSeePlayer();
            else if (a > maxDistanceOnAttackRange) GetStateOnSeePlayer();
            else if (minCheckSkillNormalRange <= a && a <= maxSkillRange) GetStateOnSkillRange();
            else if (minCheckNormalAtRange <= a && a <= maxNormalATRange) GetStateOnNormalAttackRange();
            else if (a < minDistanceOnAttackRange) GetStateOnNearPlayer();
            else
            {
                // between the two bands: treated as skill range, and acted on at once
                GetStateOnSkillRange();
                stateActions[state]();
            }
            return;
        }
        if (state != EnemyAIState.None) stateActions[state]();
    }

    void OnChangePlayer(object? payload) => p = HeroInPlay() ?? p;

    /// <summary>The hero in play; without a hero manager (a test or demo arena) the target is what <see cref="ChangeTarget"/> set.</summary>
    static Transform? HeroInPlay() => PlayerManager.ins?.curObj is { Exists: true } hero ? hero.Transform : null;

    // --- the machine, in slot order ------------------------------------------------------------

    public virtual void Init()
    {
        minNormalATRange = enemy.minRangeNormalAttack;
        maxNormalATRange = enemy.maxRangeNormalAttack;
        minSkillRange = enemy.minRangeSkill;
        maxSkillRange = enemy.maxRangeSkill;
        seePlayerRange = enemy.rangePlusSpeed;
        minCheckNormalAtRange = minNormalATRange;
        minCheckSkillNormalRange = minSkillRange;
        maxDistanceOnAttackRange = MathF.Max(maxNormalATRange, maxSkillRange);
        minDistanceOnAttackRange = MathF.Min(minNormalATRange, minSkillRange);
        timeFreezeCount = timeFreeze;
        timeMoveToATRangeCount = timeMoveToATRange;
        timeMoveToPlayerCount = timeMoveToPlayer;
        normalCDTimeCount = Range(minTimeNormalCD, maxTimeNormalCD);
    }

    /// <summary>Nothing in the base; <see cref="MeleeAI"/> would copy a variant's bands, but nothing calls it.</summary>
    public virtual void Config(EnemyInfor data) { }

    public virtual void GetAttackKind()
    {
        if (nextAttackType != EnemyAttackType.None || !isCanAttack) return;
        if (isNextTurnCanUsingSkill)
        {
            var chance = percentSkill + (isLastAttackIsSkill ? 0f : addPercentSkill);
            if (Value() <= chance)
            {
                nextAttackType = EnemyAttackType.SkillAttack;
                nextSkillRange = nextRange = Range(minSkillRange, maxSkillRange);
                return;
            }
        }
        nextAttackType = EnemyAttackType.NormalAttack;
        nextNormalATRange = nextRange = Range(minNormalATRange, maxNormalATRange);
    }

    public virtual void CountDownTimer()
    {
        if (!isCanAttack)
        {
            if (normalCDTimeCount <= 0f)
            {
                isCanAttack = true;
                normalCDTimeCount = Range(minTimeNormalCD, maxTimeNormalCD);
            }
            else normalCDTimeCount -= FrameTime;
        }
        if (!isNextTurnCanUsingSkill)
        {
            if (timeSkillCDCount <= 0f)
            {
                isNextTurnCanUsingSkill = true;
                timeSkillCDCount = timeSkillCD;
            }
            else timeSkillCDCount -= FrameTime;
        }
    }

    /// <summary>Turns round: the facing flag and the x scale together, and the health bar with them.</summary>
    public virtual void Flip()
    {
        isFaceRight = !isFaceRight;
        t.LocalScale = new Vector3(-t.LocalScale.X, 1f, 1f);
        enemy.FlipHealthBar();
    }

    public virtual void GetStateOnNormalAttackRange() => GetStateInAttackBand();

    public virtual void GetStateOnSkillRange() => GetStateInAttackBand();

    void GetStateInAttackBand()
    {
        switch (nextAttackType)
        {
            case EnemyAttackType.NormalAttack:
            case EnemyAttackType.SkillAttack:
                state = EnemyAIState.Attack;
                break;
            case EnemyAttackType.None:
                OnGetFreezeState(a_IdlePercent, a_ForwardPercent);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(nextAttackType), nextAttackType, null);
        }
    }

    public virtual void GetStateOnNearPlayer()
    {
        if (isCanAttack || Value() < na_MoveToAttackPercent) state = EnemyAIState.MoveToAttackRange;
        else OnGetFreezeState(na_IdlePercent, na_ForwardPercent);
    }

    public virtual void GetStateOnFarSeePlayer()
    {
        if (Value() <= far_MoveToPlayerPercent) state = EnemyAIState.MoveToPlayer;
        else OnGetFreezeState(far_IdlePercent, far_ForwardPercent);
    }

    public virtual void OnFreezeState()
    {
        if (timeFreezeCount <= 0f)
        {
            isChangeState = true;
            timeFreezeCount = Range(0.5f * timeFreeze, 1.5f * timeFreeze);
            return;
        }
        timeFreezeCount -= FrameTime;
        switch (directionFreeze)
        {
            case 0:
                if (!isIdle)
                {
                    isIdle = true;
                    anim.PlayIdle();
                }
                break;
            case 1:
                if (!isFaceRight) Flip();
                Drift(1f);
                break;
            case -1:
                if (isFaceRight) Flip();
                Drift(-1f);
                break;
        }
    }

    void Drift(float sign)
    {
        if (isIdle || !enemy.status.isPlayMoveAnim)
        {
            isIdle = false;
            anim.PlayWalking();
        }
        MoveX(sign * 0.7f * enemy.status.moveSpeed * FrameTime);
    }

    public virtual void GetStateOnSeePlayer()
    {
        if (Value() <= see_MoveToPlayerPercent)
        {
            state = EnemyAIState.MoveToPlayer;
            return;
        }
        state = EnemyAIState.Freeze;
        var r2 = Value();
        directionFreeze = r2 <= see_IdlePercent ? 0 : r2 <= see_IdlePercent + see_ForwardPercent ? 1 : -1;
    }

    public virtual void OnMoveToPlayerState() => MoveToPlayer();

    public virtual void MoveToPlayer()
    {
        var d = distanceToPlayerX;
        var a = MathF.Abs(d);
        FaceTarget(d);
        PlayMoveIfNeeded();
        MoveX((d <= 0f ? -1f : 1f) * enemy.status.moveSpeed * FrameTime);
        if (minDistanceOnAttackRange <= a && a <= maxDistanceOnAttackRange) isChangeState = true;
    }

    public virtual void OnMoveToAttackRangeState()
    {
        if (timeMoveToATRangeCount <= 0f)
        {
            isChangeState = true;
            timeMoveToATRangeCount = timeMoveToATRange;
            direcAT = 0f;
            return;
        }
        timeMoveToATRangeCount -= FrameTime;
        if (direcAT == 0f) ChooseApproach();
        MoveToAttackRange();
    }

    public virtual void OnAttackState()
    {
        float lo, hi;
        switch (nextAttackType)
        {
            case EnemyAttackType.SkillAttack: lo = minSkillRange; hi = maxSkillRange; break;
            case EnemyAttackType.NormalAttack: lo = minNormalATRange; hi = maxNormalATRange; break;
            case EnemyAttackType.None: return;
            default: throw new ArgumentOutOfRangeException(nameof(nextAttackType), nextAttackType, null);
        }
        var a = MathF.Abs(distanceToPlayerX);
        if (lo <= a && a <= hi && isCanAttack)
        {
            Attack();
            return;
        }
        if (direcAT == 0f) ChooseApproach();
        MoveToAttackRange();
    }

    public virtual void MoveToAttackRange()
    {
        if (timeMoveToATRangeCount <= 0f)
        {
            if (isCanAttack) Attack();
            else isChangeState = true;
            timeMoveToATRangeCount = NextLeg();
            return;
        }
        timeMoveToATRangeCount -= FrameTime;
        PlayMoveIfNeeded();
        var s = enemy.status.moveSpeed;
        var k = 1f + enemy.speedPlus;
        // Closing in from the hero's left runs faster than from the right (the legacy table).
        float velocity = 0f;
        if (direcAT > 0f)
        {
            if (lastDistance > 0f) velocity = s * k;
            else if (lastDistance < 0f) velocity = -s;
            else velocity = s;
        }
        else if (direcAT < 0f)
        {
            if (lastDistance < 0f) velocity = -s;
            else if (lastDistance > 0f) velocity = s * k;
            else velocity = -s * k;
        }
        if (velocity > 0f && !isFaceRight) Flip();
        else if (velocity < 0f && isFaceRight) Flip();
        MoveX(velocity * FrameTime);
        if (isCanAttack && MathF.Abs(MathF.Abs(distanceToPlayerX) - nextRange) < 0.3f)
        {
            Attack();
            timeMoveToATRangeCount = NextLeg();
        }
    }

    public virtual void Attack()
    {
        var a = MathF.Abs(distanceToPlayerX);
        FaceTarget(distanceToPlayerX);
        switch (nextAttackType)
        {
            case EnemyAttackType.SkillAttack:
                isNextTurnCanUsingSkill = false;
                isLastAttackIsSkill = true;
                anim.PlaySkillAnim(a < minSkillRange - 0.5f ? 1 : 0);
                break;
            case EnemyAttackType.NormalAttack:
                isLastAttackIsSkill = false;
                anim.PlayNormalAttack();
                break;
        }
        direcAT = 0f;
        nextAttackType = EnemyAttackType.None;
        isChangeState = true;
        isCanAttack = false;
    }

    /// <summary>Nothing in the base; the ranged machine backs off here.</summary>
    public virtual void OnMoveFarPlayer() { }

    public virtual void OnGetFreezeState(float p1, float p2)
    {
        state = EnemyAIState.Freeze;
        var r = Value();
        directionFreeze = r <= p1 ? 0 : r <= p1 + p2 ? 1 : -1;
    }

    // --- non-virtual --------------------------------------------------------------------------

    public void GetDistance() => distanceToPlayerX = p == null ? 0f : p.Position.X - t.Position.X;

    public Transform? GetTarget() => p;

    public void ChangeTarget(Transform? newTarget) => p = newTarget;

    // --- small steps shared by the states --------------------------------------------------------

    /// <summary>The leg's direction: the side the hero is on (0 straight under it, where the leg stands still).</summary>
    protected void ChooseApproach()
    {
        lastDistance = distanceToPlayerX;
        direcAT = MathF.Sign(distanceToPlayerX);
    }

    protected float NextLeg() => Range(0.5f * timeMoveToATRange, 1.5f * timeMoveToATRange);

    /// <summary>Turns towards the target when facing away (right with d &lt; 0, left with d &gt; 0).</summary>
    protected void FaceTarget(float d)
    {
        if ((isFaceRight && d < 0f) || (!isFaceRight && d > 0f)) Flip();
    }

    protected void PlayMoveIfNeeded()
    {
        if (!isIdle && enemy.status.isPlayMoveAnim) return;
        isIdle = false;
        anim.PlayMove();
    }

    protected void MoveX(float dx)
    {
        if (dx == 0f) return;
        t.Position += new Vector3(dx, 0f, 0f);
    }
}
