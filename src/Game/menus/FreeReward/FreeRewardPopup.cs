using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The popup that shows one free reward in its single reward tile, which plays its appearance and
/// reveals itself. The caller shows the popup first; the OK button hides it.
/// </summary>
public sealed class FreeRewardPopup : Component
{
    public DropItemUI itemUI = null!;
    public UiButton okBtn = null!;

    /// <summary>The tile's picture.</summary>
    public UiImage rewardIcon => itemUI.itemIcon;
    /// <summary>The tile's amount.</summary>
    public UiText rewardValueTxt => itemUI.valueTxt;

    // wired on creation rather than at the first frame, so a popup shown and answered at once still closes
    protected override void OnCreate() => okBtn.OnClick.AddListener(this.Hide);

    /// <summary>Puts a picture (icon name) and an amount into the tile.</summary>
    public void SetUP(string? i_icon, float i_value) => itemUI.SetUP(i_icon, i_value);
}
