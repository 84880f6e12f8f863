using System.Numerics;
using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>
/// Rocket flight paths as offsets from the launch point, drawn facing +x (the launcher's facing
/// mirrors x). The armoured archer flies entry 1 (down through the ground), the mech entries 2 to 4
/// (arcs that end in the air, where its rockets wait).
/// </summary>
public static class PathTable
{
    public static PathData Build() => new()
    {
        paths =
        [
            Path((0, 0), (3, 0.4f), (6, 0.6f), (9, 0.4f), (12, 0)),                      // 0: a flat skim
            Path((0, 0), (1.5f, 2), (3.5f, 2.6f), (5.5f, 1.2f), (6.5f, -1), (7, -3)),     // 1: the archer's lob, down through the ground
            // the mech's rockets rise over the field and end in the air ahead, where they hang before the dive
            Path((0, 0), (1, 1.4f), (2.5f, 2.1f), (4, 1.6f)),                            // 2: mech, short
            Path((0, 0), (1.5f, 2), (3.5f, 2.7f), (5.5f, 2)),                            // 3: mech, middle
            Path((0, 0), (2, 2.5f), (4.5f, 3.2f), (7, 2.4f)),                            // 4: mech, long and high
            Path((0, 0), (2, 1), (4, -0.5f), (6, 1), (8, -0.5f), (10, 0.5f)),            // 5: a weaving run
        ],
    };

    static PathWay Path(params (float X, float Y)[] points) =>
        new() { path = points.Select(static p => new Vector3(p.X, p.Y, 0)).ToArray() };
}
