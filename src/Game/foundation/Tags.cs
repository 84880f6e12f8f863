namespace Wavebreak.Game;

/// <summary>
/// Object tags. Contacts compare "Player", "Enemy", "Ground", "EnemyBullet" and "Wall" (the
/// rolling bomb's); the body-part and knife tags are declared for the editor and compared nowhere.
/// </summary>
public static class Tags
{
    public const string PLAYER = "Player";
    public const string ENEMY = "Enemy";
    public const string HEAD = "Head";
    public const string BODY = "Body";
    public const string LEG = "Leg";
    public const string HAND = "Hand";
    public const string WEAPON = "Weapon";
    public const string GROUND = "Ground";
    public const string KATA_KNIFE = "KataKnife";
    public const string ENEMY_BULLET = "EnemyBullet";
    /// <summary>The side walls; only the rolling bomb compares it.</summary>
    public const string WALL = "Wall";
}
