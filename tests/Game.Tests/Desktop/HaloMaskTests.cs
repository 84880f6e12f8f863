using Wavebreak.Desktop.Rendering;

namespace Wavebreak.Game.Tests.Desktop;

/// <summary>The outline halo grown round glyphs: round, as wide as asked, soft by one pixel, never less than the glyph.</summary>
public class HaloMaskTests
{
    const int Size = 41;

    static byte[] Grow(byte[] mask, float radius)
    {
        var into = new byte[mask.Length];
        HaloMask.Grow(mask, Size, Size, radius, into);
        return into;
    }

    static byte[] Dot()
    {
        var mask = new byte[Size * Size];
        mask[20 * Size + 20] = 255;
        return mask;
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(6.5f)]
    [InlineData(9f)]
    public void A_dot_grows_into_a_disc_of_the_radius(float radius)
    {
        var grown = Grow(Dot(), radius);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Sqrt((x - 20) * (x - 20) + (y - 20) * (y - 20));
                var got = grown[y * Size + x];
                if (d <= radius) Assert.True(got == 255, $"({x}, {y}) at {d:F2} is {got}, inside the halo");
                if (d >= radius + 1f) Assert.True(got == 0, $"({x}, {y}) at {d:F2} is {got}, outside the halo");
            }
    }

    [Fact]
    public void The_rim_fades_outwards()
    {
        var grown = Grow(Dot(), 4.5f);
        // along the row through the dot: full, then the soft pixel, then nothing
        Assert.Equal(255, grown[20 * Size + 24]);
        Assert.InRange(grown[20 * Size + 25], 100, 160);
        Assert.Equal(0, grown[20 * Size + 26]);
    }

    [Fact]
    public void The_glyph_itself_is_kept_where_the_halo_is_fainter()
    {
        var mask = new byte[Size * Size];
        // a faint smudge below the covered threshold spreads nothing but stays
        mask[5 * Size + 5] = 90;
        var grown = Grow(mask, 3f);
        Assert.Equal(90, grown[5 * Size + 5]);
        Assert.Equal(0, grown[5 * Size + 6]);
    }

    [Fact]
    public void A_bar_grows_evenly_on_both_sides()
    {
        var mask = new byte[Size * Size];
        for (var y = 10; y < 30; y++) mask[y * Size + 20] = 255;
        var grown = Grow(mask, 2f);
        for (var y = 12; y < 28; y++)
        {
            Assert.Equal(grown[y * Size + 18], grown[y * Size + 22]);
            Assert.Equal(255, grown[y * Size + 18]);
            Assert.Equal(0, grown[y * Size + 17]);
        }
    }
}
