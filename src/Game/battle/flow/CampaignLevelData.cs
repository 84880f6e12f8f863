namespace Wavebreak.Game;

/// <summary>
/// One campaign level as its resource ("Campaign/Level7") holds it: the level's number, whether it
/// may call a mini-boss and a boss, the range the field is topped up to and its enemy rows in file
/// order. Normal and elite read the same file.
/// </summary>
public sealed class CampaignLevelData
{
    public int levelIndex;
    public bool isHasMiniBoss;
    public bool isHasBoss;
    public int minInGame;
    public int maxInGame;
    public List<EnemyInLevel> enemies = [];
}
