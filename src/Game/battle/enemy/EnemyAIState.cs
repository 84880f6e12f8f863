namespace Wavebreak.Game;

/// <summary>The states of the enemy decision machine.</summary>
public enum EnemyAIState
{
    None = 0,
    Freeze = 1,
    MoveToPlayer = 2,
    MoveToAttackRange = 3,
    Attack = 4,
    MoveFarPlayer = 5,
}

/// <summary>The attack an enemy means to make next; <see cref="None"/> until one is chosen.</summary>
public enum EnemyAttackType
{
    NormalAttack = 0,
    SkillAttack = 1,
    None = 2,
}
