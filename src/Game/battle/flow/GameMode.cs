namespace Wavebreak.Game;

/// <summary>The kind of battle under way; the defense mode is never entered.</summary>
public enum GameMode
{
    CampaignMode = 0,
    BossMode = 1,
    DefenseMode = 2,
}
