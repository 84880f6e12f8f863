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

    Action _showWin = null!, _showLose = null!;

    protected override void OnCreate()
    {
        // made once: the panel is read when the advert before it closes
        _showWin = () => winUI.Show();
        _showLose = () => loseUI.Show();
        this.RegisterListener(EventID.OnWinCampaignMode, OnWin);
        this.RegisterListener(EventID.OnLoseCampaignMode, OnLose);
    }

    protected override void OnShow()
    {
        winUI.Hide();
        loseUI.Hide();
    }

    public void OnWin(object? payload) => WinTiles.ShowPanel(this, winUI, loseUI, _showWin);

    public void OnLose(object? payload) => WinTiles.ShowPanel(this, loseUI, winUI, _showLose);
}
