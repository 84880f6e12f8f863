namespace Wavebreak.Engine;

/// <summary>The world's audio: the backend every audio source plays through.</summary>
public sealed partial class AudioSystem
{
    readonly World _world;

    internal AudioSystem(World world) => _world = world;

    public World World => _world;
}
