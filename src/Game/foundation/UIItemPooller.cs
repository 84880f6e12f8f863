using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The pool of menu list cells. For now only its start operation; handing cells out and taking
/// them back come with the screens that list them.
/// </summary>
public sealed class UIItemPooller : Component
{
    public static UIItemPooller? ins;

    public Dictionary<UiItemType, List<ItemPoolController>> compositePool = new();

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        ins = this;
        compositePool = new Dictionary<UiItemType, List<ItemPoolController>>();
    }
}
