using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A pad half's timed state change as a routine body that can be armed again: it waits for the
/// end of the frame it starts in, then sets the pad state, as a two-step iterator would. One per
/// change, so a press makes no new iterator; its routine must have stopped before it is armed again.
/// </summary>
sealed class AxisAtEndOfFrame : IEnumerator
{
    AxisType _to;
    int _step;

    public AxisAtEndOfFrame Arm(AxisType to)
    {
        _to = to;
        _step = 0;
        return this;
    }

    public object Current => Wait.EndOfFrame;

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                return true;
            case 1:
                _step = 2;
                InputManager.AxisType = _to;
                return false;
            default:
                return false;
        }
    }

    public void Reset() => _step = 0;
}
