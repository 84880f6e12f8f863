using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The campaign group's caption: the level under way, named as the pause panel names it. The group
/// stays shown from one level to the next, so the caption follows the level rather than its showing.
/// </summary>
public sealed class LevelCaption : Component
{
    public UiText text = null!;
    int _shown = -1;

    protected override void OnFrame()
    {
        var level = CampaignController.ins?.curLevel ?? 1;
        if (level == _shown) return;
        _shown = level;
        text.Text = PauseManager.CampaignCaption(level);
    }
}
