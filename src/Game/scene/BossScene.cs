/*
 * Builds the boss selection page as a hidden child of the hub and returns it. Build calls Frame
 * twice, for the left and right slots, and gives the page's BossSelectionManager each slot's outer
 * node and its ShowBossUI card. Frame lays out one card and stores its widgets in the card's
 * fields; names, numbers and the boss preview start empty, so the card shows no boss until those
 * fields are filled.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// The boss page: a frame per slot, each holding its card (crest, name, level, the preview on its
/// stage, health, description, the five drops, re-roll and fight), and the way back home.
/// </summary>
public static class BossScene
{
    public const string FrameRig = "rigs/boss_frame";
    /// <summary>
    /// The two frames are placed 750 apart (745 and 1495), so a width of 720 leaves a gap of 30;
    /// widening the card beyond 750 would make them overlap.
    /// </summary>
    static readonly Vector2 CardSize = new(720, 840);
    static readonly Color FrameColor = Color.Hex("#3A1626");
    static readonly Color StageColor = Color.Hex("#1E0F18");

    public static GameObject Build(GameObject hub)
    {
        var page = Fill(hub, "BossMode", active: false);
        var manager = page.AddComponent<BossSelectionManager>();
        (manager.frame1, manager.leftBoss) = Frame(page, "LeftFrame", 745f, isLeft: true);
        (manager.frame2, manager.rightBoss) = Frame(page, "RightFrame", 1495f, isLeft: false);
        manager.backBtn = Button(page, "BackButton", TopLeft, new Vector2(165, 900), new Vector2(250, 92), Blue, "HOME", 38f, MenuIcons.Back);
        return page;
    }

    /// <summary>
    /// The outer node holds position and size while the inner Card fills it, so both are returned:
    /// the manager keeps the slot and its card separately.
    /// </summary>
    static (GameObject Frame, ShowBossUI Card) Frame(GameObject page, string name, float x, bool isLeft)
    {
        var frame = Node(page, name, TopLeft, new Vector2(x, 558), CardSize);
        var obj = Fill(frame, "Card");
        // Taken out of raycasts so that the background does not catch pointer input; the stage,
        // plates and health bar below do the same.
        Panel(obj, FrameColor, 40f, 4f).RaycastTarget = false;
        var card = obj.AddComponent<ShowBossUI>();
        card.isLeft = isLeft;
        // The right card gets the longer delay, 0.5 against 0.3, which staggers the two frame
        // animations.
        card.timeDelayStartFrameAnim = isLeft ? 0.3f : 0.5f;

        // the stage first: a skill may raise the preview above it, behind the name
        var stage = Panel(obj, "Stage", Top, new Vector2(0, 355), new Vector2(640, 330), StageColor, 28f);
        stage.RaycastTarget = false;
        var floor = Picture(stage.GameObject, "Floor", Bottom, new Vector2(0, -34), new Vector2(420, 44), null);
        floor.Shape = ImageShape.Circle;
        floor.Color = Raised;
        // the preview stands on the floor line; its row's xPosition lowers (or, negative, lifts) it
        var feet = Node(stage.GameObject, "FloorLine", Bottom, new Vector2(0, -34), Vector2.Zero);
        var view = Picture(feet, "Boss", Center, Vector2.Zero, new Vector2(280, 280), null);
        // FloorLine has no size, so its centre is the line itself. With the pivot at the middle of
        // the lower edge, the 280-high view rises from that line; a centred pivot would sink half
        // of it below the floor.
        view.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        card.bossAnim = view.GameObject.AddComponent<UiSkeletonView>();
        card.bossAnim.image = view;
        view.Enabled = false; // nothing to draw until a boss is set up

        // the crest's rig is wide and low: a square view keeps it at full width
        var crest = Picture(obj, "Crest", Top, new Vector2(0, 52), new Vector2(300, 300), null);
        card.frameAnim = crest.GameObject.AddComponent<UiSkeletonView>();
        card.frameAnim.image = crest;
        card.frameRig = FrameRig;
        crest.Enabled = false;
        card.bossNameTxt = Label(obj, "Name", Top, new Vector2(0, 112), new Vector2(680, 54), "", 44f, Gold, bold: true);
        var plate = Panel(obj, "LevelPlate", Top, new Vector2(0, 160), new Vector2(170, 42), Night, 21f);
        plate.RaycastTarget = false;
        card.bossLevelTxt = Label(plate.GameObject, "Level", Center, Vector2.Zero, new Vector2(160, 38), "", 30f, bold: true);

        var track = Panel(obj, "HealthBar", Top, new Vector2(0, 552), new Vector2(560, 38), Night, 19f);
        track.RaycastTarget = false;
        // The padding of 4 on each side leaves a 552 by 30 bar inside the 560 by 38 track.
        // Horizontal filling from the left makes the bar shrink toward its left end as the fill
        // amount drops.
        var fill = Fill(track.GameObject, "Fill", UiPadding.All(4)).AddComponent<UiImage>();
        fill.Shape = ImageShape.RoundedRect;
        fill.CornerRadius = 16f;
        fill.Color = Red;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        card.healthBarImage = fill;
        card.healthBossTxt = Label(track.GameObject, "Value", Center, Vector2.Zero, new Vector2(540, 36), "", 28f, bold: true);
        card.bossDescriptionTxt = Label(obj, "Description", Top, new Vector2(0, 610), new Vector2(680, 70), "", 25f, Muted);

        var drops = Node(obj, "Drops", Top, new Vector2(0, 684), new Vector2(660, 64));
        // RewardIcons must hold exactly four entries, in the order coin, gem, exp, shard. The loop
        // runs over the icons, so a fifth would overrun names, and with only three texts[4] would
        // not exist when the value labels are assigned below.
        string[] icons = [.. ResultScene.RewardIcons, MenuIcons.Gear];
        string[] names = ["Coin", "Gem", "Exp", "Shard", "Gear"];
        var texts = new UiText[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            // The step of 132 splits the 660-wide row into five, and 66 is half a step: the slots
            // land at 66, 198, 330, 462 and 594, with 4 between their 128 widths.
            var slot = Node(drops, names[i], TopLeft, new Vector2(66 + 132 * i, 32), new Vector2(128, 64));
            // Added in loop order, so an index in rewardItems matches the same index in icons and
            // texts.
            card.rewardItems.Add(slot.AddComponent<BossRewardItemUI>());
            Picture(slot, "Icon", Left, new Vector2(26, 0), new Vector2(52, 52), icons[i]);
            texts[i] = Label(slot, "Value", Left, new Vector2(92, 0), new Vector2(76, 44), "", 28f, bold: true, align: UiAlign.MiddleLeft);
        }
        (card.coinValueTxt, card.gemValueTxt, card.expValueTxt, card.shardTxt, card.itemDropValueTxt) = (texts[0], texts[1], texts[2], texts[3], texts[4]);

        // Offsets of -170 and 170 put the buttons 340 apart, leaving 50 between their 290 widths.
        card.roleBtn = Button(obj, "RoleButton", Top, new Vector2(-170, 774), new Vector2(290, 80), Purple, "NEW BOSS", 34f);
        card.fightBtn = Button(obj, "FightButton", Top, new Vector2(170, 774), new Vector2(290, 80), Orange, "FIGHT", 40f);
        return (frame, card);
    }
}
