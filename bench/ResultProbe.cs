using Wavebreak.Engine;

namespace Wavebreak.Bench;

/// <summary>Hears the campaign's win and loss for the level runner.</summary>
public sealed class ResultProbe : Component
{
    public string? result;
}
