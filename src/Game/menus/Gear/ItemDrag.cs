using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>A leftover of a drag-and-drop trial: it only logs each press on its object.</summary>
public sealed class ItemDrag : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e) => World.Log.Write("item drag: press");
}
