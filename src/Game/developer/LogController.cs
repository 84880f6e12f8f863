using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The developer panel's log: every text posted with <see cref="EventID.OnLog"/>, each on a line of its own.</summary>
public sealed class LogController : Component
{
    public UiText txt = null!;

    protected override void OnCreate() => this.RegisterListener(EventID.OnLog, Append);

    void Append(object? payload) => txt.Text += "\n" + payload;
}
