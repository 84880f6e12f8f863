namespace Wavebreak.Game;

/// <summary>
/// The plain record inside every fighter that the rest of the battle reads and writes: nineteen
/// state flags, then thirteen numbers. Template objects may preset any of it.
/// </summary>
[Serializable]
public class Status
{
    public bool isPullBack;
    public bool isStun;
    public bool isUsingSkill;
    public bool isIdle;
    public bool isMoving;
    public bool isPlayMoveAnim;
    public bool isImmortal;
    public bool isAlpha;
    public bool isJump;
    public bool isGrounded;
    public bool isReadyJump;
    public bool isDuringAttack1;
    public bool isDuringAttack2;
    public bool isNextAttack2;
    public bool isNextAttack3;
    public bool isCanAttackInJump;
    public bool isAttackOnJump;
    public bool isEndOfAttackJump;
    public bool isWNow;

    public float maxHealth;
    /// <summary>May fall below 0 on the killing hit.</summary>
    public float curHealth;
    public float shieldHP;
    /// <summary>The base of every hit the fighter deals; reductions lower it for a while.</summary>
    public float damage;
    public float maxDamage;
    /// <summary>0 to 1; a hit is critical when a uniform value is below it.</summary>
    public float crit;
    /// <summary>A critical hit deals damage × (1 + critDamage).</summary>
    public float critDamage;
    public float moveSpeed;
    public float maxMoveSpeed;
    public float jumpForce;
    public float jumpMoveSpeed;
    public float moveOnSkill;
    public float moveOnNearSkill;
}
