using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The hero overview opened from the hub, on saved heroes, gear and other items.</summary>
internal static class OverviewFixture
{
    public const string Page = MenuHost.Hub + "/Overview";
    public const string Hero = Page + "/HeroPanel";
    public const string Equip = Page + "/ItemButtons/EquipButton";
    public const string Unequip = Page + "/ItemButtons/UnequipButton";
    public const string Use = Page + "/UseButtons/UseButton";
    public const string Evolve = Hero + "/EvolveButton";
    public const string Change = Hero + "/ChangeButton";

    public static OverviewController View => OverviewController.ins!;
    public static DataConfig Config => DataConfig.Ins!;

    /// <summary>
    /// A save whose gear holds the given template rows (serials 100 on); <paramref name="heroes"/>
    /// shapes the hero records (the main hero first, Master Yin on a first run).
    /// </summary>
    public static MenuHost Saved(int[]? rows = null, Action<List<PlayerHeroInfor>>? heroes = null, Action<GameManager>? more = null) => new(store =>
    {
        var table = TuningData.Load<InvenItemData>(new TextResources(GameHost.ResourceRoot), TuningData.Items);
        store.PlayerItemInfor = [.. (rows ?? []).Select((row, i) => new PlayerItemInfor
        {
            Id = table.items[row].id, type = table.items[row].type, index = row, p_index = 100 + i,
        })];
        var list = store.PlayerHeroInfor;
        heroes?.Invoke(list);
        store.PlayerHeroInfor = list;
        more?.Invoke(store);
    });

    /// <summary>Changes the record of a hero type in place.</summary>
    public static void Edit(List<PlayerHeroInfor> heroes, HeroType type, Func<PlayerHeroInfor, PlayerHeroInfor> change)
    {
        var at = heroes.FindIndex(h => h.type == type);
        heroes[at] = change(heroes[at]);
    }

    /// <summary>Wears the serial in the slot of its kind, and marks the item held.</summary>
    public static void Wear(GameManager store, HeroType type, int serial)
    {
        var items = store.PlayerItemInfor;
        var at = items.FindIndex(i => i.p_index == serial);
        var item = items[at];
        item.isEquipment = true;
        items[at] = item;
        store.PlayerItemInfor = items;
        var heroes = store.PlayerHeroInfor;
        Edit(heroes, type, h => item.type switch
        {
            InvenItemType.Weapon => h with { p_WeaponIndex = serial },
            InvenItemType.Armor => h with { p_ArmroIndex = serial },
            _ => h with { p_RingIndex = serial },
        });
        store.PlayerHeroInfor = heroes;
    }

    public static void Open(MenuHost menu)
    {
        menu.Click(MenuHost.Hub + "/Left/HeroButton");
        menu.RunSeconds(1.2f);
    }

    public static PlayerHeroInfor Stored(HeroType type) => GameManager.Ins.PlayerHeroInfor.First(h => h.type == type);

    public static PlayerItemInfor Item(int serial) => GameManager.Ins.PlayerItemInfor.First(i => i.p_index == serial);

    public static List<InventoryItemUI> Listed() => View.items.Where(static c => c.GameObject.ActiveInHierarchy).ToList();

    public static List<OtherItemUI> Others() =>
        (UIItemPooller.ins!.compositePool.GetValueOrDefault(UiItemType.OtherItem) ?? [])
            .Where(static e => e.obj.ActiveInHierarchy).Select(static e => (OtherItemUI)e.controller!).ToList();

    public static float Alpha(UiImage? image) => image!.Color.A;

    /// <summary>Counts the showings of an effect.</summary>
    public sealed class ShowCounter : Component
    {
        public int count;
        protected override void OnShow() => count++;
    }
}
