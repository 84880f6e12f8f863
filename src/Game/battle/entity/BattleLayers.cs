using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Physics layers of a battle. Fighters' solid bodies sit on their side's layer and meet only the
/// ground and walls (layer 0), never each other; hit boxes, projectiles and areas stay on layer 0,
/// so they meet every body and tell targets apart by tag. The trigger the heroes hit on every
/// enemy has a layer of its own that meets neither another enemy's trigger nor an enemy's body:
/// nothing listens to those contacts, and a crowd would make them grow with its square.
/// </summary>
public static class BattleLayers
{
    public const int Default = 0;
    public const int PlayerBody = 8;
    public const int EnemyBody = 9;
    public const int EnemyHit = 10;

    public static void Apply(PhysicsWorld physics)
    {
        physics.SetLayerCollision(PlayerBody, EnemyBody, false);
        physics.SetLayerCollision(PlayerBody, PlayerBody, false);
        physics.SetLayerCollision(EnemyBody, EnemyBody, false);
        physics.SetLayerCollision(EnemyHit, EnemyHit, false);
        physics.SetLayerCollision(EnemyHit, EnemyBody, false);
    }
}
