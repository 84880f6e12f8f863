using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>On raw key A, grows a line from its start out to ten units over <see cref="timeInit"/>, holds it <see cref="timeShow"/>, then hides it.</summary>
public sealed class TestLaser : Component
{
    public const float Reach = 10f;

    public LineRenderer laser = null!;
    public float timeInit = 0.5f;
    public float timeShow = 1f;
    public Vector3 pos1;

    protected override void OnFrame()
    {
        if (World.Input.GetKeyDown(Key.A)) ShowLaser();
    }

    public void ShowLaser()
    {
        laser.Enabled = true;
        laser.SetPosition(1, Vector3.Zero);
        Tweens.Number(0f, Reach, timeInit, v => laser.SetPosition(1, new Vector3(v, 0f, 0f))).SetOwner(GameObject)
            .OnComplete(() => Tweens.Delay(timeShow, () => laser.Enabled = false).SetOwner(GameObject));
    }
}
