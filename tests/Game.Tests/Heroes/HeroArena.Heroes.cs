using System.Numerics;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>The <see cref="HeroArena{TDriver}"/> of each hero, and what the arenas share.</summary>
public static class HeroArena
{
    public static CountDownSkill Cooldowns => CountDownSkill.Ins!;

    public static void Post(EventID id, object? payload = null) => EventDispatcher.Instance.PostEvent(id, payload);

    /// <summary>The centre of the pad's right half on the 1920×1080 canvas.</summary>
    public static readonly Vector2 PadRight = new(410, 930);

    /// <summary>Any hero of the catalog, through the driver every hero derives from.</summary>
    public static HeroArena<PlayerPlayAnimation> Of(HeroEntry entry) => new(entry);

    public static HeroArena<Ashe_PlayAnimation> Ashe(float crit = 0f, float x = -4f, int seed = 0) =>
        new(HeroCatalog.Find(HeroType.Ashen)!, crit, x, seed);

    /// <summary>Fiora; her training enemies hang where they are put.</summary>
    public static HeroArena<Fiora_PlayAnimation> Fiora(float crit = 0f, float x = -4f, int seed = 0) =>
        new(HeroCatalog.Find(HeroType.Fio)!, crit, x, seed, pinnedFoes: true);

    public static HeroArena<Zed_PlayAnimation> Zed(float crit = 0f, float x = -4f) =>
        new(HeroCatalog.Find(HeroType.Zeld)!, crit, x);

    public static HeroArena<Lucian_PlayerPlayAnimation> Lucian(float crit = 0f, float x = -4f, int seed = 0, bool pinnedFoes = false) =>
        new(HeroCatalog.Find(HeroType.Lucy)!, crit, x, seed, pinnedFoes);

    /// <summary>Master Yin; his training enemies hang where they are put.</summary>
    public static HeroArena<Yi_PlayAnimation> Yi(float crit = 0f, float x = -4f) =>
        new(HeroCatalog.Find(HeroType.MasterYin)!, crit, x, pinnedFoes: true);

    /// <summary>Valkyrie, who plays Vayne.</summary>
    public static HeroArena<VaynePlayAnimation> Vayne(float crit = 0f, float x = -4f) =>
        new(HeroCatalog.Find(HeroType.Valkyrie)!, crit, x);

    /// <summary>Ekko; his training enemies hang where they are put.</summary>
    public static HeroArena<Ekko_PlayAnimation> Ekko(float crit = 0f, float x = -4f) =>
        new(HeroCatalog.Find(HeroType.Ekoon)!, crit, x, pinnedFoes: true);

    /// <summary>Leona; her training enemies hang where they are put.</summary>
    public static HeroArena<Leona_PlayAnimation> Leona(float crit = 0f, float x = -4f) =>
        new(HeroCatalog.Find(HeroType.Lena)!, crit, x, pinnedFoes: true);

    /// <summary>Hasagi, the type Yasuo plays; his training enemies hang where they are put.</summary>
    public static HeroArena<Yasuo_PlayAnimation> Yasuo(float crit = 0f, float x = -4f, int seed = 0) =>
        new(HeroCatalog.Find(HeroType.Hasagi)!, crit, x, seed, pinnedFoes: true);

    /// <summary>Katarina; her training enemies hang where they are put.</summary>
    public static HeroArena<Katarina_PlayAnimation> Katarina(float crit = 0f, float x = -4f) =>
        new(HeroCatalog.Find(HeroType.Kataria)!, crit, x, pinnedFoes: true);

    /// <summary>From idle: W, then the frames until the meditation has begun.</summary>
    public static void StartMeditation(this HeroArena<Yi_PlayAnimation> a)
    {
        a.Press("W");
        Assert.True(a.RunUntil(() => a.Driver.isOnW, 1f), "the meditation never began");
    }
}
