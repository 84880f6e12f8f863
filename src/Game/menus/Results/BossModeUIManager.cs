using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Shows the boss-mode win or lose panel over the battle when the fight ends (the win a second
/// later), after a full-screen advert when one is ready.
/// </summary>
public sealed class BossModeUIManager : Component
{
    public const float WinDelay = 1f;

    public GameObject winUI = null!;
    public GameObject loseUI = null!;

    Tween? _win;
    Action _showWin = null!, _showLose = null!, _winPanel = null!;

    protected override void OnCreate()
    {
        // made once: the panels are read when the wait or the advert before them ends
        _showWin = () => winUI.Show();
        _showLose = () => loseUI.Show();
        _winPanel = () => WinTiles.ShowPanel(this, winUI, loseUI, _showWin);
        this.RegisterListener(EventID.OnWinBossMode, OnWin);
        this.RegisterListener(EventID.OnLoseBossMode, OnLose);
    }

    protected override void OnShow()
    {
        winUI.Hide();
        loseUI.Hide();
    }

    public void OnWin(object? payload)
    {
        AudioManager.instance?.StopMusic();
        _win?.Kill();
        _win = Tweens.Delay(WinDelay, _winPanel, realTime: true, reuse: _win);
    }

    public void OnLose(object? payload)
    {
        AudioManager.instance?.StopMusic();
        WinTiles.ShowPanel(this, loseUI, winUI, _showLose);
    }

}
