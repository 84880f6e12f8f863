using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One level button of the campaign map; the map has one per level slot and reuses them for every
/// stage. An open level prepares itself in the level flow and starts the loading screen, whose end
/// starts the battle.
/// </summary>
public sealed class CampaignLevelItem : Component
{
    /// <summary>Level number, 1-based: stage × 10 + slot + 1.</summary>
    public int lvIndex;
    public UiButton lvBtn = null!;
    public UiImage btnImage = null!;
    public GameObject star1 = null!;
    public GameObject star2 = null!;
    public GameObject star3 = null!;
    public GameObject star4 = null!;
    public GameObject star = null!;
    /// <summary>Marks the level to play next.</summary>
    public GameObject xoay = null!;
    public bool isCanLoadLevel;
    /// <summary>The level number on the button (ours).</summary>
    public UiText? lvText;

    protected override void OnCreate()
    {
        lvBtn.OnClick.AddListener(LoadLevel);
        btnImage = lvBtn.GetComponent<UiImage>()!;
    }

    /// <summary>Shows the level of 0-based index <paramref name="index"/> in the current mode.</summary>
    public void SetUp(int index)
    {
        var map = CampaignMapSelectedUI.ins!;
        var elite = map.IsElite;
        var store = GameManager.Ins;
        var passed = elite ? store.MaxEliteLevelPass : store.MaxCampaignLevelPass;
        var levels = elite ? store.EliteLevelInfors : store.CampaignLevelInfor;
        lvIndex = index + 1;
        if (lvText != null) lvText.Text = Num.Text(lvIndex);
        var tenth = lvIndex % 10 == 0;
        int face;
        if (index < passed)
        {
            isCanLoadLevel = true;
            if (tenth) star.Hide();
            else
            {
                star.Show();
                var count = index < levels.Count ? levels[index].starCount : 0;
                star1.SetActive(count == 1);
                star2.SetActive(count != 1);
                star3.SetActive(count != 1);
                star4.SetActive(count is not (1 or 2));
            }
            xoay.Hide();
            face = tenth ? 2 : 0;
        }
        else if (index == passed)
        {
            isCanLoadLevel = true;
            star.Hide();
            face = tenth ? 2 : 0;
            xoay.Show();
        }
        else
        {
            isCanLoadLevel = false;
            star.Hide();
            xoay.Hide();
            face = tenth ? 3 : 1;
        }
        btnImage.Icon = map.levelStateIm[face];
        if (face < map.levelStateSizes.Length) btnImage.NativeSize = map.levelStateSizes[face];
        btnImage.SetNativeSize();
        if (lvText != null) lvText.Alpha = isCanLoadLevel ? 1f : 0.55f;
    }

    public void LoadLevel()
    {
        if (!isCanLoadLevel) return;
        var level = lvIndex;
        if (!MenuBattleLink.OnCacheCampaign(level)) return; // the level flow said why; the map stays
        LoadingScreen.ins?.SetUpOnLoadCampaign(() => this.PostEvent(EventID.OnLoadNewCampaign, level));
    }
}
