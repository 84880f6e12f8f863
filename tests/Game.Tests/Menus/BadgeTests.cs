using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The menus' badges: where they show and that a veil covers them.</summary>
[Collection("Game")]
public sealed class BadgeTests
{
    [Fact]
    public void The_free_reward_badge_shows_only_with_the_store_and_no_badge_draws_above_a_veil()
    {
        using var menus = new MenuHost();
        var badge = DataConfig.Ins!.noti!;
        DataConfig.Ins.OnCountDownToReward();
        Assert.True(badge.ActiveSelf, "the reward is claimable");
        Assert.True(badge.ActiveInHierarchy, "and shows on the store button");
        menus.Click($"{Hub}/Left/GearButton");
        Assert.False(badge.ActiveInHierarchy, "not over a screen that hides the store button");
        UIController.ins!.ShowHomePage();
        menus.Step();

        // the settings veil covers it like the rest
        Post(EventID.OnPostNoti, 3);
        menus.Click($"{Hub}/Header/SettingButton");
        var ui = new UiSnapshot();
        ui.Build(menus.World);
        foreach (var b in new[] { badge, UIController.ins!.notiGO })
        {
            var at = DrawIndex(ui, b);
            Assert.InRange(at, 0, ui.ModalIndex - 1);
        }

        // in a battle the menu is gone and its badges with it, so none can show over the pause veil
        UIController.ins.OnLoadNewCampaign(1);
        menus.Step();
        Assert.Equal(-1, DrawIndex(menus.World, badge));
        Assert.Equal(-1, DrawIndex(menus.World, UIController.ins!.notiGO));
    }

    static int DrawIndex(World world, GameObject obj)
    {
        var ui = new UiSnapshot();
        ui.Build(world);
        return DrawIndex(ui, obj);
    }

    static int DrawIndex(UiSnapshot ui, GameObject obj)
    {
        for (var i = 0; i < ui.Nodes.Count; i++)
            if (ui.Nodes[i].Object == obj) return i;
        return -1;
    }
}
