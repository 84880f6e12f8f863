namespace Wavebreak.Game;

/// <summary>
/// The fighter of a mini-boss: a regular enemy made for its spawn rather than pooled, whose
/// template sets its kind to <see cref="EnemyKind.MiniBoss"/>, so its death resets the level's
/// range and its object is destroyed when the death ends.
/// </summary>
public class MiniBoss : Enemy
{
    /// <summary>Exactly the regular configuration, from a boxed <see cref="EnemyTemp"/>.</summary>
    public override void Config(object data) => base.Config(data);
}
