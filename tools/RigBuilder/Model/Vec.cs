/*
 * Value arithmetic on doubles that the setup-space conversions and the polygon winding test build
 * on; each operation returns a new value, unrounded.
 */
namespace Wavebreak.RigBuilder;

/// <summary>A 2D point or offset in rig units.</summary>
public readonly record struct Vec(double X, double Y)
{
    public static Vec operator +(Vec a, Vec b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec operator -(Vec a, Vec b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec operator *(Vec a, double k) => new(a.X * k, a.Y * k);

    /// <summary>Turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public Vec Rotated(double degrees)
    {
        var r = degrees * Math.PI / 180;
        double c = Math.Cos(r), s = Math.Sin(r);
        return new Vec(X * c - Y * s, X * s + Y * c);
    }

    /// <summary>
    /// Positive when b lies counter-clockwise of a: (1, 0) with (0, 1) gives 1, swapped gives -1.
    /// </summary>
    public static double Cross(Vec a, Vec b) => a.X * b.Y - a.Y * b.X;
}
