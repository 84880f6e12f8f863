using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The pause panel: a caption naming the level or the boss, and resume, restart and main-menu
/// buttons. It is shown by the HUD's pause button with the game stopped; each button hides it
/// and lets time run again (resume returns to the slow-motion factor if a beat was under way;
/// restart and the main menu clear it).
/// </summary>
public sealed class PauseManager : Component
{
    public UiButton btnMainMenu = null!;
    public UiButton btnResume = null!;
    public UiButton btnRestart = null!;
    public UiText stageText = null!;

    protected override void OnCreate()
    {
        btnMainMenu.OnClick.AddListener(ReturnMainMenu);
        btnResume.OnClick.AddListener(Resume);
        btnRestart.OnClick.AddListener(Restart);
    }

    protected override void OnShow() => ShowInfor();

    public void ShowInfor()
    {
        switch (OnPlayManager.Ins?.mode)
        {
            case GameMode.CampaignMode:
                stageText.Text = CampaignCaption(CampaignController.ins?.curLevel ?? 1);
                break;
            case GameMode.BossMode when BossModeController.ins is { } boss:
                var record = boss.GetBossModeInfor();
                var name = EnemyManager.ins?.bossData.data.Find(r => r.bossID == record.bossID)?.bossData.infor.bossName ?? record.bossID;
                stageText.Text = BossCaption(name, record.bossLevel);
                break;
        }
    }

    /// <summary>"Stage 2 - Level 1" for level 11: the stage and the level's place in it, both from 1.</summary>
    public static string CampaignCaption(int level) =>
        "Stage " + Num.Text((level - 1) / 10 + 1) + " - Level " + Num.Text((level - 1) % 10 + 1);

    public static string BossCaption(string name, int level) => "Boss: " + name + " - Level: " + Num.Text(level);

    public void Resume()
    {
        GameObject.Hide();
        Session?.Resume();
    }

    public void ReturnMainMenu()
    {
        this.PostEvent(EventID.OnShowMainMenu);
        GameObject.Hide();
        Session?.ClearTime();
    }

    /// <summary>The same level or boss fight again: a boss fight at once from the slot's saved record, a level through the loading screen.</summary>
    public void Restart()
    {
        Session?.ClearTime();
        switch (OnPlayManager.Ins?.mode)
        {
            case GameMode.BossMode:
                GameObject.Hide();
                EnemyManager.ins?.HideAllEnemy();
                var game = GameManager.Ins;
                var record = BossModeController.ins?.isLeft == true ? game.PlayerLeftBoss : game.PlayerRightBoss;
                this.PostEvent(EventID.OnLoadNewBossMode, record);
                break;
            case GameMode.CampaignMode:
                GameObject.Hide();
                EnemyManager.ins?.HideAllEnemy();
                var campaign = CampaignController.ins!;
                campaign.OnShowMainMenu(null);
                var level = campaign.curLevel;
                if (!campaign.OnCacheCampaign(level))
                {
                    campaign.ReturnToMap();
                    return;
                }
                LoadingScreen.ins!.SetUpOnLoadCampaign(() => this.PostEvent(EventID.OnLoadNewCampaign, level));
                break;
        }
    }

    static BattleSession? Session => BattleSession.ins;
}
