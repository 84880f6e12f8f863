using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The developer panel's cheat buttons: currencies, a random gear item, other items, a clean slate.</summary>
public sealed class testUI : Component
{
    public const float CoinGift = 1_000_000f;
    public const float GemGift = 10_000f;
    public const int OtherItemGift = 5;

    public GameObject addItem = null!;
    public GameObject addOther = null!;
    public GameObject addCoin = null!;
    public GameObject clearData = null!;
    public GameObject clearCoin = null!;

    static GameManager Store => GameManager.Ins;

    public void AddCoin()
    {
        Store.PlayerCoin += CoinGift;
        Store.PlayerGem += GemGift;
        RefreshHeader();
    }

    /// <summary>A whole number 0..47 picks the first gear template of that index, added as a new owned item.</summary>
    public void AddItem()
    {
        var roll = World.Random.Range(0, InvenItemData.RowCount);
        if (DataConfig.Ins?.itemData.items.Find(i => i.index == roll) is { } template) Store.AddNewInvenItem(template);
    }

    /// <summary>Five of each other-item kind, by the positions of the template list.</summary>
    public void AddOtherItem()
    {
        var templates = DataConfig.Ins?.otherItemData.data ?? [];
        for (var i = 0; i < templates.Count; i++) Store.UpdateOtherItemValue((OtherItemType)i, OtherItemGift);
    }

    public void ClearCoin()
    {
        Store.PlayerCoin = 0f;
        Store.PlayerGem = 0f;
        RefreshHeader();
    }

    public void ClearData() => Store.ClearData();

    public void HideAll()
    {
        foreach (var button in new[] { addItem, addOther, addCoin, clearData, clearCoin }) button.SetActive(false);
        GameObject.SetActive(false);
    }

    static void RefreshHeader()
    {
        HeaderManager.ins?.UpdateCoin();
        HeaderManager.ins?.UpdateGem();
    }
}
