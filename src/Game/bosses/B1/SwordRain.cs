using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The sword rain's warnings as a routine body that can be armed again: the first at once, each
/// next one a short wait later and <see cref="B1_PlayAnimation.RainSpacing"/> further left, as a
/// loop with a wait between its steps would place them. One per boss, so a cast makes no iterator.
/// </summary>
sealed class SwordRain(B1_PlayAnimation boss) : IEnumerator
{
    int _next;
    Vector3 _base;
    Wait? _gap = Wait.Seconds(boss.timeBWSkill1);

    public SwordRain Again()
    {
        _next = -1;
        return this;
    }

    public object? Current => _gap;

    public bool MoveNext()
    {
        if (_next < 0)
        {
            var area = Resolution.Ins!;
            var r = boss.World.Random.Range(-B1_PlayAnimation.RainEdgeJitter, B1_PlayAnimation.RainEdgeJitter);
            _base = new Vector3(area.cam.Transform.Position.X + area.camSize.X - r, area.groundY - B1_PlayAnimation.RainDepth, 0f);
            _gap = Wait.Seconds(boss.timeBWSkill1);
            _next = 0;
        }
        if (_next >= B1_PlayAnimation.RainCount) return false;
        boss.InstanceSword1(_next++, _base);
        return _next < B1_PlayAnimation.RainCount;
    }

    public void Reset() => throw new NotSupportedException();
}
