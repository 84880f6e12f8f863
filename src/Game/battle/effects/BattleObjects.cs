using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for battles: the effect and enemy-object pools with their
/// template rows (every effect drawn from shapes and particles), the battle's physics layers,
/// and the enemy health bar that enemy templates carry.
/// </summary>
public static class BattleObjects
{
    /// <summary>Effects draw over fighters, numbers over effects.</summary>
    public const int EffectSortingOrder = 20;
    public const int NumberSortingOrder = 30;

    /// <summary>Game seconds the self-hiding effects stay.</summary>
    public const float NumberLife = 0.8f;
    public const float SpawnFxLife = 1f;
    public const float DashFxLife = 0.5f;
    public const float HitBigLife = 0.6f;
    public const float FreezeIceLife = 1.2f;
    public const float StoneLife = 1f;

    static readonly Color Smoke = Color.Hex("#B9B2A6");

    /// <summary>The hit effects hidden by the fighter that shows them (0.6 s), with their look and the hero whose hits show them.</summary>
    static readonly (EffectType Type, bool Slash, string Colour, string? Hero)[] HitEffects =
    [
        (EffectType.Ashe_Impact, false, "#9FE3FF", "Ashe"),
        (EffectType.Ekko_Impact, false, "#3FF2D0", "Ekko"),
        (EffectType.Fiora_Impact, true, "#FF8FC8", "Fiora"),
        (EffectType.Kata_Impact, true, "#FF4D5E", "Katarina"),
        (EffectType.Leona_Impact, false, "#FFD45C", "Leona"),
        (EffectType.Lucian_Impact, false, "#FFF6C8", "Lucian"),
        (EffectType.Yasuo_Impact, true, "#C8F4FF", "Yasuo"),
        (EffectType.Yi_Impact, true, "#C9FF6A", "Yi"),
        (EffectType.Zed_Impact, true, "#E0303A", "Zed"),
        (EffectType.E_Punch, false, "#FFE2B0", null),
        (EffectType.E_Slash, true, "#FFFFFF", null),
        (EffectType.E_SlashSkill, true, "#FF9A3C", null),
        (EffectType.E_Slash2, true, "#FF5A4A", null),
        (EffectType.E_Slash3_Big, true, "#FFB347", null),
        (EffectType.E_Slash3_Small, true, "#FFD9A0", null),
        (EffectType.E_StoneBreak, false, "#A8845C", null),
        (EffectType.E_SmallHammerFX, false, "#FFE066", null),
        (EffectType.E11_NormalImpact, false, "#B38CFF", null),
        (EffectType.E16_FlameHit, false, "#FF7A1A", null),
        (EffectType.E_Exp, false, "#FF8A3C", null),
        (EffectType.E_NormalExp, false, "#FFD27A", null),
        (EffectType.E_RingExpOrange, false, "#FF9A3A", null),
    ];

    /// <summary>Creates the two pools that set themselves up under <paramref name="pools"/> and applies the battle layers.</summary>
    public static void Build(World world, GameObject pools)
    {
        BattleLayers.Apply(world.Physics);
        world.CreateObject(nameof(EffectPooler), pools).AddComponent<EffectPooler>().data = EffectRows();
        world.CreateObject(nameof(EnemyObjPooler), pools).AddComponent<EnemyObjPooler>().data = EnemyObjRows();
    }

