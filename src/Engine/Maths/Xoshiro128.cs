namespace Wavebreak.Engine;

/// <summary>
/// xoshiro128** (Blackman and Vigna), seeded through splitmix64: our own generator,
/// so a seed gives the same sequence on every runtime version and platform.
/// </summary>
internal struct Xoshiro128
{
    uint _s0, _s1, _s2, _s3;

    public Xoshiro128(int seed)
    {
        ulong sm = unchecked((ulong)(long)seed);
        ulong a = SplitMix64(ref sm), b = SplitMix64(ref sm);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        // The all-zero state is the one the generator never leaves; splitmix64 practically never gives it.
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 0x9E3779B9u;
    }

    public uint NextUInt32()
    {
        uint result = RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    static ulong SplitMix64(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
