using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The popup that shows one free reward. For now its tile is a picture and an amount written at
/// once; the reward tile with its appearing animation comes with the reward tiles.
/// </summary>
public sealed class FreeRewardPopup : Component
{
    public UiImage rewardIcon = null!;
    public UiText rewardValueTxt = null!;
    public UiButton okBtn = null!;

    protected override void OnCreate() => okBtn.OnClick.AddListener(this.Hide);

    /// <summary>Puts a picture (icon name) and an amount into the tile; the caller shows the popup first.</summary>
    public void SetUP(string? i_icon, float i_value)
    {
        rewardIcon.Icon = i_icon;
        rewardValueTxt.Text = Num.Text(i_value);
    }
}
