using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The effect templates of the four spells that show one: Flash, Cleanse and Smite are hidden by
/// the hero after half a second; Heal's hides itself.
/// </summary>
public static class SpellEffects
{
    public const int SortingOrder = 22;
    public const float HealLife = 1f;

    public static List<EffectData> Rows() =>
    [
        new() { template = LazyTemplate.Later(Flash), type = EffectType.FlashFx },
        new() { template = LazyTemplate.Later(Heal), type = EffectType.HealthFx },
        new() { template = LazyTemplate.Later(Cleanse), type = EffectType.CleanseFx },
        new() { template = LazyTemplate.Later(Smite), type = EffectType.SmiteFx },
    ];

    /// <summary>A burst of pale sparks where the hero blinked from.</summary>
    static GameObject Flash()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.FlashFx));
        var sparks = Emitter(t, 24, Color.Hex("#FFF6C8"), (2f, 5f), (0.2f, 0.4f), (0.16f, 0.02f), SortingOrder);
        sparks.Shape = ParticleShape.Spark;
        sparks.SpawnRadius = 0.3f;
        Glow(t, Color.Hex("#FFF6C8A0"), new Vector2(1f, 2f), new Vector3(0f, 0.9f, 0f));
        ItemPoolController.AddTo(t, sparks);
        return t;
    }

    /// <summary>Green motes rising round the hero.</summary>
    static GameObject Heal()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.HealthFx));
        var motes = Emitter(t, 26, Color.Hex("#7DFF9A"), (0.6f, 1.6f), (0.5f, 0.9f), (0.18f, 0.04f), SortingOrder);
        motes.AngleMin = 70f;
        motes.AngleMax = 110f;
        motes.SpawnRadius = 0.5f;
        motes.Gravity = new Vector2(0f, 1.5f);
        Glow(t, Color.Hex("#7DFF9A60"), new Vector2(1.4f, 0.4f), Vector3.Zero);
        t.AddComponent<ExistFx>().timeExist = HealLife;
        ItemPoolController.AddTo(t, motes);
        return t;
    }

    /// <summary>A white ring flaring out from the hit point.</summary>
    static GameObject Cleanse()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.CleanseFx));
        var sparks = Emitter(t, 20, Color.Hex("#FFFFFF"), (2.5f, 4f), (0.2f, 0.35f), (0.12f, 0.02f), SortingOrder);
        sparks.Shape = ParticleShape.Spark;
        Glow(t, Color.Hex("#E8F8FFB0"), new Vector2(1.3f, 1.3f), Vector3.Zero);
        ItemPoolController.AddTo(t, sparks);
        return t;
    }

    /// <summary>A golden bolt striking down onto the target's feet.</summary>
    static GameObject Smite()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.SmiteFx));
        var sparks = Emitter(t, 22, Color.Hex("#FFD45C"), (2f, 5f), (0.2f, 0.45f), (0.16f, 0.03f), SortingOrder);
        sparks.AngleMin = 20f;
        sparks.AngleMax = 160f;
        sparks.Shape = ParticleShape.Spark;
        Glow(t, Color.Hex("#FFE08AD0"), new Vector2(0.35f, 4f), new Vector3(0f, 2f, 0f));
        ItemPoolController.AddTo(t, sparks);
        return t;
    }


    /// <summary>A soft shape that pops and fades on every showing.</summary>
    static void Glow(GameObject t, Color colour, Vector2 size, Vector3 at)
    {
        var art = GameObject.CreateTemplate("Glow", t);
        art.Transform.LocalPosition = at;
        var sprite = (SpriteRenderer)art.AddComponent(new SpriteRenderer { Shape = SpriteShape.Ellipse, Size = size, Color = colour, Additive = true, SortingOrder = SortingOrder - 1 });
        var fade = art.AddComponent<FadeOnShow>();
        fade.target = sprite;
        fade.duration = 0.45f;
        fade.startScale = 0.5f;
        fade.endScale = 1.2f;
    }
}
