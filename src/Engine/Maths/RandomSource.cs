namespace Wavebreak.Engine;

/// <summary>
/// The game's one seedable random source. Its own generator (xoshiro128**), so a seed's sequence
/// never depends on the runtime version. Not thread-safe: the world owns it.
/// </summary>
[Serializable] // a copied object gets a stream of its own, not one shared with its template
public sealed class RandomSource
{
    Xoshiro128 _generator;

    public RandomSource(int seed) => Reseed(seed);

    public void Reseed(int seed) => _generator = new Xoshiro128(seed);

    /// <summary>32 random bits.</summary>
    public uint NextUInt32() => _generator.NextUInt32();

    /// <summary>Uniform in [0, 1): 24 random bits, every value exactly representable as a float.</summary>
    public float Value => (_generator.NextUInt32() >> 8) * (1f / (1 << 24));

    /// <summary>Uniform integer in [min, maxExclusive); min when maxExclusive &lt;= min. Unbiased (Lemire's method).</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        uint span = (uint)((long)maxExclusive - min);
        ulong m = (ulong)_generator.NextUInt32() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = unchecked(0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)_generator.NextUInt32() * span;
                low = (uint)m;
            }
        }
        return (int)((long)min + (long)(m >> 32));
    }

    /// <summary>
    /// Uniform between the bounds, either order: from min up to (almost, after rounding possibly exactly) max.
    /// Computed in double so bounds far apart do not overflow.
    /// </summary>
    public float Range(float min, float max)
    {
        double t = Value;
        return (float)(min + ((double)max - min) * t);
    }
}
