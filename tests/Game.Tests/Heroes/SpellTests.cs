/*
 * Drives the spell button through a real battle arena and checks what it leaves behind on the
 * hero, the enemies, the cooldown panel and the effect pool. Each test builds its own HeroArena,
 * equips a spell through HeroInputTests.EquipSpell, presses "Spell" and reads the results from
 * shared statics such as HeroArena.Cooldowns and EffectPooler.ins. Those statics are why the class
 * sits in the "Game" collection, whose tests xUnit does not run in parallel. Equipping has to come
 * before the press, since it is what makes the button visible and ready.
 */
namespace Wavebreak.Game.Tests.Heroes;

/// <summary>The spell button: each of the six spells does its work, is announced, and starts its cooldown.</summary>
[Collection("Game")]
public sealed class SpellTests
{
    /// <summary>
    /// One row for each enum value, so a spell added to SpellType is tested at once; without a case
    /// in the switch below, only the shared checks cover it.
    /// </summary>
    public static TheoryData<SpellType> All => new(Enum.GetValues<SpellType>());

    [Theory, MemberData(nameof(All))]
    public void The_spell_button_casts_the_equipped_spell_and_starts_its_cooldown(SpellType type)
    {
        using var a = HeroArena.Ashe();
        var miniBoss = a.SpawnEnemy(-1f, EnemyKind.MiniBoss);
        var regular = a.SpawnEnemy(1f);
        // the first one dies inside the walk and leaves the live list: the rest still get the spell
        miniBoss.OnSpell = () => EnemyManager.ins!.enemies.Remove(miniBoss);
        // A known starting health lets Heal's gain be computed, and the other spells must leave it
        // at exactly 500.
        a.Status.curHealth = 500f;
        HeroInputTests.EquipSpell(a, type);
        var cd = HeroArena.Cooldowns;
        Assert.True(cd.isCanUseSpell && cd.spellBtn.GameObject.ActiveSelf);
        var used = 0;
        EventDispatcher.Instance.RegisterListener(EventID.OnUsingSpell, _ => used++, a.Hero);
        var x = a.Position.X;

        a.Press("Spell");

        Assert.Equal(1, used);
        Assert.False(cd.isCanUseSpell);
        // The config rows are indexed by the enum's number, so the order of SpellData.data must
        // match the order of SpellType.
        var row = DataConfig.Ins!.SpellData.data[(int)type];
        Assert.Equal(row.coolDownTime, cd.cdSpellCount);
        Assert.Equal(UIExtension.GetFloatWithOneBehind(row.coolDownTime), cd.cdSpellTxt.Text);
        Assert.Equal(row.icon, cd.spellBtn.NormalIcon);
        // The expected end state starts as "nothing changed"; only Flash moves x and only Heal
        // raises health, so the checks after the switch also catch a side effect of any other
        // spell.
        var health = 500f;
        var flashed = x;
        switch (type)
        {
            case SpellType.Flash:
                flashed = x + a.Hero.flashDistance;
                Assert.True(Shown(EffectType.FlashFx));
                break;
            case SpellType.Heal:
                health = 500f + a.Hero.restoreHp * a.Status.maxHealth;
                break;
            case SpellType.Cleanse:
                // nothing to end on a hero who is not stunned: only the effect shows
                Assert.True(Shown(EffectType.CleanseFx));
                break;
            // Smite picks the mini boss alone, for twice the hero's damage and with no crit, while
            // the regular enemy stays untouched.
            case SpellType.Smite:
                var hit = Assert.Single(miniBoss.Hits);
                Assert.Equal(2f * a.Status.damage, hit.Damage);
                Assert.Equal((EffectType.None, false, DamageState.None), (hit.Type, hit.IsCrit, hit.State));
                Assert.Empty(regular.Hits);
                break;
            // Ignite and Exhaust go to both enemies. The mini boss removes itself from the live
            // list during the walk, so a count of 0 on the regular one would mean the walk skipped
            // it.
            case SpellType.Ignite:
                Assert.Equal((1, 1), (miniBoss.Ignites, regular.Ignites));
                break;
            case SpellType.Exhaust:
                Assert.Equal((1, 1), (miniBoss.Exhausts, regular.Exhausts));
                break;
        }
        Assert.Equal(flashed, a.Position.X, 3);
        Assert.Equal(health, a.Status.curHealth, 3);
        // the effects the hero hides go after half a second of real time
        a.RunSeconds(0.55f);
        Assert.False(Shown(EffectType.FlashFx) || Shown(EffectType.CleanseFx) || Shown(EffectType.SmiteFx));
        a.AssertNoErrors();
    }

    [Fact]
    public void With_no_spell_equipped_the_button_hides_and_no_key_casts_the_last_battles_spell()
    {
        using var a = HeroArena.Ashe();
        HeroInputTests.EquipSpell(a, SpellType.Flash);
        Assert.True(HeroArena.Cooldowns.isCanUseSpell);
        // Equipping null after Flash stands for a new battle without a spell, and has to clear the
        // readiness the first battle left.
        HeroInputTests.EquipSpell(a, null);
        var cd = HeroArena.Cooldowns;
        Assert.False(cd.isHasSpell || cd.isCanUseSpell);
        Assert.False(cd.spellBtn.GameObject.ActiveSelf);
        var x = a.Position.X;
        a.Press("Spell");
        a.Step(3);
        Assert.Equal(x, a.Position.X);
        Assert.False(cd.isCanUseSpell);
        a.AssertNoErrors();
    }

    [Fact]
    public void Cleanse_ends_a_stun_at_once()
    {
        using var a = HeroArena.Ashe();
        // The stun would last 2 s and no frame runs before the checks, so only Cleanse can have
        // ended it.
        a.Hero.TakenDamage(1f, 1f, EffectType.None, false, DamageState.Stun, 2f, 0f);
        a.Hero.PlayCleanse();
        Assert.False(a.Status.isStun || a.Driver.isStun);
        Assert.Equal("idle", a.MainAnimation);
        a.AssertNoErrors();
    }

    /// <summary>
    /// A type that was never pooled has no list and counts as not shown, so the lookup must not
    /// index the pool directly.
    /// </summary>
    static bool Shown(EffectType type) =>
        EffectPooler.ins!.compositePool.TryGetValue(type, out var list) && list.Any(static e => e.obj.ActiveInHierarchy);
}
