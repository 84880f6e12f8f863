using Raylib_cs;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// A face baked a second time with room round each glyph, its atlas grown by
/// <see cref="HaloMask"/>: drawn under the text with the same metrics, one pass gives the
/// outline. Baked between frames, on first use of each outline width.
/// </summary>
public static unsafe class HaloFont
{
    /// <summary>A halo font of <paramref name="radius"/> pixels at the bake size, or null when the face cannot be baked so.</summary>
    public static Font? Bake(string path, int bakeSize, int[] codepoints, float radius)
    {
        var bytes = File.ReadAllBytes(path);
        var padding = (int)MathF.Ceiling(radius) + 2;
        Font font = default;
        font.BaseSize = bakeSize;
        font.GlyphCount = codepoints.Length;
        font.GlyphPadding = padding;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, bytes.Length, bakeSize, cps, codepoints.Length, FontType.Default);
        if (font.Glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, bakeSize, padding, 0);
        font.Recs = recs;
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFont(font);
            return null;
        }
        GrowAlpha(atlas, radius);
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>The atlas is grey and alpha pairs; only the alpha grows.</summary>
    static void GrowAlpha(Image atlas, float radius)
    {
        var count = atlas.Width * atlas.Height;
        var pairs = new Span<byte>(atlas.Data, count * 2);
        var alpha = new byte[count];
        for (var i = 0; i < count; i++) alpha[i] = pairs[2 * i + 1];
        var grown = new byte[count];
        HaloMask.Grow(alpha, atlas.Width, atlas.Height, radius, grown);
        for (var i = 0; i < count; i++)
        {
            pairs[2 * i] = 255;
            pairs[2 * i + 1] = grown[i];
        }
    }
}
