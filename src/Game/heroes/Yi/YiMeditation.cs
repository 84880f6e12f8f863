using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The meditation's heals as a routine body armed again for each W: the hum and the first heal at
/// once, then a heal every <see cref="Yi_PlayAnimation.HealInterval"/> game seconds, as an
/// endless iterator would; written out so a cast makes no new iterator. The routine that ran it
/// must have stopped before it is armed again.
/// </summary>
sealed class YiMeditation(Yi_PlayAnimation yi) : IEnumerator
{
    bool _begun;
    float _heal;
    object? _wait;

    public YiMeditation Arm()
    {
        _begun = false;
        _wait = null;
        return this;
    }

    public object? Current => _wait;

    public bool MoveNext()
    {
        if (!_begun)
        {
            _begun = true;
            _heal = yi.BeginHeals();
        }
        yi.playerInfor.AddHealth(_heal);
        _wait = Wait.Seconds(Yi_PlayAnimation.HealInterval);
        return true;
    }

    public void Reset() => Arm();
}
