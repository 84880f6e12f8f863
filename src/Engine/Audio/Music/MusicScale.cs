namespace Wavebreak.Engine;

public enum MusicScale
{
    Major,
    Minor,
    /// <summary>Minor with a raised seventh: the fifth chord turns major, which sounds urgent.</summary>
    HarmonicMinor,
    Dorian,
}
