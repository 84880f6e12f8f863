namespace Wavebreak.Engine;

/// <summary>Deterministic bytes: the same seed gives the same bytes on every runtime.</summary>
public sealed class SeededByteSource : IByteSource
{
    Xoshiro128 _generator;

    public SeededByteSource(int seed) => _generator = new Xoshiro128(seed);

    // The top byte: xoshiro128**'s high bits are its best.
    public byte NextByte() => (byte)(_generator.NextUInt32() >> 24);
}
