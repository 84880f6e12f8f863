/*
 * Builds the daily quest page: Page creates it inactive and empty under the hub, and Build fills
 * it and hands the controller its sprites, back button and list content. Build takes the page from
 * hub.dailyQuestUI, so that field must be set first. No row is placed in the list here;
 * RowTemplate goes into the pool as the prefab for UiItemType.QuestItem.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// What the editor would have wired for the daily quests: the list of rows and the pooled row
/// (name, description, three prize slots, the claim-or-find button and its flash).
/// Positions are canvas pixels under the header.
/// </summary>
public static class QuestScene
{
    /// <summary>
    /// Shared by the row template and the grid cell, so both change together. The width is the
    /// content's 1600 less 20 of padding on each side.
    /// </summary>
    public static readonly Vector2 RowSize = new(1560f, 112f);

    /// <summary>The page under the hub, empty until <see cref="Build"/> fills it.</summary>
    public static GameObject Page(GameObject hub) => Fill(hub, "DailyQuests", active: false);

    public static void Build(UIController hub, DailyQuestController quests, UIItemPooller pool)
    {
        pool.data.Add(new UIItemPool { type = UiItemType.QuestItem, prefab = RowTemplate() });
        // The last two stand in the opposite order to ResultScene.RewardIcons, so one list can't
        // replace the other.
        quests.sprites = ["coin", "gem", MenuIcons.RandomShard, MenuIcons.ExpCard];
        quests.claimBtnIm = MenuIcons.ClaimFace;
        quests.findBtnIm = StoreIcons.FindFace;

        var page = hub.dailyQuestUI;
        Label(page, "Title", TopLeft, new Vector2(960, 185), new Vector2(900, 70), "DAILY QUESTS", 56f, Gold, bold: true);
        quests.backBtn = Button(page, "BackButton", TopLeft, new Vector2(1810, 175), new Vector2(160, 70), Blue, "HOME", 30f);
        var list = Panel(page, "List", TopLeft, new Vector2(960, 640), new Vector2(1640, 820), PanelColor, 30f).GameObject;
        var content = Node(list, "Content", Center, Vector2.Zero, new Vector2(1600, 790));
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = RowSize;
        // Six rows fit the content's height of 790: 6 x 112, plus 5 gaps of 14, plus 40 of
        // padding, is 782.
        grid.Spacing = new Vector2(0f, 14f);
        grid.Columns = 1;
        grid.Padding = new UiPadding(20f, 20f, 20f, 20f);
        quests.content = content;
        page.AddComponent(new ScreenRelay { shown = quests.ShowPopup });
    }

    static GameObject RowTemplate()
    {
        var t = GameObject.CreateTemplate("QuestItem");
        t.AddComponent<UiRect>().Place(Center, Center, Vector2.Zero, RowSize);
        Panel(t, Raised, 24f, 3f);
        var row = t.AddComponent<QuestItemUI>();
        Picture(t, "Scroll", Left, new Vector2(64, 0), new Vector2(84, 84), MenuIcons.Quests);
        row.questName = Label(t, "Name", Left, new Vector2(370, -20), new Vector2(500, 46), "", 34f, Gold, bold: true, align: UiAlign.MiddleLeft);
        row.description = Label(t, "Description", Left, new Vector2(370, 24), new Vector2(500, 40), "", 26f, Muted, align: UiAlign.MiddleLeft);
        (row.prize1, row.icon1, row.v1) = Prize(t, "Prize1", 760f);
        (row.prize2, row.icon2, row.v2) = Prize(t, "Prize2", 960f);
        (row.prize3, row.icon3, row.v3) = Prize(t, "Prize3", 1160f);

        var button = Node(t, "ClaimButton", Right, new Vector2(-150, 0), new Vector2(230, 80));
        row.claimIm = button.AddComponent<UiImage>();
        row.claimIm.PreserveAspect = false;
        // This face and the caption below both start in the find state; change them together.
        row.claimIm.Icon = StoreIcons.FindFace;
        row.claimBtn = button.AddComponent<UiButton>();
        button.AddComponent<ButtonVfx>();
        row.claimText = Label(button, "Label", Center, Vector2.Zero, new Vector2(220, 64), QuestItemUI.FindCaption, 34f, bold: true);
        // Repeats the button's anchor and offset, so moving one means moving the other.
        row.lightJumpFx = Node(t, "LightFx", Right, new Vector2(-150, 0), new Vector2(300, 150), active: false);
        Picture(row.lightJumpFx, "Flash", Center, Vector2.Zero, new Vector2(300, 150), MenuIcons.Shine);
        ItemPoolController.AddTo(t, row);
        return t;
    }

    /// <summary>
    /// x is the slot's centre, measured from the row's left edge. Slots are 180 wide and the
    /// callers step by 200, which leaves 20 between them; the third ends at 1250, short of the
    /// claim button's left edge at 1295.
    /// </summary>
    static (GameObject, UiImage, UiText) Prize(GameObject row, string name, float x)
    {
        var slot = Panel(row, name, Left, new Vector2(x, 0), new Vector2(180, 84), Night, 20f).GameObject;
        var icon = Picture(slot, "Icon", Left, new Vector2(44, 0), new Vector2(60, 60), null);
        var value = Label(slot, "Value", Left, new Vector2(124, 0), new Vector2(100, 56), "", 30f, bold: true);
        return (slot, icon, value);
    }
}
