/*
 * Builds the overview page's hidden panels and stores them in the OverviewController, after adding
 * the shard cell template to the UI item pool. The roster, random-shard and summon panels share
 * Popup, which makes an inactive veiled layer with a window; their controllers sit on the layer
 * while their controls hang on the window. The skill panel is a plain inactive panel on the page
 * instead. Texts and pictures that depend on the player start empty, and alternative buttons are
 * placed on the same spot, so the controllers must decide what shows.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// What the editor would have wired for the overview's popups: the hero roster with a cell per
/// hero type, the random-shard panel with its three rows and the shard cell of the UI pool, the
/// summon panel, and the Infor tab's skill panel over the bag.
/// </summary>
public static class HeroPanelsScene
{
    /// <summary>
    /// Side of a square shard tile in pixels. It sets both the template's size and the height of
    /// the rows that hold the tiles, so the two stay in step.
    /// </summary>
    public const float ShardSide = 118f;
    static readonly Vector2 Screen = new(1920f, 1080f);

    /// <summary>
    /// Needs a page that already belongs to a world, because the portraits are loaded from that
    /// world's resources. It appends to pool.data without looking for an existing entry, so a
    /// second call would register the shard type twice.
    /// </summary>
    public static void Build(GameObject page, OverviewController o, UIItemPooller pool)
    {
        pool.data.Add(new UIItemPool { type = UiItemType.CommonShardItem, prefab = ShardCellTemplate() });
        o.selectedHeroUI = Roster(page, Portraits(page.World!));
        o.commonShardPanel = Shards(page);
        o.componentShard = Summon(page);
        o.skillShowGO = Skills(page);
    }

    /// <summary>
    /// Maps each hero type to its portrait icon. The evolve table may hold several rows for one
    /// type, so rows are grouped first and the first row's icon wins; a direct ToDictionary would
    /// throw on the repeated key. If loading throws InvalidOperationException the result is an
    /// empty map and the roster is built without portraits, while other exceptions pass through.
    /// </summary>
    static Dictionary<HeroType, string> Portraits(World world)
    {
        try
        {
            var evolve = TuningData.Load<PlayerEvolveData>(world.Resources, TuningData.HeroEvolve);
            return evolve.infors.GroupBy(static r => r.type).ToDictionary(static g => g.Key, static g => g.First().icon);
        }
        catch (InvalidOperationException) { return []; }
    }

    /// <summary>A full-screen veiled layer that takes every hit below it, with a window in its middle.</summary>
    static (GameObject Layer, GameObject Window) Popup(GameObject page, string name, Vector2 at, Vector2 window, float drop = 0f)
    {
        // The layer is created inactive, so nothing shows until it is switched on. The at argument
        // places the whole layer, which lets the roster start at its Away position, while drop
        // moves only the window down inside it.
        var layer = Node(page, name, Center, at, Screen, active: false);
        layer.AddComponent<UiImage>().Color = Color.Black with { A = 0.72f };
        layer.AddComponent<ModalPanel>();
        var card = Panel(layer, "Window", Center, new Vector2(0, drop), window, PanelColor, 34f).GameObject;
        return (layer, card);
    }

    static UiButton Close(GameObject card) =>
        Button(card, "CloseButton", TopRight, new Vector2(-56, 56), new Vector2(84, 84), Red, icon: "close", radius: 42f);

    static GameObject Roster(GameObject page, Dictionary<HeroType, string> portraits)
    {
        var (layer, card) = Popup(page, "Roster", SelectedHeroController.Away, new Vector2(1760, 830), 30f);
        var roster = layer.AddComponent<SelectedHeroController>();
        Label(card, "Title", Top, new Vector2(0, 54), new Vector2(800, 64), "HEROES", 48f, Gold, bold: true);
        roster.closeBtn = Close(card);
        // Cells come from the enum itself, in order of its numeric values, so a new HeroType gets
        // a cell without a change here.
        var types = Enum.GetValues<HeroType>();
        for (var i = 0; i < types.Length; i++)
        {
            // Six cells to a row, by remainder and integer division: index 0 is at (-725, 108),
            // index 5 at (725, 108) and index 7 at (-435, 458). The y is a cell's top edge, so the
            // second row ends at 792 inside the 830 high window and a third would run past it.
            var at = new Vector2(-725f + 290f * (i % 6), 108f + 350f * (i / 6));
            // A type missing from the map gives null, and the cell is made with an empty portrait.
            HeroCell(card, types[i], at, portraits.GetValueOrDefault(types[i]));
        }
        return layer;
    }

    static void HeroCell(GameObject card, HeroType type, Vector2 at, string? portrait)
    {
        // The position passed in is the middle of the cell's top edge; adding 167, half of the 334
        // height, turns it into the centre that Node expects.
        var obj = Node(card, type.ToString(), Top, at + new Vector2(0, 167), new Vector2(270, 334));
        Panel(obj, Raised, 24f);
        Picture(obj, "Portrait", Top, new Vector2(0, 100), new Vector2(170, 170), portrait);
        // The component is created on its own and attached in the last step, so its type and
        // controls are already set when the object receives it.
        var cell = new HeroItemUI { type = type };
        cell.heroNameTxt = Label(obj, "Name", Bottom, new Vector2(0, -130), new Vector2(250, 44), "", 30f, bold: true);
        cell.stateTxt = Label(obj, "State", Bottom, new Vector2(0, -92), new Vector2(250, 32), "", 21f, Muted);
        // The buy and role buttons overlap at the foot of the cell, so only one of them should be
        // visible at a time.
        cell.buyBtn = Button(obj, "BuyButton", Bottom, new Vector2(0, -44), new Vector2(210, 64), Green, Num.Text(HeroItemUI.UnlockPrice), 30f, "gem");
        cell.selectedBtn = Button(obj, "RoleButton", Bottom, new Vector2(0, -52), new Vector2(240, 72), Blue, "", 24f);
        // The caption is found by child name, so Button has to create a child called "Label" even
        // for an empty text. Renaming that child would end in a null reference here.
        cell.selectTxt = cell.selectedBtn.GameObject.Find("Label")!.GetComponent<UiText>()!;
        var badge = Panel(obj, "GearBadge", TopRight, new Vector2(-46, 30), new Vector2(76, 40), Night, 20f).GameObject;
        cell.noti = badge;
        cell.notiText = Label(badge, "Count", Center, Vector2.Zero, new Vector2(72, 36), "", 24f, Gold, bold: true);
        obj.AddComponent(cell);
    }

    static GameObject Shards(GameObject page)
    {
        var (layer, card) = Popup(page, "RandomShards", Vector2.Zero, new Vector2(1480, 760));
        var panel = layer.AddComponent<CommonShardController>();
        Label(card, "Title", Top, new Vector2(0, 60), new Vector2(900, 64), "RANDOM SHARDS", 46f, Gold, bold: true);
        // The rows are 118 high but their centres are only 90 apart, so tiles in the centre row
        // would overlap those in the other two. The top and bottom rows are 180 apart and can be
        // filled together.
        panel.centerReward = Row(card, "CenterRow", 330f, 44f);
        panel.topReward = Row(card, "TopRow", 240f, 12f);
        panel.botReward = Row(card, "BottomRow", 420f, 12f);
        panel.claimBtn = Button(card, "ClaimButton", Bottom, new Vector2(0, -90), new Vector2(300, 100), Green, "CLAIM", 40f);
        // The pair shares the single claim button's place and has a parent of its own, so one
        // switch on twoBtnGO shows or hides both buttons.
        var two = Node(card, "TwoButtons", Bottom, new Vector2(0, -90), new Vector2(760, 100));
        panel.claim2Btn = Button(two, "ClaimButton", Center, new Vector2(-190, 0), new Vector2(300, 100), Green, "CLAIM", 40f);
        panel.continueBtn = Button(two, "ContinueButton", Center, new Vector2(190, 0), new Vector2(300, 100), Purple, "CONTINUE", 38f);
        panel.twoBtnGO = two;
        return layer;
    }

    /// <summary>
    /// Makes a row that centres its tiles whatever their number. In 1420 pixels, 118 wide tiles fit
    /// nine at a spacing of 44 (1414) and eleven at a spacing of 12 (1418).
    /// </summary>
    static UiRect Row(GameObject card, string name, float y, float spacing)
    {
        var row = Node(card, name, Top, new Vector2(0, y), new Vector2(1420, ShardSide));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = spacing;
        layout.ChildAlignment = UiAlign.MiddleCenter;
        return row.GetComponent<UiRect>()!;
    }

    static GameObject ShardCellTemplate()
    {
        var side = new Vector2(ShardSide, ShardSide);
        var t = GameObject.CreateTemplate("CommonShardItem");
        t.AddComponent<UiRect>().Place(Center, Center, Vector2.Zero, side);
        // The frame, icon and appear effect live on this child and not on the root, so the root's
        // rect is left to the row that lays the tiles out.
        var card = Child(t, "Card");
        card.AddComponent<UiRect>().Stretch();
        var frame = card.AddComponent<UiImage>();
        frame.Icon = "frame-shard";
        frame.PreserveAspect = false;
        var cell = t.AddComponent<ShardCommonItemUI>();
        cell.iconIm = Picture(card, "Icon", Center, Vector2.Zero, side * 0.78f, null);
        cell.appear = card.AddComponent<TileAppear>();
        ItemPoolController.AddTo(t, cell);
        return t;
    }

    static ComponetHeroController Summon(GameObject page)
    {
        var (layer, card) = Popup(page, "Summon", Vector2.Zero, new Vector2(900, 800));
        var panel = layer.AddComponent<ComponetHeroController>();
        panel.heroNameTxt = Label(card, "Name", Top, new Vector2(0, 64), new Vector2(700, 64), "", 46f, Gold, bold: true);
        panel.closeBtn = Close(card);
        var stage = Panel(card, "Stage", Top, new Vector2(0, 310), new Vector2(420, 380), Night, 26f).GameObject;
        var view = Fill(stage, "Figure", UiPadding.All(8));
        var image = view.AddComponent<UiImage>();
        image.RaycastTarget = false;
        panel.graphic = view.AddComponent<UiSkeletonView>();
        panel.graphic.image = image;
        panel.hpTxt = OverviewScene.Stat(card, "Health", new Vector2(-160, 560), MenuIcons.StatHealth, "");
        panel.dmgTxt = OverviewScene.Stat(card, "Attack", new Vector2(160, 560), MenuIcons.StatAttack, "");
        // Summon and OK occupy the same place, so the controller has to show one or the other.
        panel.summonBtn = Button(card, "SummonButton", Bottom, new Vector2(0, -90), new Vector2(340, 100), Purple, "SUMMON", 40f);
        panel.okBtn = Button(card, "OkButton", Bottom, new Vector2(0, -90), new Vector2(300, 100), Green, "OK", 40f);
        return panel;
    }

    static ShowSkillInforController Skills(GameObject page)
    {
        var obj = Panel(page, "Skills", TopLeft, new Vector2(1445, 775), new Vector2(910, 390), PanelColor, 30f).GameObject;
        // Switched off before the controller is added, so its fields can be filled while the
        // object is inactive, as in the popups.
        obj.SetActive(false);
        var panel = obj.AddComponent<ShowSkillInforController>();
        (panel.skill1Btn, panel.skill1Im) = Skill(obj, 1);
        (panel.skill2Btn, panel.skill2Im) = Skill(obj, 2);
        (panel.skill3Btn, panel.skill3Im) = Skill(obj, 3);
        (panel.skill4Btn, panel.skill4Im) = Skill(obj, 4);
        // The selection frame starts on the first skill as a child of its button. FrameAt comes
        // from the controller, so the starting offset and the controller's own use of it share one
        // value.
        var frame = Picture(panel.skill1Btn.GameObject, "Frame", Center, ShowSkillInforController.FrameAt, new Vector2(122, 122), MenuIcons.GearSelected);
        panel.vienGO = frame.GetComponent<UiRect>();
        panel.skillNameTxt = Label(obj, "SkillName", Top, new Vector2(0, 160), new Vector2(860, 48), "", 34f, Gold, bold: true);
        panel.skillInforTxt = Label(obj, "SkillText", Top, new Vector2(0, 280), new Vector2(860, 170), "", 26f, align: UiAlign.UpperCenter);
        panel.skillInforTxt.RichText = true;
        return panel;
    }

    /// <summary>
    /// n counts from 1 and gives both the object name and the column: x is -330, -110, 110 and 330
    /// for n from 1 to 4.
    /// </summary>
    static (UiButton, UiImage) Skill(GameObject panel, int n)
    {
        var button = Button(panel, "Skill" + n + "Button", Top, new Vector2(-330 + 220 * (n - 1), 78), new Vector2(110, 110), Night, radius: 20f);
        var icon = Picture(button.GameObject, "Icon", Center, Vector2.Zero, new Vector2(92, 92), null);
        return (button, icon);
    }
}
