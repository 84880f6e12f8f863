/*
 * Runs the timed parts of boss B3's skills 1 and 2 as resumable bodies, each Step doing one slice
 * and returning false when finished. B3_PlayAnimation arms a body and starts it as a routine,
 * reusing it only when it is neither stepping nor running. The bodies keep just their progress;
 * beams, flame, damage and routine handles belong to the boss, which they call back into.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>B3's beam sweep as one body armed again at each skill 1: the sweep out, the hold, then the skill's last step.</summary>
sealed class B3Sweep(B3_PlayAnimation boss) : KeptRoutine
{
    enum Phase { Start, Sweeping, Holding, Ended }

    Phase _phase;
    int _i;
    /// <summary>
    /// Share of the current phase done, 0 to 1; zeroed between sweep and hold, so overshoot is not
    /// carried over.
    /// </summary>
    float _t;
    Vector2 _a1, _a2, _p, _d1, _d2;

    public B3Sweep Arm()
    {
        // Resetting the phase is enough, because the Start step sets every other field again.
        _phase = Phase.Start;
        return this;
    }

    public override object? Current => null;

    protected override bool Step()
    {
        switch (_phase)
        {
            case Phase.Start:
                boss.line1.Enabled = boss.line2.Enabled = true;
                _i = 0;
                var x = boss.Transform.Position.X;
                _a1 = new Vector2(x + boss.startPos, boss.GroundLine);
                _a2 = new Vector2(x - boss.startPos, boss.GroundLine);
                _p = boss.ShootAt;
                _d1 = B3_PlayAnimation.GetDirection(_p, _a1);
                _d2 = B3_PlayAnimation.GetDirection(_p, _a2);
                _t = 0f;
                return Sweep();
            case Phase.Sweeping:
                _i++;
                // Aim moves per step, not per second, from the boss's starting x: with startPos 4
                // and laserSpeed 5 it lies 4, 9, then 14 out. The direction uses the previous
                // step's _p, which Sweep refreshes afterwards.
                _d1 = B3_PlayAnimation.GetDirection(_p, new Vector2(_a1.X + boss.laserSpeed * _i, _a1.Y));
                _d2 = B3_PlayAnimation.GetDirection(_p, new Vector2(_a2.X - boss.laserSpeed * _i, _a2.Y));
                if (_t < 1f) return Sweep();
                _t = 0f;
                _p = boss.ShootAt;
                return Hold();
            case Phase.Holding:
                return Hold();
            default:
                return false;
        }
    }

    bool Sweep()
    {
        _t += boss.World.Time.Delta / boss.timeOnLaser1;
        _p = boss.ShootAt;
        Shoot();
        _phase = Phase.Sweeping;
        return true;
    }

    bool Hold()
    {
        if (_t < 1f)
        {
            _t += boss.World.Time.Delta / B3_PlayAnimation.HoldTime;
            Shoot();
            _phase = Phase.Holding;
            return true;
        }
        // Set before EndSweep, so a later Step cannot play skill1_3 again.
        _phase = Phase.Ended;
        boss.EndSweep();
        return false;
    }

    void Shoot()
    {
        boss.ShootBeamInDir(_p, _d1, boss.beamEndCache1, boss.line1);
        boss.ShootBeamInDir(_p, _d2, boss.beamEndCache2, boss.line2);
    }
}

/// <summary>B3's hover as one body armed again at each skill 2: the flame, the drift after a short wait, and the burns half a second apart.</summary>
sealed class B3Hover(B3_PlayAnimation boss) : KeptRoutine
{
    int _k;
    bool _begun;
    bool _ended;
    Wait? _current;

    public B3Hover Arm()
    {
        _k = 0;
        _begun = _ended = false;
        _current = null;
        return this;
    }

    public override object? Current => _current;

    protected override bool Step()
    {
        if (_ended) return false;
        if (!_begun)
        {
            _begun = true;
            boss.flame.SetActive(true);
            _current = boss.FlameWait;
            return true;
        }
        if (_k == 0) boss.Drift();
        boss.Burn();
        _k++;
        // Seven burns need six waits, so the last lands 0.4 + 6 × 0.5 = 3.4 s after the flame.
        if (_k < B3_PlayAnimation.BurnChecks)
        {
            _current = boss.BurnWait;
            return true;
        }
        _ended = true;
        // The flame stays lit until EndHover or ClearOnThrowAway.
        boss.coroutine = null;
        return false;
    }
}
