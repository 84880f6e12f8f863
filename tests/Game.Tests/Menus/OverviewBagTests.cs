/*
 * Exercises the hero overview's bag in a booted game. Saved shapes the store before the boot, Open
 * clicks the hub's hero button and lets the page settle, and the tests then click tabs, step time
 * and read both the live controller and the scene's objects. Several waits end inside or just past
 * an animation, so their lengths carry the timing being checked. The controller and the store are
 * reached through statics, and the shared xUnit collection keeps its test classes from running at
 * the same time.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.OverviewFixture;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The overview's bag: the tabs and their sliding header, the gear lists, the Other tab and its use button.</summary>
[Collection("Game")]
public sealed class OverviewBagTests
{
    static float X(MenuHost menu, string tab) => menu.Get<UiRect>(Page + "/" + tab).AnchoredPosition.X;

    [Fact]
    public void A_tab_slides_the_header_over_half_a_second_then_fills_the_bar_and_shows_its_caption()
    {
        using var menu = Saved();
        Open(menu);
        var start = View.startPosX;
        var width = View.btnWidth;
        Assert.Equal("WEAPON", View.sliderTxt!.Text);
        // Tabs up to and including the current one sit at start + i * width; later ones are pushed
        // right to start + sliderWidth + (i - 0.5) * width. Armor has i = 1, so it is half a width
        // past the slider here, and at start + width once Ring, i = 2, is current.
        Assert.Equal(start + View.sliderWidth + width * 0.5f, X(menu, "ArmorTab"), 2);

        menu.Click(Page + "/RingTab", frames: 1);
        Assert.False(menu.Shown(Page + "/Slider"));
        menu.RunSeconds(0.25f);
        // Halfway through the half-second slide the tab must be strictly between its old and new
        // places, by at least one unit.
        Assert.InRange(X(menu, "ArmorTab"), start + width + 1f, start + View.sliderWidth + width * 0.5f - 1f);
        Assert.False(menu.Shown(Page + "/Slider"));
        menu.RunSeconds(0.3f);
        Assert.Equal(start + width, X(menu, "ArmorTab"), 2);
        Assert.Equal(start + width * 2f, X(menu, "RingTab"), 2);
        Assert.Equal(start + View.sliderWidth + width * 2.5f, X(menu, "OtherTab"), 2);
        Assert.True(menu.Shown(Page + "/Slider"));
        Assert.False(menu.Shown(Page + "/Slider/Caption"));
        Assert.True(View.slider!.FillAmount < 1f);
        menu.RunSeconds(0.55f);
        Assert.Equal(1f, View.slider.FillAmount);
        Assert.Equal("RING", View.sliderTxt.Text);
        Assert.True(menu.Shown(Page + "/Slider/Caption"));
        Assert.Equal(start + width * 2f, menu.Get<UiRect>(Page + "/Slider").AnchoredPosition.X, 2);

        // the current tab does nothing, not even a refill
        menu.Click(Page + "/RingTab", frames: 1);
        // A refill would hide the caption again, so finding it one frame after the click shows
        // that nothing restarted.
        Assert.True(menu.Shown(Page + "/Slider/Caption"));
        menu.AssertNoErrors();
    }

    [Fact]
    public void A_gear_tab_lists_the_unequipped_items_by_star_kind_and_selects_the_first()
    {
        // rows 0 and 1 share a star kind, row 5 has a higher one; serial 103 is worn by another hero
        using var menu = Saved([0, 5, 1, 5, 16], more: static s => Wear(s, HeroType.Ashen, 103));
        Open(menu);
        // Serials follow the order of the rows, 100 for row 0 to 104 for row 16. 101 leads with
        // the higher star kind, 100 and 102 follow, 103 is left out as worn, and 104 is armor.
        Assert.Equal([101, 100, 102], Listed().Select(static c => c.pInfor.p_index));
        Assert.Equal(101, View.GetSelectedId());
        Assert.Equal(1f, Alpha(View.equipBtnIm));
        Assert.Equal(OverviewController.Dimmed, Alpha(View.unequipBtnIm));
        Assert.True(Listed()[0].selectedFrame.ActiveSelf);
        Assert.False(Listed()[1].selectedFrame.ActiveSelf);

        // after an equip the list is redrawn at once, and the next tab fills at once too
        menu.Click(Equip, frames: 1);
        Assert.Equal([100, 102], Listed().Select(static c => c.pInfor.p_index));
        Assert.All(Listed(), static c => Assert.Equal(1f, c.Transform.LocalScale.X));
        menu.Click(Page + "/ArmorTab", frames: 1);
        Assert.Equal([104], Listed().Select(static c => c.pInfor.p_index));
        menu.AssertNoErrors();
    }

    [Fact]
    public void Cells_pop_in_one_by_one_from_a_first_delay_of_five_hundredths()
    {
        using var menu = Saved([0, 0, 0, 0]);
        // Open is not used, since its 1.2 second wait would outlast the pop-in.
        menu.Click(MenuHost.Hub + "/Left/HeroButton", frames: 1);
        var counts = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            counts.Add(Listed().Count);
            menu.RunSeconds(1f / 60f);
        }
        Assert.Equal(1, counts[0]);
        // Sample i is taken i sixtieths of a second after the click's frame, so the second cell
        // must come between 0.033 and 0.067 seconds, around the first delay of 0.05.
        Assert.True(counts[2] == 1 && counts[4] == 2, string.Join(",", counts));
        Assert.Equal(0.05f - 2 * GearUIController.DelayStep, View.waitItemTimeCount, 4);
        menu.RunSeconds(0.3f);
        Assert.Equal(4, Listed().Count);
    }

    [Fact]
    public void The_other_tab_lists_the_counted_items_with_the_cards_framed()
    {
        using var menu = Saved([0], more: static s =>
        {
            s.UpdateOtherItemValue(OtherItemType.Exp, 5);
            s.UpdateOtherItemValue(OtherItemType.AsheShard, 12);
        });
        Open(menu);
        menu.Click(Page + "/OtherTab");
        menu.RunSeconds(0.5f);
        Assert.True(View.isOnOtherTab);
        Assert.Empty(Listed());
        Assert.Equal(-1, View.GetSelectedId());
        Assert.False(menu.Shown(Page + "/ItemButtons"));
        Assert.True(menu.Shown(Page + "/UseButtons"));
        var cells = Others();
        Assert.Equal(MenuHost.Store.PlayerOtherItem.Where(static i => i.count != 0).Select(static i => i.type), cells.Select(static c => c.curInfor.type));
        var card = cells.First(static c => c.curInfor.type == OtherItemType.Exp);
        Assert.Equal("x" + MenuHost.Store.GetCountOtherItem(OtherItemType.Exp), card.countTxt.Text);
        Assert.Equal("frame-exp", card.frameIcon.Icon);
        Assert.True(card.selectedFrame.ActiveSelf);
        var shard = cells.First(static c => c.curInfor.type == OtherItemType.AsheShard);
        Assert.Equal("item-shard-ashe", shard.icon.Icon);
        Assert.Equal("frame-shard", shard.frameIcon.Icon);
        Assert.False(shard.selectedFrame.ActiveSelf);
        Assert.True(IconLibrary.TryGet(shard.icon.Icon, out _));

        // a shard chosen: redrawn at once with it framed
        shard.OnSelected();
        Assert.Equal(OtherItemType.AsheShard, View.otherSelectedType);
        // No frame is stepped after OnSelected, so the redraw must happen inside that call.
        Assert.Single(Others(), static c => c.selectedFrame.ActiveSelf && c.curInfor.type == OtherItemType.AsheShard);
        menu.AssertNoErrors();
    }

    [Fact]
    public void The_use_button_is_bright_for_cards_and_random_shards_and_for_a_hundred_shards_of_a_locked_hero()
    {
        // Ashen stays locked and Ekoon is unlocked, which decides whether their shards can be
        // used: 100 of Ashen's brighten the button, while 150 of Ekoon's leave it dimmed.
        using var menu = Saved(heroes: static h =>
        {
            Edit(h, HeroType.Ashen, static r => r with { isUnlock = false });
            Edit(h, HeroType.Ekoon, static r => r with { isUnlock = true });
        });
        Open(menu);
        Assert.Null(menu.World.Find(Use + "/ComingSoon"));
        var image = View.useBtnIm;
        (OtherItemType Type, int Count, float Alpha)[] cases =
        [
            (OtherItemType.Exp, 0, 1f),
            (OtherItemType.RandomShard, 0, 1f),
            (OtherItemType.AsheShard, 99, OverviewController.Dimmed),
            (OtherItemType.AsheShard, 100, 1f),
            (OtherItemType.EkkoShard, 150, OverviewController.Dimmed),
        ];
        foreach (var (type, count, alpha) in cases)
        {
            // The update adds to the count, so the difference is passed to land on the exact
            // number.
            MenuHost.Store.UpdateOtherItemValue(type, count - MenuHost.Store.GetCountOtherItem(type));
            View.otherSelectedType = type;
            View.CheckSetUpUseBtn();
            Assert.True(alpha == Alpha(image), $"{type} x{count}: {Alpha(image)}");
            // Dimming changes only the colour; the button stays clickable in each case.
            Assert.True(View.useBtn!.Interactable);
        }
    }
}