    /// <summary>
    /// The small bar over an enemy: a dark background and its fill, the second sprite renderer under
    /// the enemy, pivoted at its left end so a shorter fill empties from the right. Returns the fill.
    /// </summary>
    public static SpriteRenderer BuildHealthBar(GameObject enemy, Vector3 localPosition, float xSize = 0.6f, float ySize = 0.05f)
    {
        var bar = Child(enemy, "HealthBar");
        bar.Transform.LocalPosition = localPosition;
        bar.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.RoundedRect, Size = new Vector2(xSize + 0.04f, ySize + 0.04f), CornerRadius = 0.02f,
            Color = Color.Hex("#1B1622E6"), SortingOrder = 1,
        });
        var fill = Child(bar, "Fill");
        fill.Transform.LocalPosition = new Vector3(-xSize / 2f, 0f, 0f);
        return (SpriteRenderer)fill.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Rect, Size = new Vector2(xSize, ySize), Pivot = new Vector2(0f, 0.5f),
            Color = Color.Hex("#E8413C"), SortingOrder = 2,
        });
    }

    // --- effect pool rows -----------------------------------------------------------------------

    static List<EffectData> EffectRows()
    {
        var rows = new List<EffectData>
        {
            Row(EffectType.DamageTxt, DamageNumber),
            Row(EffectType.E_SpawnFx, SpawnFx),
            Row(EffectType.DashFX, DashFx),
            // a fighter's hit shows it too
            Row(EffectType.E_HitBig, static () => WithHide(HitBig())),
            Row(EffectType.Ashe_FreezeIce, FreezeIce),
        };
        foreach (var (type, slash, colour, hero) in HitEffects)
        {
            var row = Row(type, () => WithHide(slash ? SlashFx(type.ToString(), Color.Hex(colour)) : BurstFx(type.ToString(), Color.Hex(colour))));
            row.kind = hero;
            rows.Add(row);
        }
        return rows;

        // made when a battle first asks for them
        static EffectData Row(EffectType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };

        // the hide a hit asks for comes with every copy, not added at a copy's first hit
        static GameObject WithHide(GameObject t)
        {
            t.AddComponent<PendingHide>();
            return t;
        }
    }

    static List<EnemyObjPool> EnemyObjRows() =>
    [
        new() { template = LazyTemplate.Later(StoneBreak), type = EnemyObjType.E_BreakStone },
    ];

    /// <summary>Rises and fades (its own tweens), hidden by its timer.</summary>
    static GameObject DamageNumber() => Effect(nameof(EffectType.DamageTxt), NumberLife, static t =>
    {
        var text = t.AddComponent<WorldText>();
        text.Size = 0.42f;
        text.Bold = true;
        text.OutlineWidth = 0.18f;
        text.SortingOrder = NumberSortingOrder;
        var number = t.AddComponent<DamageText>();
        number.dmgTxt = text;
        return number;
    });

    /// <summary>A ring of violet sparks rising from the feet as an enemy appears.</summary>
    static GameObject SpawnFx() => Effect(nameof(EffectType.E_SpawnFx), SpawnFxLife, static t =>
    {
        var sparks = Emitter(t, 28, Color.Hex("#B98CFF"), speed: (1.5f, 3.5f), life: (0.4f, 0.9f), size: (0.16f, 0.02f));
        sparks.AngleMin = 45f;
        sparks.AngleMax = 135f;
        sparks.SpawnRadius = 0.5f;
        sparks.Gravity = new Vector2(0f, 1.5f);
        sparks.Shape = ParticleShape.Spark;
        Flash(t, Color.Hex("#D9C2FFB0"), new Vector2(1.6f, 0.5f), SpriteShape.Ellipse, 0.6f, 0.4f, 1.4f);
        return sparks;
    });

    /// <summary>Dust kicked back from the feet; the caller's x scale points it away from the dash.</summary>
    static GameObject DashFx() => Effect(nameof(EffectType.DashFX), DashFxLife, static t =>
    {
        var dust = Emitter(t, 16, Smoke, speed: (1.5f, 4f), life: (0.25f, 0.5f), size: (0.28f, 0.08f));
        dust.AngleMin = -15f;
        dust.AngleMax = 30f;
        dust.Drag = 2.5f;
        dust.Additive = false;
        return dust;
    });

    /// <summary>A projectile bursting on the ground.</summary>
    static GameObject HitBig() => Effect(nameof(EffectType.E_HitBig), HitBigLife, static t =>
    {
        var sparks = Emitter(t, 30, Color.Hex("#FFB347"), speed: (2.5f, 6f), life: (0.2f, 0.5f), size: (0.18f, 0.03f));
        sparks.AngleMin = 10f;
        sparks.AngleMax = 170f;
        sparks.Gravity = new Vector2(0f, -9f);
        sparks.Shape = ParticleShape.Spark;
        Flash(t, Color.Hex("#FFF1C2"), new Vector2(1.2f, 1.2f), SpriteShape.Circle, 0.3f, 0.3f, 1.3f);
        return sparks;
    });

    /// <summary>Ice crystals closing over a frozen enemy's feet.</summary>
    static GameObject FreezeIce() => Effect(nameof(EffectType.Ashe_FreezeIce), FreezeIceLife, static t =>
    {
        var shards = Emitter(t, 14, Color.Hex("#BDEBFF"), speed: (0.4f, 1.2f), life: (0.6f, 1.1f), size: (0.22f, 0.1f));
        shards.Shape = ParticleShape.Square;
        shards.SpawnRadius = 0.4f;
        var block = Child(t, "Ice");
        block.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        block.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.RoundedRect, Size = new Vector2(1.1f, 1.2f), CornerRadius = 0.2f,
            Color = Color.Hex("#9FDCFF80"), OutlineColor = Color.Hex("#E8F8FFCC"), OutlineWidth = 0.04f,
            SortingOrder = EffectSortingOrder,
        });
        return shards;
    });

    /// <summary>Rock chips where a heavy blow meets the ground.</summary>
    static GameObject StoneBreak() => Effect(nameof(EnemyObjType.E_BreakStone), StoneLife, static t =>
    {
        var chips = Emitter(t, 18, Color.Hex("#8C6D4A"), speed: (2f, 4.5f), life: (0.4f, 0.8f), size: (0.16f, 0.08f));
        chips.Shape = ParticleShape.Square;
        chips.AngleMin = 30f;
        chips.AngleMax = 150f;
        chips.Gravity = new Vector2(0f, -12f);
        chips.Additive = false;
        Flash(t, Color.Hex("#5A4632"), new Vector2(1.4f, 0.25f), SpriteShape.Ellipse, 0.8f, 0.7f, 1.1f);
        return chips;
    });

    /// <summary>A round burst with a flash, for blunt hits.</summary>
    static GameObject BurstFx(string name, Color colour) => Effect(name, null, t =>
    {
        var sparks = Emitter(t, 14, colour, speed: (2f, 4.5f), life: (0.15f, 0.35f), size: (0.16f, 0.02f));
        sparks.Shape = ParticleShape.Spark;
        Flash(t, colour.WithAlpha(0.85f), new Vector2(0.7f, 0.7f), SpriteShape.Circle, 0.25f, 0.4f, 1.3f);
        return sparks;
    });

    /// <summary>A thin streak across the hit point with sparks flying along it, for blades.</summary>
    static GameObject SlashFx(string name, Color colour) => Effect(name, null, t =>
    {
        var sparks = Emitter(t, 10, colour, speed: (2.5f, 5f), life: (0.12f, 0.3f), size: (0.12f, 0.02f));
        sparks.Shape = ParticleShape.Spark;
        sparks.AngleMin = 10f;
        sparks.AngleMax = 50f;
        var streak = Flash(t, colour, new Vector2(1.5f, 0.16f), SpriteShape.Ellipse, 0.25f, 0.5f, 1.2f);
        streak.Transform.LocalRotation = 28f;
        return sparks;
    });

    // --- small builders ------------------------------------------------------------------------

    /// <summary>
    /// A pooled effect's template: <paramref name="dress"/> adds its parts and returns the one the
    /// pool item reports; with <paramref name="life"/> the effect hides itself after that many seconds.
    /// </summary>
    static GameObject Effect(string name, float? life, Func<GameObject, Component> dress)
    {
        var t = GameObject.CreateTemplate(name);
        var main = dress(t);
        if (life is { } seconds) t.AddComponent<ExistFx>().timeExist = seconds;
        ItemPoolController.AddTo(t, main);
        return t;
    }
}
