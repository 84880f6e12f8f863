using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Flies its object along one path of the path table on raw keys: A as authored, S mirrored, to try the rockets' paths.</summary>
public sealed class TestMoveWithPath : Component
{
    public const float FlightTime = 4f;

    public PathData data = new();
    public int index;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.A)) MovePath();
        if (input.GetKeyDown(Key.S)) MovePath2();
    }

    public Tween MovePath()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        return Fly(1, 100);
    }

    public Tween MovePath2() => Fly(-1, 10);

    Tween Fly(int direction, int resolution)
    {
        var path = GameHelper.ConvertPathToPath(Transform, data.paths[index].path, direction);
        return Tweens.MovePath(Transform, path, FlightTime, resolution: resolution, lookAhead: 0.01f)
            .OnComplete(() => World.Log.Write($"path {index} flown"));
    }
}
