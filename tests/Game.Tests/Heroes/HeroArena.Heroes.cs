namespace Wavebreak.Game.Tests.Heroes;

/// <summary>The <see cref="HeroArena{TDriver}"/> of each hero, and what the arenas share.</summary>
public static class HeroArena
{
    public static CountDownSkill Cooldowns => CountDownSkill.Ins!;

    public static void Post(EventID id, object? payload = null) => EventDispatcher.Instance.PostEvent(id, payload);

    public static HeroArena<Ashe_PlayAnimation> Ashe(float crit = 0f, float x = -4f, int seed = 0) =>
        new("Ashe", HeroType.Ashen, AsheTemplate.Build, crit, x, seed);

    /// <summary>Master Yin; his training enemies hang where they are put.</summary>
    public static HeroArena<Yi_PlayAnimation> Yi(float crit = 0f, float x = -4f) =>
        new("Yi", HeroType.MasterYin, YiTemplate.Build, crit, x, pinnedFoes: true);

    /// <summary>From idle: W, then the frames until the meditation has begun.</summary>
    public static void StartMeditation(this HeroArena<Yi_PlayAnimation> a)
    {
        a.Press("W");
        Assert.True(a.RunUntil(() => a.Driver.isOnW, 1f), "the meditation never began");
    }
}
