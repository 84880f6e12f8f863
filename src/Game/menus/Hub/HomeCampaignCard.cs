using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The home page's campaign card says where the player stands ("Stage 1 · Level 3"), and the boss
/// card whether boss mode is open yet; both are refreshed whenever the home page shows.
/// </summary>
public sealed class HomeCampaignCard : Component
{
    public UiText nextLevelTxt = null!;
    public UiText bossNoteTxt = null!;
    public GameObject bossLock = null!;

    protected override void OnShow()
    {
        var store = GameManager.ins ?? ExcutionOrder.ins!.manager;
        var passed = store.MaxCampaignLevelPass;
        var last = CampaignMapSelectedUI.Stages * CampaignMapSelectedUI.LevelsPerStage;
        var next = Math.Min(passed + 1, last);
        nextLevelTxt.Text = passed >= last
            ? "Every level passed"
            : "Stage " + Num.Text((next - 1) / CampaignMapSelectedUI.LevelsPerStage + 1) + "  ·  Level " + Num.Text(next);
        var open = passed >= UIController.BossModeLevels;
        bossLock.SetActive(!open);
        bossNoteTxt.Text = open ? "Two bosses await" : "Pass " + Num.Text(UIController.BossModeLevels) + " levels";
    }
}
