/*
 * Each frame measures the distance to the hero, advances the skill cooldown, then either attacks
 * or moves, with attacking first. Subclasses supply the actions by overriding the empty methods.
 * Nothing here sets isCanAttack, so attacks start only once other code does, and curSpeed is only
 * computed, for an overridden Move to use.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// An early enemy controller, before the decision component: it counts down its skill, speeds up
/// when near the hero and, when it may attack, picks the skill at <see cref="skillRate"/> odds.
/// </summary>
public class EnemyController : EntityController
{
    public Enemy? enemy;
    public Transform? player;
    public float distanceToPlayer;
    public float timeToSpeed;
    public float timeToSpeedCount;
    public float timeToAttack;
    public float timeToAttackCount;
    public float timeSkillCountDown = 4f;
    public float timeSkillCountDownCount;
    public bool isCanAttack;
    public bool isCanMove;
    public bool isCanUsingSkill;
    public float skillRate = 0.3f;
    public float moveFarRate = 0.2f;
    public float speedPlus = 0.3f;
    public float distanceToAddSpeed = 350f;
    public float curSpeed;
    /// <summary>Where the draws come from; a test scripts them.</summary>
    public Func<float>? random;

    protected override void OnCreate()
    {
        enemy = GetComponent<Enemy>();
        // Looked up once, at creation: a hero that appears later is not found, and the distance
        // and movement checks are then skipped.
        player = World.AllObjects().FirstOrDefault(static o => o.CompareTag(Tags.PLAYER))?.Transform;
    }

    protected override void OnFrame()
    {
        if (player != null)
        {
            distanceToPlayer = Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Y), new Vector2(player.Position.X, player.Position.Y));
            if (distanceToPlayer < distanceToAddSpeed)
            {
                // Stays set after the hero leaves the range, since nothing here clears it;
                // curSpeed likewise keeps its last value.
                isCanMove = true;
                curSpeed = (enemy?.status.moveSpeed ?? 0f) + speedPlus;
            }
        }
        if (!isCanUsingSkill)
        {
            if (timeSkillCountDownCount > 0f) timeSkillCountDownCount -= World.Time.Delta;
            else
            {
                // The count is reloaded when the skill becomes ready, not when it is used. It
                // starts at 0, so the skill is ready on the first frame; after a use the full 4
                // seconds run down before the next.
                timeSkillCountDownCount = timeSkillCountDown;
                isCanUsingSkill = true;
            }
        }
        if (isCanAttack)
        {
            if (isCanUsingSkill) Attack();
            else NormalAttack();
        }
        else if (isCanMove) Move();
    }

    public override void Attack()
    {
        // Rolled on every frame that may attack while the skill is ready, and a miss leaves it
        // ready. At 0.3, a draw of 0.29 uses the skill and 0.3 does not; three misses in a row
        // have a chance of 0.7³, about 34%.
        if ((random?.Invoke() ?? World.Random.Value) < skillRate)
        {
            SkillAttack();
            isCanUsingSkill = false;
        }
        else NormalAttack();
    }

    public virtual void NormalAttack() { }

    public virtual void SkillAttack() { }

    public virtual void MoveFarAway() { }

    public void CheckToMove() { }

    public void CheckToAttack() { }
}
