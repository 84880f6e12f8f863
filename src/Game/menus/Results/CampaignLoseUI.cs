/*
 * Runs the defeat sound for as long as the lost-level panel is shown; both exits hide the panel,
 * so OnHide ends the sound whichever button is pressed.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The campaign lose panel: fight the level again or go home. Nothing is saved on a loss.</summary>
public sealed class CampaignLoseUI : Component
{
    public UiButton fightAgainBtn = null!;
    public UiButton backHomeBtn = null!;

    protected override void OnFirstFrame()
    {
        fightAgainBtn.OnClick.AddListener(FightAgain);
        backHomeBtn.OnClick.AddListener(BackHome);
    }

    protected override void OnShow()
    {
        AudioManager.instance?.StopMusic();
        AudioManager.instance?.PlayAudio(AudioType.Battle_Defeat);
    }

    protected override void OnHide() => AudioManager.instance?.StopAudio(AudioType.Battle_Defeat);

    public void BackHome()
    {
        this.PostEvent(EventID.OnShowMainMenu);
        this.Hide();
    }

    public void FightAgain()
    {
        this.Hide();
        var level = MenuBattleLink.Campaign.curLevel;
        // On false the player lands on the map and no load event is posted.
        if (!MenuBattleLink.OnCacheCampaign(level))
        {
            MenuBattleLink.BackToMap();
            return;
        }
        // The callback carries the level read above, so a later change of curLevel doesn't alter
        // which one is replayed.
        LoadingScreen.ins?.SetUpOnLoadCampaign(() => this.PostEvent(EventID.OnLoadNewCampaign, level));
    }
}
