using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The item upgrade. Its start operation; the upgrade panel and the upgrade come with the upgrade screen.</summary>
public sealed class UpgradeItemController : Component
{
    public static UpgradeItemController? ins;

    /// <summary>Set with the upgrade screen.</summary>
    public UiButton? upgradeBtn;

    /// <summary>Called by the start-up sequence, ninth.</summary>
    public void OnStart()
    {
        ins = this;
        upgradeBtn?.OnClick.AddListener(UpgradeItem);
    }

    /// <summary>The upgrade button; the upgrade comes with the upgrade screen.</summary>
    public void UpgradeItem() { }
}
