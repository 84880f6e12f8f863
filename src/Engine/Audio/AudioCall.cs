/*
 * Holds all four kinds of backend request in one value type, so recorded calls compare field by
 * field, and its text shows only the fields that matter to the kind at hand.
 */
namespace Wavebreak.Engine;

public enum AudioCallKind
{
    Load,
    Start,
    Stop,
    SetVolume,
}

/// <summary>One call a backend received, as the silent backend records it.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, AudioClip? Clip, AudioVoice Voice, float Volume = 0f, bool Loop = false)
{
    public override string ToString() => Kind switch
    {
        AudioCallKind.Load => $"Load {Clip?.Name}",
        AudioCallKind.Start => $"Start {Clip?.Name} {Voice} volume {Num.Text(Volume)}{(Loop ? " loop" : "")}",
        AudioCallKind.Stop => $"Stop {Voice}",
        _ => $"SetVolume {Voice} {Num.Text(Volume)}",
    };
}
