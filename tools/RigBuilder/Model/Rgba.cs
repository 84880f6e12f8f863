/*
 * Holds a colour as four bytes and converts it to and from hex text; changes return a new value,
 * and ToHex output can be read back by Hex.
 */
using System.Globalization;

namespace Wavebreak.RigBuilder;

/// <summary>An 8-bit RGBA colour, written as "#RRGGBBAA".</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string text)
    {
        var s = text.StartsWith('#') ? text[1..] : text;
        // Six digits mean an opaque colour.
        if (s.Length == 6) s += "FF";
        if (s.Length != 8 || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"not a colour: {text}");
        // Red is the top byte: 11223344 gives R 0x11, G 0x22, B 0x33 and A 0x44.
        return new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Each colour channel times <paramref name="k"/> (0..1); alpha kept.</summary>
    public Rgba Darker(double k) => new(Scale(R, k), Scale(G, k), Scale(B, k), A);

    public Rgba WithAlpha(byte a) => this with { A = a };

    public string ToHex() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    public override string ToString() => ToHex();

    /// <summary>
    /// Math.Round takes halves to the even number: 255 at 0.5 is 127.5 and gives 128, while 5 gives
    /// 2.
    /// </summary>
    static byte Scale(byte c, double k) => (byte)Math.Clamp(Math.Round(c * k), 0, 255);
}
