namespace Wavebreak.Game.Tests.Bosses;

/// <summary>The <see cref="BossArena{TDriver, TAi}"/> of each boss, and what the arenas share.</summary>
public static class BossArena
{
    /// <summary>Game seconds of the entrance animation.</summary>
    public const float EntranceTime = 2f;

    /// <summary>A round damage for a boss, so a hit's expected damage reads as a number.</summary>
    public const float Damage = 10f;

    public static Resolution Area => Resolution.Ins!;

    public static BossArena<B1_PlayAnimation, B1_AI> B1(int seed = 0, float heroX = -3f, float bossX = 3f, bool entrance = true, bool decisions = false) =>
        new(B1Template.BossId, seed, heroX, bossX, entrance, decisions);

    /// <summary>B2 dealing <see cref="Damage"/>.</summary>
    public static BossArena<B2_PlayAnimation, B2_AI> B2(int seed = 0, float heroX = -3f, float bossX = 3f, bool decisions = false) =>
        new(B2Template.BossId, seed, heroX, bossX, decisions: decisions, damage: Damage);

    /// <summary>B4 dealing <see cref="Damage"/>.</summary>
    public static BossArena<B4_PlayAnimation, B4_AI> B4(int seed = 0, float heroX = -3f, float bossX = 3f, bool decisions = false) =>
        new(B4Template.BossId, seed, heroX, bossX, decisions: decisions, damage: Damage);

    /// <summary>B3 dealing <see cref="Damage"/>.</summary>
    public static BossArena<B3_PlayAnimation, B3_AI> B3(int seed = 0, float heroX = -3f, float bossX = 3f, bool decisions = false) =>
        new(B3Template.BossId, seed, heroX, bossX, decisions: decisions, damage: Damage);
    /// <summary>B5 dealing <see cref="Damage"/>.</summary>
    public static BossArena<B5_PlayAnimation, B5_AI> B5(int seed = 0, float heroX = -3f, float bossX = 3f, bool entrance = true, bool decisions = false) =>
        new(B5Template.BossId, seed, heroX, bossX, entrance, decisions, damage: Damage);

    /// <summary>The shown pooled objects of a key.</summary>
    public static List<ItemPoolController> Shown(EnemyObjType type) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(type, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy).ToList() : [];

    /// <summary>Every pooled object of a key ever made.</summary>
    public static List<ItemPoolController> Made(EnemyObjType type) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(type, out var list) ? list : [];

    /// <summary>A sound of that kind is playing now.</summary>
    public static bool Heard(AudioType type)
    {
        var audio = AudioManager.instance!;
        var clip = audio.listClip.First(r => r.type == type).clip;
        return audio.listAudio.Any(s => s.IsPlaying && s.PlayedClip == clip);
    }
}

/// <summary>Pooled objects of a key as they are launched: each newly shown one (a reused object counts again).</summary>
public sealed class Launches(EnemyObjType type)
{
    readonly HashSet<ItemPoolController> _shown = [.. BossArena.Shown(type)];

    public List<ItemPoolController> New()
    {
        var now = BossArena.Shown(type);
        var fresh = now.Where(e => !_shown.Contains(e)).ToList();
        _shown.Clear();
        _shown.UnionWith(now);
        return fresh;
    }
}
