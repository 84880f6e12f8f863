using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Physics layers of a battle. Fighters' solid bodies sit on their side's layer and meet only the
/// ground and walls (layer 0), never each other; hit boxes, projectiles and areas stay on layer 0,
/// so they meet every body and tell targets apart by tag. The trigger the heroes hit on every
/// enemy has a layer of its own that meets neither another enemy's trigger nor an enemy's body:
/// nothing listens to those contacts, and a crowd would make them grow with its square.
/// Katarina's knife tells its contacts apart by tag alone, so each of its three sensors has a
/// layer that meets one thing only: enemies' triggers, hero bodies, or layer 0 (the ground); so
/// does the bomber's rolling bomb, whose solid collider meets layer 0 alone.
/// </summary>
public static class BattleLayers
{
    public const int Default = 0;
    public const int PlayerBody = 8;
    public const int EnemyBody = 9;
    public const int EnemyHit = 10;
    public const int KnifeHitEnemy = 12;
    public const int KnifeHitPlayer = 13;
    public const int KnifeHitGround = 14;
    /// <summary>The rolling bomb's solid collider: it rolls on the ground and meets walls, never a fighter.</summary>
    public const int BombBounce = 15;

    public static void Apply(PhysicsWorld physics)
    {
        physics.SetLayerCollision(PlayerBody, EnemyBody, false);
        physics.SetLayerCollision(PlayerBody, PlayerBody, false);
        physics.SetLayerCollision(EnemyBody, EnemyBody, false);
        physics.SetLayerCollision(EnemyHit, EnemyHit, false);
        physics.SetLayerCollision(EnemyHit, EnemyBody, false);
        MeetsOnly(physics, KnifeHitEnemy, EnemyHit);
        MeetsOnly(physics, KnifeHitPlayer, PlayerBody);
        MeetsOnly(physics, KnifeHitGround, Default);
        MeetsOnly(physics, BombBounce, Default);
    }

    static void MeetsOnly(PhysicsWorld physics, int layer, int other)
    {
        for (var l = 0; l < PhysicsWorld.LayerCount; l++) physics.SetLayerCollision(layer, l, l == other);
    }
}
