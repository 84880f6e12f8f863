namespace Wavebreak.Engine;

/// <summary>Where a shuffle gets its randomness; injectable so tests can fix it.</summary>
public interface IByteSource
{
    byte NextByte();
}
