namespace Wavebreak.Game;

/// <summary>The kinds of menu list cell the cell pool hands out.</summary>
public enum UiItemType
{
    QuestItem = 0,
    InvenItem = 1,
    HeroItem = 2,
    ShopItem = 3,
    DropItem = 4,
    OtherItem = 5,
    CommonShardItem = 6,
}
