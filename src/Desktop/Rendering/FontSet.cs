using System.Numerics;
using Raylib_cs;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// The regular and bold faces: DejaVu Sans where the system has it, else raylib's own font
/// (which has no bold, so bold is drawn twice a pixel apart).
/// </summary>
public sealed class FontSet : IDisposable
{
    const int BakeSize = 64;
    static readonly string[] FontFolders = ["/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF"];

    readonly bool _owned;

    public Font Regular { get; }
    public Font Bold { get; }
    public bool HasBold { get; }

    FontSet(Font regular, Font bold, bool hasBold, bool owned)
    {
        Regular = regular;
        Bold = bold;
        HasBold = hasBold;
        _owned = owned;
    }

    public static FontSet Load()
    {
        var regularPath = Find("DejaVuSans.ttf");
        if (regularPath == null)
        {
            var fallback = Raylib.GetFontDefault();
            return new FontSet(fallback, fallback, false, false);
        }
        var codepoints = Codepoints();
        var regular = Bake(regularPath, codepoints);
        var boldPath = Find("DejaVuSans-Bold.ttf");
        var bold = boldPath != null ? Bake(boldPath, codepoints) : regular;
        return new FontSet(regular, bold, boldPath != null, true);
    }

    static string? Find(string file)
    {
        foreach (var dir in FontFolders)
        {
            var p = Path.Combine(dir, file);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    static Font Bake(string path, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, BakeSize, codepoints, codepoints.Length);
        // mipmaps keep small labels crisp when the big bake is scaled down
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Latin-1, dashes, quotes, arrows and a few symbols the menus use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2605, 0x2606, 0x2665, 0x2713, 0x2715, 0x00D7, 0x221E, 0x25B6, 0x25C0, 0x2191]);
        return list.Distinct().ToArray();
    }

    public Font Face(bool bold) => bold ? Bold : Regular;

    public Vector2 Measure(string text, float size, bool bold) =>
        text.Length == 0 ? new Vector2(0f, size) : Raylib.MeasureTextEx(Face(bold), text, size, Spacing(size));

    /// <summary>raylib adds this between glyphs; a touch of it reads better for the default font.</summary>
    public float Spacing(float size) => _owned ? 0f : size / 10f;

    public void Dispose()
    {
        if (!_owned) return;
        Raylib.UnloadFont(Regular);
        if (HasBold) Raylib.UnloadFont(Bold);
    }
}
