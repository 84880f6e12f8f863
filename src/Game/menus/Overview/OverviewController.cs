using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The hero overview. For now only its start operation: it publishes itself, registers its
/// listener and starts an empty cell list; its tabs and lists come with the overview screen.
/// </summary>
public sealed class OverviewController : Component
{
    public static OverviewController? ins;

    public List<ItemPoolController> items = [];

    /// <summary>Called by the start-up sequence, tenth.</summary>
    public void OnStart()
    {
        ins = this;
        this.RegisterListener(EventID.OnChangeItem, OnChangeItem);
        items = [];
    }

    public void OnChangeItem(object? payload) { }
}
