using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>
/// Shipped levels of every stage played from the map through a real battle to the win panel: the
/// stage opens once the levels before it are passed, the level's own drops are granted, the pass
/// is saved, and the last level ends the campaign.
/// </summary>
[Collection("Game")]
public sealed class CampaignStageTests
{
    const string Card = Win + "/Card";

    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    [InlineData(27)]
    [InlineData(35)]
    [InlineData(40)]
    public void A_level_of_each_stage_opens_on_its_map_page_and_is_fought_to_its_win_panel(int level)
    {
        using var menus = new MenuHost(store => Pass(store, [.. Enumerable.Repeat(3, level - 1)]));
        Link.cacheCampaign = null;
        Link.percentHealthToStar = null;
        menus.Click($"{Hub}/Center/CampaignButton");
        var stage = (level - 1) / 10;
        for (var i = 0; i < stage; i++) menus.Click($"{Map}/NextButton");
        Assert.Equal(CampaignMapSelectedUI.StageTitle(stage), CampaignMapSelectedUI.ins!.stageText.Text);
        menus.Click($"{Map}/Board/Levels/Level{(level - 1) % 10 + 1}/Button");
        Assert.Equal(level, Campaign.curLevel);

        var coins = Store.PlayerCoin;
        var killed = menus.Host.RunUntil(() => menus.Shown(Win), 240f, () =>
        {
            menus.CloseAdvert();
            foreach (var hero in new[] { PlayerManager.ins!.mainObj, PlayerManager.ins.supObj })
                if (hero?.GetComponent<Player>() is { } p) p.status.isImmortal = true;
            Battle.Battlefield.KillOne();
        });
        Assert.True(killed, $"level {level} was not won in time");
        // the total counts the mini-boss and boss rows: they came and fell
        Assert.Equal(Campaign.maxEnemyInLevel, Campaign.enemyDieCount);

        var drops = TuningData.Load<DropCampaignData>(menus.World.Resources!, CampaignWinUI.DropPrefix + level);
        menus.RunSeconds(3f);
        Assert.Equal(level == CampaignWinUI.LastLevel, MenuHost.WinUI.nextLevelBtn.Dimmed && MenuHost.WinUI.hasCoinnextLevelBtn.Dimmed);
        menus.Click($"{Card}/{(MenuHost.WinUI.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin")}/HomeButton");
        Assert.InRange(Store.PlayerCoin - coins, drops.minCoinDrop, drops.maxCoinDrop);
        Assert.Equal(level, Store.MaxCampaignLevelPass);
        Assert.Equal(LevelState.Pass, Store.CampaignLevelInfor[level - 1].state);
        menus.AssertNoErrors();
    }
}
