using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The boss-mode lose panel: the same boss again at once, with the health it had left, or home.</summary>
public sealed class BossModeLoseUI : Component
{
    public UiButton homeBtn = null!;
    public UiButton fightAgainBtn = null!;

    protected override void OnFirstFrame()
    {
        homeBtn.OnClick.AddListener(ReturnHomePage);
        fightAgainBtn.OnClick.AddListener(FightAgain);
    }

    protected override void OnShow() => AudioManager.instance?.PlayAudio(AudioType.Battle_Defeat);

    protected override void OnHide() => AudioManager.instance?.StopAudio(AudioType.Battle_Defeat);

    public void ReturnHomePage()
    {
        this.PostEvent(EventID.OnShowMainMenu);
        this.Hide();
    }

    /// <summary>The battle has already saved the boss's health left into the fight's slot.</summary>
    public void FightAgain()
    {
        this.Hide();
        var store = GameManager.Ins;
        var record = BossModeController.ins?.isLeft != false ? store.PlayerLeftBoss : store.PlayerRightBoss;
        this.PostEvent(EventID.OnLoadNewBossMode, record);
    }
}
