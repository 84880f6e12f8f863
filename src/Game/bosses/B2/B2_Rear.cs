using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The steel spike of boss B2's skill 4. It rises out of the ground: a hero it catches at once is
/// thrown up, one who walks into it later takes a plain hit (at most one hit in all, skill 4's
/// factor of the boss's damage). When its rise is over it asks the boss for the second cast; it
/// hides itself 2 s after it was launched.
/// </summary>
public class B2_Rear : Component
{
    /// <summary>How long a hero caught at once is thrown.</summary>
    public const float ThrowTime = 0.8f;
    /// <summary>Game seconds the throw lasts in the box before the plain hit takes its place.</summary>
    public const float RearmDelay = 0.3f;
    /// <summary>Game seconds from launch to hidden.</summary>
    public const float LifeTime = 2f;

    public SkeletonAnimator skeleAnim = null!;
    /// <summary>The rise, played once.</summary>
    public string s1 = "";
    public BossLink? b;
    /// <summary>The spike's hit box.</summary>
    public EnemyAttack at = null!;

    bool _rising;

    /// <summary>The rise is still playing: the second cast has not been asked for yet.</summary>
    public bool IsRising => _rising;

    protected override void OnCreate() => skeleAnim = GetComponent<SkeletonAnimator>()!;

    public void OnInstance(BossLink owner)
    {
        b = owner;
        at.SetDamage(owner.SkillDamage(3), false, DamageState.ThrownAway, ThrowTime, 0f, EffectType.B2_Skill4Impact, 1f);
        StopAllRoutines();
        _living = StartRoutine(_life.Arm(), _living);
        _rising = true;
        var state = skeleAnim.State;
        state.ClearTracks();
        state.SetAnimation(0, s1, false).Complete += _endRise;
    }

    // made with the copy and kept from spike to spike
    [KeepOwn] readonly Action<TrackEntry> _endRise;
    [KeepOwn] readonly SpikeLife _life;
    [KeepOwn] Routine _living;

    public B2_Rear()
    {
        _endRise = _ => EndRise();
        _life = new SpikeLife(this);
        _living = Routine.Spare(this);
    }

    /// <summary>The spike's life, one body armed again at each launch: the throw for <see cref="RearmDelay"/>, then the plain hit, then hidden.</summary>
    sealed class SpikeLife(B2_Rear spike) : IEnumerator
    {
        // shared by length, made with the copy
        readonly Wait _rearm = Wait.Seconds(RearmDelay);
        readonly Wait _rest = Wait.Seconds(LifeTime - RearmDelay);
        int _step;

        public SpikeLife Arm()
        {
            _step = 0;
            return this;
        }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    Current = _rearm;
                    return true;
                case 1:
                    if (spike.b != null) spike.at.SetDamage(spike.b.SkillDamage(3), false, DamageState.None, 0f, 0f, EffectType.B2_Skill4Impact, 1f);
                    Current = _rest;
                    return true;
                case 2:
                    spike.GameObject.SetActive(false);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Arm();
    }

    /// <summary>Hidden before its rise was over: the boss still gets its second cast.</summary>
    protected override void OnHide()
    {
        if (_rising) EndRise();
    }

    void EndRise()
    {
        if (!_rising) return;
        _rising = false;
        b?.Driver<B2_PlayAnimation>()?.PlayDoubleSkill4();
    }
}
