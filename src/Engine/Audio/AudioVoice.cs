namespace Wavebreak.Engine;

/// <summary>A backend's handle to one playing sound. The default value is "no voice".</summary>
public readonly record struct AudioVoice(int Id)
{
    public static AudioVoice None => default;
    public bool IsNone => Id == 0;
    public override string ToString() => IsNone ? "voice -" : $"voice {Id}";
}
