using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The tile rows, tile filling, gear picks and grants of the result panels, and how a result panel is shown.</summary>
public static class WinTiles
{
    /// <summary>Up to this many tiles share the big row; beyond it gear moves to the two small rows.</summary>
    public const int BigRowTiles = 6;

    /// <summary>
    /// The row of tile <paramref name="k"/> of <paramref name="total"/>: all in the big row up to six;
    /// beyond, gear past index total / 2 + 1 in the bottom row and the rest in the top one, the
    /// currencies staying in the big row when <paramref name="currenciesBig"/>.
    /// </summary>
    public static GameObject RowOf(int k, int total, int currencies, bool currenciesBig, GameObject big, GameObject top, GameObject bottom) =>
        total <= BigRowTiles ? big
        : k < currencies ? (currenciesBig ? big : top)
        : k > total / 2 + 1 ? bottom
        : top;

    /// <summary>A pooled tile under <paramref name="parent"/>, at full scale.</summary>
    public static DropItemUI? Cell(GameObject parent)
    {
        if (UIItemPooller.ins is not { } pool) return null;
        var cell = pool.GetObject(UiItemType.DropItem, parent.Transform);
        cell.obj.Transform.LocalScale = Vector3.One;
        return (DropItemUI)cell.controller!;
    }

    /// <summary>Fills <paramref name="tile"/> with tile <paramref name="k"/>: a currency or card, else a gear tile with its count.</summary>
    public static void Fill(DropItemUI tile, int k, List<DropItem> items, List<TempItem> invenItems)
    {
        if (k < items.Count)
        {
            tile.SetUP(items[k]);
            return;
        }
        var gear = invenItems[k - items.Count];
        tile.SetUP(gear.item.icon, gear.count);
    }

    /// <summary>
    /// One gear pick of tier <paramref name="tier"/> (weapon, armor or ring, chosen uniformly) into
    /// <paramref name="tiles"/>: a second pick of a row counts on that row's tile. The grant is
    /// added to <paramref name="grants"/>; false when the gear table has no such row.
    /// </summary>
    public static bool PickGear(RandomSource random, int tier, Dictionary<int, TempItem> tiles, List<TempItem> invenItems, ref Action? grants, out int row)
    {
        var gear = DataConfig.Ins?.itemData.items ?? [];
        row = tier + InvenItemData.TierCount * random.Range(0, 3);
        if (row < 0 || row >= gear.Count) return false;
        var template = gear[row];
        if (tiles.TryGetValue(row, out var tile)) tile.count++;
        else
        {
            tile = new TempItem { item = template with { }, count = 1 };
            tiles[row] = tile;
            invenItems.Add(tile);
        }
        var store = GameManager.Ins;
        grants += () => store.AddNewInvenItem(template);
        return true;
    }

    /// <summary>The grant of a coin drop: the balance and the header's label.</summary>
    public static Action Coin(float n)
    {
        var store = GameManager.Ins;
        return () =>
        {
            store.PlayerCoin += n;
            HeaderManager.ins?.UpdateCoin();
        };
    }

    public static Action Gem(float n)
    {
        var store = GameManager.Ins;
        return () =>
        {
            store.PlayerGem += n;
            HeaderManager.ins?.UpdateGem();
        };
    }

    public static Action Cards(OtherItemType type, int n)
    {
        var store = GameManager.Ins;
        return () => store.UpdateOtherItemValue(type, n);
    }

    /// <summary>
    /// Shows a result panel over the battle, after a full-screen advert when one is ready;
    /// <paramref name="showPanel"/> shows <paramref name="panel"/> (made once by the manager, as the frame deciding a battle makes nothing).
    /// </summary>
    public static void ShowPanel(Component manager, GameObject panel, GameObject other, Action showPanel)
    {
        manager.Show();
        other.Hide();
        if (ManagerAds.Ins is { } ads && ads.IsCanShowFull()) ads.ShowInterstitial(showPanel);
        else panel.Show();
    }
}
