using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The golden sword of boss B1's skill 2: it flies along the ground for its flight time,
/// speeding up, and hurts a hero on every new contact (skill 2's factor). When the flight is
/// over it ends the boss's skill, unless the boss is dead by then, and returns to the pool.
/// </summary>
public class B1_YellowSword : Component, IReadyAhead
{
    public Body r2 = null!;
    /// <summary>Current speed.</summary>
    public float speed;
    public float baseSpeed = 10f;
    /// <summary>Speed gained per second.</summary>
    public float addSpeed = 4f;
    /// <summary>Flight time, seconds.</summary>
    public float timeExist = 3.2f;
    public BossLink? b;
    /// <summary>−1 flying left, 1 flying right.</summary>
    public float direction;

    Routine? _flight;
    Flight? _body;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    /// <summary>The flight's body, and its routine made stopped while the copy is still hidden.</summary>
    public void ReadyAhead()
    {
        _body = new Flight(this);
        _flight = StartRoutine(_body);
    }

    public void OnInstance(BossLink owner, float direc)
    {
        b = owner;
        direction = direc;
        speed = baseSpeed;
        r2.Velocity = new Vector2(direc * speed, 0f);
        _flight?.Stop();
        // the kept body, unless it is inside its own step
        var body = _body is { Stepping: false } kept ? kept : _body = new Flight(this);
        _flight = StartRoutine(body.Of(timeExist), _flight);
    }

    /// <summary>The flight, one step a frame: the progress runs to 1 over its time, the speed grows; then the flight ends.</summary>
    sealed class Flight(B1_YellowSword sword) : KeptRoutine
    {
        float _time, _progress;

        public Flight Of(float time)
        {
            _time = time;
            _progress = 0f;
            return this;
        }

        public override object Current => Wait.Frame;

        protected override bool Step()
        {
            if (_progress < 1f)
            {
                var dt = sword.World.Time.Delta;
                _progress += dt / _time;
                sword.speed += dt * sword.addSpeed;
                sword.r2.Velocity = new Vector2(sword.direction * sword.speed, 0f);
                return true;
            }
            sword.EndFlight();
            return false;
        }
    }

    /// <summary>The boss's skill ends here if the boss still fights; the sword goes back to the pool either way.</summary>
    void EndFlight()
    {
        b?.Driver<B1_PlayAnimation>()?.PlaySkill2_3();
        GameObject.SetActive(false);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.PLAYER) || b == null || HeroTarget.Of(other) is not { } hero) return;
        AudioManager.instance?.PlayAudio(AudioType.b1_skill22);
        var impact = EnemyObjPooler.ins!.GetObject(EnemyObjType.B1_Skill2Impact, Transform.Position, 0f);
        impact.m_Transform.LocalScale = new Vector3(-Transform.LocalScale.X, 1f, 1f);
        hero.TakenDamage(b.SkillDamage(1), 1f, EffectType.None, false, DamageState.None, 0f, 0f);
    }
}
