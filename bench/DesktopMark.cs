using System.Globalization;

namespace Wavebreak.Bench;

/// <summary>A marker line of the desktop's bench hook: which frame, milliseconds since its start, resident bytes.</summary>
public sealed record DesktopMark(string Name, int Frame, double Ms, long Rss, double SeenMs)
{
    /// <summary>Reads "bench-mark NAME frame=F ms=M rss=R"; <paramref name="seenMs"/> is when the bench read it.</summary>
    public static DesktopMark? Parse(string line, double seenMs)
    {
        var f = line.Split(' ');
        if (f.Length != 5 || f[0] != "bench-mark") return null;
        string V(int i) => f[i][(f[i].IndexOf('=') + 1)..];
        var c = CultureInfo.InvariantCulture;
        return new DesktopMark(f[1], int.Parse(V(2), c), double.Parse(V(3), c), long.Parse(V(4), c), seenMs);
    }
}
