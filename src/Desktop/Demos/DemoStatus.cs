using Wavebreak.Engine;

namespace Wavebreak.Desktop.Demos;

/// <summary>The demo's status line: the last thing a widget reported.</summary>
public sealed class DemoStatus : Component
{
    public UiText? Line;

    public void Show(string text)
    {
        if (Line != null) Line.Text = text;
    }
}
