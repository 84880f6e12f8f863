namespace Wavebreak.Game.Tests.Heroes;

/// <summary>A hit on a hero: reduction, then the shield takes the whole hit or breaks, the HUD hears of it, then the number.</summary>
[Collection("Game")]
public sealed class HeroDamageTests
{
    public static TheoryData<float, float, float, float, float, string> Hits => new()
    {
        // shield, decreaseDamage, hit → shield after, health lost, number
        { 50f, 0f, 30f, 20f, 0f, "-30" },
        { 30f, 0f, 30f, 0f, 0f, "-30" },
        // a shield that cannot take the whole hit breaks and lessens nothing
        { 20f, 0f, 30f, 0f, 30f, "-30" },
        { 0f, 0.8f, 100f, 0f, 20f, "-20" },
        // the reduction comes before the shield
        { 20f, 0.8f, 100f, 0f, 0f, "-20" },
        { 10f, 0.8f, 100f, 0f, 20f, "-20" },
    };

    [Theory, MemberData(nameof(Hits))]
    public void The_reduction_comes_first_then_the_shield_then_the_health_post_then_the_number(
        float shield, float decrease, float hit, float shieldAfter, float lost, string number)
    {
        using var a = HeroArena.Ashe();
        a.Status.shieldHP = shield;
        a.Hero.decreaseDamage = decrease;
        var health = a.Status.curHealth;
        var posts = new List<(float Health, int Numbers)>();
        EventDispatcher.Instance.RegisterListener(EventID.OnUpdatePlayerHealth,
            p => posts.Add((((HealthInfor)p!).curHealth, Numbers().Count)), a.Hero);

        a.Hero.TakenDamage(hit, 1f, EffectType.None, false, DamageState.None, 0f, 0f);

        Assert.Equal(shieldAfter, a.Status.shieldHP, 3);
        Assert.Equal(health - lost, a.Status.curHealth, 3);
        Assert.Equal([(health - lost, 0)], posts);
        var shown = Assert.Single(Numbers());
        Assert.Equal(number, shown.dmgTxt.Text);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_dead_or_immortal_hero_ignores_hits()
    {
        using var a = HeroArena.Ashe();
        var health = a.Status.curHealth;
        a.Status.isImmortal = true;
        a.Hero.TakenDamage(50f, 1f, EffectType.None, false, DamageState.Stun, 1f, 0f);
        Assert.Equal(health, a.Status.curHealth);
        Assert.False(a.Status.isStun);
        Assert.Empty(Numbers());
        a.AssertNoErrors();
    }

    static List<DamageText> Numbers() =>
        EffectPooler.ins!.compositePool.TryGetValue(EffectType.DamageTxt, out var list)
            ? list.Where(static e => e.obj.ActiveInHierarchy).Select(static e => (DamageText)e.controller!).ToList()
            : [];
}
