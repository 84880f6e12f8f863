/*
 * Checks that the seeded byte source repeats and follows the generator's pinned words, and that
 * both sources reach nearly all byte values.
 */
namespace Wavebreak.Engine.Tests.Maths;

public class ByteSourceTests
{
    [Fact]
    public void SeededByteSourceIsDeterministic()
    {
        IByteSource a = new SeededByteSource(99);
        IByteSource b = new SeededByteSource(99);
        for (int i = 0; i < 256; i++) Assert.Equal(a.NextByte(), b.NextByte());
    }

    [Fact]
    public void SeededByteSourceIsPinnedToTheGenerator()
    {
        var bytes = new SeededByteSource(42);
        // The words RandomSourceTests pins for seed 42. Each byte is the top eight bits of one
        // word: 1776835114 gives 105.
        foreach (var word in new uint[] { 1776835114, 4165204688, 17111135, 2317295270 })
            Assert.Equal((byte)(word >> 24), bytes.NextByte());
    }

    [Fact]
    public void ByteSourcesCoverTheByteRange()
    {
        foreach (IByteSource source in new IByteSource[] { new SeededByteSource(1), new CryptoByteSource() })
        {
            var seen = new HashSet<byte>();
            // About 78 draws per value, so even a handful of missing values points to a fault.
            for (int i = 0; i < 20000; i++) seen.Add(source.NextByte());
            Assert.True(seen.Count > 250, $"{source.GetType().Name} gave only {seen.Count} distinct bytes");
        }
    }
}
