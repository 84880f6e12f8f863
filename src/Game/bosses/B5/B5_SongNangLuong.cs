using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The wave of night of boss B5's skill 1 (and of the follow-up of a grab): it falls from over
/// her head for its lifetime and hurts the first hero it touches, once, by skill 1's factor of
/// her damage at that moment. Its first "Player" contact spends the hit, hero or not.
/// </summary>
public class B5_SongNangLuong : Component
{
    public Body r2 = null!;
    public BossLink? b;
    /// <summary>Real seconds the wave falls before it hides.</summary>
    public float timeExist = 1f;
    public float speed = 4f;
    /// <summary>The wave may still hit.</summary>
    public bool isCanAttack;

    // its lifetime and the hide it calls, made with the copy and kept from fall to fall
    [KeepOwn] Tween _life = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hide;

    public B5_SongNangLuong() => _hide = HideSelf;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(BossLink owner)
    {
        b = owner;
        isCanAttack = true;
        r2.Velocity = -Vector2.UnitY * speed;
        _life.Kill();
        _life = Tweens.Delay(timeExist, _hide, realTime: true, reuse: _life).SetOwner(GameObject);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!isCanAttack || !other.CompareTag(Tags.PLAYER)) return;
        isCanAttack = false;
        if (b != null && HeroTarget.Of(other) is { } hero)
            hero.TakenDamage(b.SkillDamage(0), 1f, EffectType.B5_Skill1Impact, false, DamageState.None, 0f, 0f);
    }

    void HideSelf() => GameObject.SetActive(false);

    protected override void OnHide() => _life.Kill();
}
