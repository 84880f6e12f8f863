using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>B2's volley as one body armed again at each skill 3: <see cref="B2_PlayAnimation.VolleySize"/> skill bullets, each followed by the boss's wait.</summary>
sealed class B2Volley(B2_PlayAnimation boss) : IEnumerator
{
    int _shot;
    bool _ended;

    public B2Volley Arm()
    {
        _shot = 0;
        _ended = false;
        Current = null;
        return this;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        if (_ended) return false;
        if (_shot == B2_PlayAnimation.VolleySize)
        {
            _ended = true;
            boss.wCT = null;
            return false;
        }
        _shot++;
        boss.OnInstanceBullet(true);
        Current = Wait.Seconds(boss.timeWaiting);
        return true;
    }

    public void Reset() => Arm();
}

/// <summary>B2's ground strike as one body armed again at each warning: the strike <see cref="B2_PlayAnimation.StrikeDelay"/> after it.</summary>
sealed class B2GroundStrike(B2_PlayAnimation boss) : IEnumerator
{
    float _x;
    bool _waited;
    bool _ended;

    public B2GroundStrike Arm(float x)
    {
        _x = x;
        _waited = _ended = false;
        Current = null;
        return this;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        if (_ended) return false;
        if (!_waited)
        {
            _waited = true;
            Current = Wait.Seconds(B2_PlayAnimation.StrikeDelay);
            return true;
        }
        _ended = true;
        boss.GroundStrikeAt(_x);
        return false;
    }

    public void Reset() => Arm(_x);
}
