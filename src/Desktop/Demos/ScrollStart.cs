using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Desktop.Demos;

/// <summary>Scrolls a list part way once its content has been measured (the first drawn frames).</summary>
public sealed class ScrollStart : Component
{
    public Vector2 Offset;

    protected override void OnFrame()
    {
        var scroll = GetComponent<ScrollView>();
        if (scroll == null) { Enabled = false; return; }
        scroll.ScrollTo(Offset);
        if (scroll.Offset == Offset || scroll.MaxOffset.Y > 0f) Enabled = false;
    }
}
