using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>The hero hit box: each contact with an enemy deals its button's damage, rolled afresh.</summary>
[Collection("Game")]
public sealed class PlayerAttackTests
{
    public static TheoryData<PlayerAttack.AttackType, float, Hit> Boxes => new()
    {
        // a hero of damage 100, W at 150 %, crit damage 0.5
        { PlayerAttack.AttackType.W, 0f, new Hit(150f, 1f, EffectType.None, false, DamageState.None, 0f, 0f) },
        { PlayerAttack.AttackType.W, 1.01f, new Hit(225f, 1f, EffectType.None, true, DamageState.None, 0f, 0f) },
        { PlayerAttack.AttackType.A, 0f, new Hit(100f, 1f, EffectType.None, false, DamageState.None, 0f, 0f) },
        // a box of no button deals what was armed last
        { PlayerAttack.AttackType.None, 1.01f, new Hit(40f, 1f, EffectType.E_Punch, false, DamageState.Stun, 1f, 0.5f) },
    };

    [Theory, MemberData(nameof(Boxes))]
    public void Every_contact_with_an_enemy_hits_with_the_damage_of_its_button(PlayerAttack.AttackType type, float crit, Hit expected)
    {
        using var a = HeroArena.Ashe(crit);
        a.Status.damage = 100f;
        a.Hero.infor.percentDamageSkill2 = 1.5f;
        var box = a.World.CreateObject("HitBox", a.Hero.GameObject, active: false);
        box.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(1f, 1f), Offset = new Vector2(1f, 1f) });
        var attack = (PlayerAttack)box.AddComponent(new PlayerAttack { type = type });
        if (type == PlayerAttack.AttackType.None) attack.SetDamage(40f, DamageState.Stun, 1f, 0.5f, EffectType.E_Punch);
        var enemy = a.SpawnEnemy(a.Position.X + 1.2f);
        a.Step(2);
        box.SetActive(true);
        a.Step(2);
        Assert.Equal([expected], enemy.Hits);
        // switched off and on: a new contact, a new hit
        box.SetActive(false);
        a.Step(2);
        box.SetActive(true);
        a.Step(2);
        Assert.Equal([expected, expected], enemy.Hits);
        a.AssertNoErrors();
    }
}
