using Raylib_cs;
using Wavebreak.Engine;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// The small repeating textures of <see cref="LinePattern"/>, made once at start: white with
/// the pattern in alpha, so the line's tint colours them. u runs along the line, v across.
/// </summary>
public sealed class LinePatterns : IDisposable
{
    const int W = 64, H = 16;
    readonly Dictionary<LinePattern, Texture2D> _textures = new();

    public LinePatterns()
    {
        foreach (var p in Enum.GetValues<LinePattern>()) _textures[p] = Make(p);
    }

    public Texture2D this[LinePattern pattern] => _textures[pattern];

    static Texture2D Make(LinePattern pattern)
    {
        var image = Raylib.GenImageColor(W, H, new Raylib_cs.Color(255, 255, 255, 0));
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                var v = (y + 0.5f) / H;          // 0–1 across the line
                var u = (x + 0.5f) / W;          // 0–1 along one repeat
                var edge = Smooth(MathF.Min(v, 1f - v) / 0.12f); // soft rim so thin lines do not alias
                var a = pattern switch
                {
                    LinePattern.Solid => edge,
                    // slanted bands: two per repeat, shifted across the width so they lean
                    LinePattern.Stripes => edge * (Band((u * 2f + v * 0.5f) % 1f) * 0.65f + 0.35f),
                    LinePattern.Dashes => edge * Band(u * 1.6f > 1f ? 0f : u * 1.6f),
                    LinePattern.Glow => Glow(u, v),
                    _ => 1f,
                };
                var c = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)Math.Clamp((int)(a * 255f), 0, 255));
                Raylib.ImageDrawPixel(ref image, x, y, c);
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>1 over the middle of [0, 1), fading at both ends.</summary>
    static float Band(float t) => Smooth(MathF.Min(t, 1f - t) * 6f - 0.6f);

    static float Glow(float u, float v)
    {
        var d = (v - 0.5f) / 0.5f;
        var falloff = MathF.Exp(-d * d * 3.2f);
        var pulse = 0.78f + 0.22f * MathF.Cos(u * MathF.Tau); // a soft bulge per repeat makes the scroll visible
        return falloff * pulse;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
