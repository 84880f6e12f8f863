using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The archer's volley: <see cref="E7_PlayAnimation.VolleyArrows"/> arrows from random shoot points, one body armed again at each volley.</summary>
sealed class ArrowVolley(E7_PlayAnimation archer) : IEnumerator
{
    int _shot;
    object? _wait;

    public ArrowVolley Arm()
    {
        _shot = 0;
        _wait = null;
        return this;
    }

    public object? Current => _wait;

    public bool MoveNext()
    {
        if (_shot == E7_PlayAnimation.VolleyArrows) return false;
        _shot++;
        archer.InstanceNormalBullet(archer.p[archer.World.Random.Range(0, archer.p.Length)]);
        _wait = Wait.Seconds(E7_PlayAnimation.ArrowGap);
        return true;
    }

    public void Reset() => Arm();
}
