namespace Wavebreak.Game;

/// <summary>
/// The ranged variant of the decision component: it keeps its distance, backs off when the hero
/// comes near, and drifts away from the hero rather than towards it.
/// </summary>
public class FarAttackAI : EnemyAI
{
    float percentMoveFarPlayer = 0.2f;
    public float timeToMoveFarPlayer = 1f;
    public float timeToMoveFarPlayerCount;
#pragma warning disable CS0414 // cleared when a back-off ends, never set: the direction is taken anew every frame
    bool isOnMoveFarPlayer;
#pragma warning restore CS0414
    float moveFarDirection;

    public override void Init()
    {
        base.Init();
        minCheckNormalAtRange = minCheckSkillNormalRange = minDistanceOnAttackRange = 2f;
        timeToMoveFarPlayerCount = timeToMoveFarPlayer;
    }

    public override void GetStateOnNearPlayer()
    {
        if (Value() <= percentMoveFarPlayer)
        {
            state = EnemyAIState.MoveFarPlayer;
            return;
        }
        if (isCanAttack)
        {
            state = EnemyAIState.MoveToAttackRange;
            return;
        }
        state = EnemyAIState.Freeze;
        var r2 = Value();
        directionFreeze = r2 <= na_IdlePercent ? 0 : r2 <= na_IdlePercent + na_ForwardPercent ? 1 : -1;
    }

    /// <summary>Drifts away from the hero on the forward share and towards it on the rest.</summary>
    public override void OnGetFreezeState(float p1, float p2)
    {
        state = EnemyAIState.Freeze;
        var d = distanceToPlayerX;
        var r = Value();
        if (r <= p1) directionFreeze = 0;
        else if (r <= p1 + p2) directionFreeze = d > 0f ? -1 : 1;
        else directionFreeze = d < 0f ? -1 : 1;
    }

    public override void OnMoveFarPlayer()
    {
        var d = distanceToPlayerX;
        // Right under the hero there is no "away": back off the way it faces.
        moveFarDirection = d == 0f ? (isFaceRight ? 1f : -1f) : -d / MathF.Abs(d);
        BackOff();
    }

    public override void OnAttackState()
    {
        var d = distanceToPlayerX;
        var a = MathF.Abs(d);
        switch (nextAttackType)
        {
            case EnemyAttackType.None:
                return;
            case EnemyAttackType.NormalAttack:
                if (a > maxNormalATRange)
                {
                    if (direcAT == 0f) ChooseApproach();
                    MoveToAttackRange();
                }
                else if (a > minCheckNormalAtRange)
                {
                    if (isCanAttack) Attack();
                    else if (a < minNormalATRange - 3f) BackOff();
                }
                else if (a < minCheckSkillNormalRange) BackOff();
                break;
            case EnemyAttackType.SkillAttack:
                if (a > maxSkillRange)
                {
                    if (direcAT == 0f)
                    {
                        ChooseApproach();
                        if (d < nextRange && direcAT > 0f) direcAT = -1f;
                        else if (d >= nextRange && direcAT < 0f) direcAT = 1f;
                    }
                    MoveToAttackRange();
                }
                else if (isCanAttack) Attack();
                else if (a < minSkillRange - 3f) BackOff();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(nextAttackType), nextAttackType, null);
        }
    }

    /// <summary>One frame of backing off along <see cref="moveFarDirection"/>; when its time is up, a new decision.</summary>
    void BackOff()
    {
        if (timeToMoveFarPlayerCount > 0f)
        {
            timeToMoveFarPlayerCount -= FrameTime;
            if ((moveFarDirection > 0f && !isFaceRight) || (moveFarDirection < 0f && isFaceRight)) Flip();
            PlayMoveIfNeeded();
            MoveX(moveFarDirection * enemy.status.moveSpeed * (1f + enemy.speedPlus) * FrameTime);
            return;
        }
        timeToMoveFarPlayerCount = Range(timeToMoveFarPlayer - 0.2f, timeToMoveFarPlayer + 0.2f);
        isChangeState = true;
        isOnMoveFarPlayer = false;
    }
}
