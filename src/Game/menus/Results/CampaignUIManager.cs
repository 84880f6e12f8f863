using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Shows the campaign win or lose panel over the battle when the level ends, after a full-screen
/// advert when one is ready.
/// </summary>
public sealed class CampaignUIManager : Component
{
    public GameObject winUI = null!;
    public GameObject loseUI = null!;

    protected override void OnCreate()
    {
        this.RegisterListener(EventID.OnWinCampaignMode, OnWin);
        this.RegisterListener(EventID.OnLoseCampaignMode, OnLose);
    }

    protected override void OnShow()
    {
        winUI.Hide();
        loseUI.Hide();
    }

    public void OnWin(object? payload) => WinTiles.ShowPanel(this, winUI, loseUI);

    public void OnLose(object? payload) => WinTiles.ShowPanel(this, loseUI, winUI);
}
