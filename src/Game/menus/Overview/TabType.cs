namespace Wavebreak.Game;

/// <summary>The overview bag's tabs, in their order on the bar.</summary>
public enum TabType
{
    Weapon = 0,
    Armor = 1,
    Ring = 2,
    Other = 3,
    Infor = 4,
}
