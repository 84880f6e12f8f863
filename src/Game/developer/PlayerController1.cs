using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Moves its object along x while a half of the move pad is down or held: the pad checked without a hero.</summary>
public sealed class PlayerController1 : Component
{
    public float speed = 3f;
    Transform t = null!;

    protected override void OnCreate() => t = Transform;

    protected override void OnFrame()
    {
        if (InputManager.IsNone()) return;
        var step = speed * World.Time.Delta;
        if (InputManager.IsLeftDown() || InputManager.IsLeft()) t.Position -= new System.Numerics.Vector3(step, 0f, 0f);
        else if (InputManager.IsRightDown() || InputManager.IsRight()) t.Position += new System.Numerics.Vector3(step, 0f, 0f);
    }
}
