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
    readonly string? _regularPath, _boldPath;
    readonly int[] _codepoints = [];
    readonly Dictionary<int, Font?> _halos = new();
    readonly List<int> _wanted = new();

    public Font Regular { get; }
    public Font Bold { get; }
    public bool HasBold { get; }

    FontSet(Font regular, Font bold, bool hasBold, bool owned, string? regularPath = null, string? boldPath = null, int[]? codepoints = null)
    {
        Regular = regular;
        Bold = bold;
        HasBold = hasBold;
        _owned = owned;
        _regularPath = regularPath;
        _boldPath = boldPath;
        _codepoints = codepoints ?? [];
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
        return new FontSet(regular, bold, boldPath != null, true, regularPath, boldPath ?? regularPath, codepoints);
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

    /// <summary>Outline widths are kept to half a pixel of the bake; wider ones than this are drawn by offsets.</summary>
    const float MaxHaloRadius = 24f;

    /// <summary>
    /// The face's halo font for an outline of <paramref name="widthPerSize"/> (outline width over
    /// text size); null for raylib's own font, too wide an outline, or one not baked yet (it is
    /// asked for, and <see cref="BakeWanted"/> bakes it between frames).
    /// </summary>
    public Font? Halo(bool bold, float widthPerSize)
    {
        var steps = (int)MathF.Round(widthPerSize * BakeSize * 2f);
        if (_regularPath == null || steps <= 0 || steps > MaxHaloRadius * 2f) return null;
        var key = steps * 2 + (bold ? 1 : 0);
        if (_halos.TryGetValue(key, out var halo)) return halo;
        if (!_wanted.Contains(key)) _wanted.Add(key);
        return null;
    }

    /// <summary>
    /// Bakes the halos asked for. Outside a frame: a texture made and mipmapped while a frame
    /// is being drawn made every later frame several times slower under software GL.
    /// </summary>
    public void BakeWanted()
    {
        foreach (var key in _wanted)
        {
            var path = (key & 1) == 1 ? _boldPath : _regularPath;
            _halos[key] = path == null ? null : HaloFont.Bake(path, BakeSize, _codepoints, (key >> 1) * 0.5f);
        }
        _wanted.Clear();
    }

    public void Dispose()
    {
        foreach (var halo in _halos.Values)
            if (halo is { } h) Raylib.UnloadFont(h);
        _halos.Clear();
        if (!_owned) return;
        Raylib.UnloadFont(Regular);
        if (HasBold) Raylib.UnloadFont(Bold);
    }
}
