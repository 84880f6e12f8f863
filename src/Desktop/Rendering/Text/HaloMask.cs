namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Grows a coverage mask by a radius, round and soft-edged: what an outline of that width
/// around glyphs looks like, worked out once on the font's atlas instead of drawing the text
/// again at offsets. Distances are exact (column pass, then a row pass bounded by the radius).
/// </summary>
public static class HaloMask
{
    /// <summary>Coverage 0–255 in, grown coverage out (at least the input's); <paramref name="into"/> may not be <paramref name="alpha"/>.</summary>
    public static void Grow(ReadOnlySpan<byte> alpha, int width, int height, float radius, Span<byte> into)
    {
        var reach = (int)MathF.Ceiling(radius) + 1;
        var far = reach + 1;
        // per column: how far up or down the nearest covered pixel is, capped past the reach
        var column = new int[width * height];
        for (var x = 0; x < width; x++)
        {
            var run = far;
            for (var y = 0; y < height; y++)
            {
                run = alpha[y * width + x] >= 128 ? 0 : Math.Min(run + 1, far);
                column[y * width + x] = run;
            }
            run = far;
            for (var y = height - 1; y >= 0; y--)
            {
                var i = y * width + x;
                run = alpha[i] >= 128 ? 0 : Math.Min(run + 1, far);
                if (run < column[i]) column[i] = run;
            }
        }
        for (var y = 0; y < height; y++)
        {
            var row = y * width;
            for (var x = 0; x < width; x++)
            {
                var best = far * far;
                var from = Math.Max(0, x - reach);
                var to = Math.Min(width - 1, x + reach);
                for (var k = from; k <= to; k++)
                {
                    var dy = column[row + k];
                    var dx = k - x;
                    var d2 = dx * dx + dy * dy;
                    if (d2 < best) best = d2;
                }
                // covered pixels' centres sit half a pixel inside the edge, hence the + 1
                var cover = Math.Clamp(radius + 1f - MathF.Sqrt(best), 0f, 1f);
                into[row + x] = Math.Max(alpha[row + x], (byte)MathF.Round(cover * 255f));
            }
        }
    }
}
