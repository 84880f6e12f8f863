using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The gear screen. For now only its start operation: it publishes itself, starts an empty cell
/// list and registers its listener; its tabs and lists come with the gear screen.
/// </summary>
public sealed class GearUIController : Component
{
    public static GearUIController? ins;

    public List<ItemPoolController> items = [];

    /// <summary>Called by the start-up sequence, eleventh.</summary>
    public void OnStart()
    {
        ins = this;
        items = [];
        this.RegisterListener(EventID.OnChangeItem, OnChangeItem);
    }

    public void OnChangeItem(object? payload) { }
}
