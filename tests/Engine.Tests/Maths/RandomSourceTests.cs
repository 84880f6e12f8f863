/*
 * Checks RandomSource from three sides: results stay within their bounds and spread over them,
 * equal seeds give equal sequences, and the raw words for given seeds match pinned numbers. Each
 * test seeds its own sources, so a run draws the same numbers every time and the statistical
 * limits cannot fail by chance from one run to the next.
 */
namespace Wavebreak.Engine.Tests.Maths;

public class RandomSourceTests
{
    /// <summary>
    /// An empty or reversed range gives min instead of throwing: 5 and 4 give 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(5, int.MinValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void IntRangeReturnsMinWhenMaxIsNotAboveMin(int min, int max)
    {
        var random = new RandomSource(1);
        for (int i = 0; i < 20; i++) Assert.Equal(min, random.Range(min, max));
    }

    [Fact]
    public void IntRangeStaysWithinTheBoundsMaxExclusiveAndHitsEveryValue()
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = random.Range(-3, 4);
            Assert.InRange(v, -3, 3);
            seen.Add(v);
        }
        // -3 to 3 makes seven values. With 2000 draws each is due about 285 times, so a missing
        // one means a faulty range.
        Assert.Equal(7, seen.Count);
        Assert.Equal(0, random.Range(0, 1));
    }

    [Fact]
    public void IntRangeHandlesTheWidestSpan()
    {
        var random = new RandomSource(3);
        bool negative = false, positive = false;
        for (int i = 0; i < 200; i++)
        {
            // The width, 4294967295, does not fit in an int; a signed subtraction would wrap to
            // -1. Seeing both signs shows that the range has not collapsed.
            int v = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            negative |= v < 0;
            positive |= v > 0;
        }
        Assert.True(negative && positive);
    }

    [Fact]
    public void ValueIsInTheHalfOpenUnitInterval()
    {
        var random = new RandomSource(11);
        double sum = 0;
        for (int i = 0; i < 10000; i++)
        {
            float v = random.Value;
            Assert.True(v >= 0f && v < 1f, $"{v} outside [0,1)");
            sum += v;
        }
        // The mean of 10000 even draws strays by about 0.003, so a margin of 0.02 catches only a
        // real bias.
        Assert.InRange(sum / 10000, 0.48, 0.52);
    }

    /// <summary>
    /// In the last row the bounds lie 6.8e38 apart, more than a float can hold, so a plain max -
    /// min would be infinite.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(-1f, 1f)]
    [InlineData(5f, 2f)] // reversed bounds: still between them
    [InlineData(3f, 3f)]
    [InlineData(-3.4e38f, 3.4e38f)]
    public void FloatRangeStaysBetweenTheBounds(float a, float b)
    {
        var random = new RandomSource(5);
        float lo = Math.Min(a, b), hi = Math.Max(a, b);
        for (int i = 0; i < 1000; i++)
        {
            float v = random.Range(a, b);
            Assert.True(v >= lo && v <= hi, $"{v} outside [{lo},{hi}]");
        }
    }

    [Fact]
    public void SameSeedSameSequenceAndReseedRestarts()
    {
        var a = new RandomSource(1234);
        var b = new RandomSource(1234);
        var first = new List<float>();
        for (int i = 0; i < 100; i++)
        {
            float va = a.Value;
            Assert.Equal(va, b.Value);
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Range(-5f, 5f), b.Range(-5f, 5f));
            first.Add(va);
        }

        // Reseeding must discard all progress, so the values stored above come round again.
        a.Reseed(1234);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(first[i], a.Value);
            // The results are dropped, but the draws must be made: they use up the same words as
            // in the first pass and keep the next Value in line.
            a.Range(0, 1000);
            a.Range(-5f, 5f);
        }
    }

    [Fact]
    public void DifferentSeedsDiffer()
    {
        var a = new RandomSource(1);
        var b = new RandomSource(2);
        int same = 0;
        for (int i = 0; i < 50; i++) if (a.NextUInt32() == b.NextUInt32()) same++;
        // Two unrelated 32-bit words almost never match, so one match in 50 is already generous.
        Assert.True(same < 2);
    }

    // Pinned outputs (xoshiro128** seeded by splitmix64), so a change of generator or of the runtime shows up.
    [Theory]
    [InlineData(0, new uint[] { 3737715805, 2584255861, 2876756834, 3286328325 })]
    [InlineData(42, new uint[] { 1776835114, 4165204688, 17111135, 2317295270 })]
    [InlineData(-1, new uint[] { 477689756, 2493998634, 555695776, 607808419 })]
    public void SequenceIsPinned(int seed, uint[] expected)
    {
        // The words for seed 42 are also used in ByteSourceTests and in the test below, so a
        // change of generator must update those too.
        var random = new RandomSource(seed);
        foreach (var e in expected) Assert.Equal(e, random.NextUInt32());
    }

    [Fact]
    public void ValueIsBuiltFromTheTop24Bits()
    {
        var random = new RandomSource(42);
        // The shift leaves 24 bits, as many as a float holds exactly, and 16777216 is 2^24. The
        // largest result is therefore just under 1 and cannot round up to it; this word gives
        // about 0.4137.
        Assert.Equal((1776835114u >> 8) / 16777216f, random.Value);
    }
}
