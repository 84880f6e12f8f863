using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What a boss's skill objects hold of the boss that launched them. A sword still falling or a
/// ball still on the ground when the boss is destroyed keeps hitting with the boss's last damage
/// and pulls toward the last hero it aimed at, and never calls into the destroyed boss: every
/// call back goes through <see cref="Driver{T}"/>, which gives nothing once the boss is dead.
/// </summary>
public sealed class BossLink
{
    readonly Boss _boss;
    BossInfor _infor;
    Transform? _target;

    public BossLink(Boss boss)
    {
        _boss = boss;
        status = boss.status;
        _infor = boss.Infor;
    }

    /// <summary>The boss's own status record: its current damage, still readable after it is gone.</summary>
    public Status status { get; }

    /// <summary>The boss's data as of its last configuration (boss mode gives it a fight's copy).</summary>
    public BossInfor Infor => _boss.Exists ? _infor = _boss.Infor : _infor;

    /// <summary>The boss is there and alive.</summary>
    public bool IsAlive => _boss.Exists && !_boss.isDeath;

    /// <summary>The boss's current damage times the factor of its skill <paramref name="skill"/> (0-based).</summary>
    public float SkillDamage(int skill) => status.damage * Infor.percentDmg[skill];

    /// <summary>The hero its decisions aim at, or the last one while the boss is gone; nothing once that hero is gone too.</summary>
    public Transform? Target()
    {
        if (_boss.Exists && _boss.ai is { } ai) _target = ai.GetTarget();
        return _target is { } t && t.GameObject.Exists ? t : null;
    }

    /// <summary>The boss's driver while the boss is alive; nothing once it died or was destroyed.</summary>
    public T? Driver<T>() where T : EnemyPlayAnimation => IsAlive ? _boss.anim as T : null;
}
