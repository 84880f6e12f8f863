/*
 * Turns a tab press into a freshly filled list of offers. The four Show methods hand their tab
 * picture, their rows and a cell set-up to Open, which clears the pooled shop cells, repaints the
 * tabs and fills one cell per row. OnCreate publishes the instance and looks up the tab pictures,
 * and OnFirstFrame then wires the buttons. The cells read the currency pictures back through
 * `ins`, so it has to be set before a tab is opened.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The store: four tabs (packs with the free reward, coins for gems, hero unlocks, hero shards),
/// each listing its offer rows in pooled cells, rebuilt on every tab change. It always opens on
/// the packs tab.
/// </summary>
public sealed class StoreController : Component
{
    public static StoreController? ins;

    public PackItemData packData = new();
    public CurrenciesData currenciesData = new();
    public HeroPackData heroData = new();
    public HeroPackData shardData = new();
    public UiButton? backBtn;
    public UiButton? packBtn;
    public UiButton? currenciesBtn;
    public UiButton? herosBtn;
    public UiButton? shardBtn;
    /// <summary>The store's page under the hub.</summary>
    public GameObject? screen;
    public GameObject? content;
    /// <summary>[0] a normal tab, [1] the current tab.</summary>
    public List<string> btnSprites = [];
    public UiImage? packIm;
    public UiImage? currenciesIm;
    public UiImage? heroIm;
    public UiImage? shardIm;
    /// <summary>
    /// ShopItemUI puts these two beside its prices: the gem for packs, coins and shards, the coin
    /// for hero rows whose prize is not gems.
    /// </summary>
    public string coinSr = "coin";
    public string gemSr = "gem";

    protected override void OnCreate()
    {
        ins = this;
        packIm = packBtn?.GetComponent<UiImage>();
        currenciesIm = currenciesBtn?.GetComponent<UiImage>();
        heroIm = herosBtn?.GetComponent<UiImage>();
        shardIm = shardBtn?.GetComponent<UiImage>();
    }

    protected override void OnFirstFrame()
    {
        backBtn?.OnClick.AddListener(BackMainpage);
        packBtn?.OnClick.AddListener(ShowPackShop);
        currenciesBtn?.OnClick.AddListener(ShowCurrenciesShop);
        shardBtn?.OnClick.AddListener(ShowShardsShop);
        herosBtn?.OnClick.AddListener(ShowHerosShop);
    }

    /// <summary>The page shown: the packs tab.</summary>
    public void OnScreenShown() => ShowPackShop();

    public void ShowPackShop() => Open(packIm, packData.infors, static (cell, row) => cell.SetUpPackItem(row));

    public void ShowCurrenciesShop() => Open(currenciesIm, currenciesData.data, static (cell, row) => cell.SetUpCurrenciesItem(row));

    public void ShowHerosShop() => Open(heroIm, heroData.data, static (cell, row) => cell.SetUpHeroItem(row));

    public void ShowShardsShop() => Open(shardIm, shardData.data, static (cell, row) => cell.SetUpHeroShardItem(row));

    /// <summary>
    /// The old tab's cells are hidden before new ones are taken. The set-up must follow GetObject,
    /// because a row without a picture hides its own cell again.
    /// </summary>
    void Open<T>(UiImage? tab, List<T> rows, Action<ShopItemUI, T> setUp)
    {
        HideAll();
        ShowHighLight(tab);
        foreach (var row in rows)
        {
            var entry = UIItemPooller.ins!.GetObject(UiItemType.ShopItem, content!.Transform);
            setUp((ShopItemUI)entry.controller!, row);
        }
    }

    public void HideAll() => UIItemPooller.ins?.HideAllItem(UiItemType.ShopItem);

    public void ShowHighLight(UiImage? image)
    {
        // Resetting the whole row of tabs first saves remembering which one was lit before.
        foreach (var tab in new[] { packIm, currenciesIm, heroIm, shardIm })
            if (tab != null) tab.Icon = Sprite(0);
        if (image != null) image.Icon = Sprite(1);
    }

    public void BackMainpage()
    {
        screen.Hide();
        UIController.ins?.ShowHomePage();
    }

    /// <summary>
    /// A list with too few entries yields an empty name instead of an index exception.
    /// </summary>
    string Sprite(int i) => i < btnSprites.Count ? btnSprites[i] : "";
}
