/*
 * Sets up the world, object, source and half-second clip that the audio source tests start from,
 * and offers shortcuts into the backend's recorded calls.
 */
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Audio;

/// <summary>A world with one audio source on an object and the recording backend it plays through.</summary>
public sealed class Speaker
{
    public readonly World World = new();
    public readonly GameObject Object;
    public readonly AudioSource Source;
    public readonly AudioClip Half = AudioClip.Silence("half", 0.5f);

    public Speaker()
    {
        Object = World.CreateObject("speaker");
        Source = Object.AddComponent<AudioSource>();
        Source.Clip = Half;
        // One frame runs here so that the source is past its first frame before a test plays it.
        World.Run();
    }

    /// <summary>
    /// Looked up on each use, so after a test swaps the world's backend this returns the new one;
    /// keep the old one in a variable first if it is still needed.
    /// </summary>
    public SilentAudioBackend Backend => (SilentAudioBackend)World.Audio.Backend;

    public IEnumerable<AudioCall> CallsOf(AudioCallKind kind) => Backend.Calls.Where(c => c.Kind == kind);

    public AudioCall LastStart => CallsOf(AudioCallKind.Start).Last();

    public string Log => string.Join(" | ", Backend.Calls);
}
