using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The few parts every drawn effect template is made of: a burst and a popping flash.</summary>
internal static class EffectKit
{
    public static ParticleEmitter Emitter(GameObject t, int burst, Color colour, (float Min, float Max) speed, (float Min, float Max) life, (float Start, float End) size,
        int sortingOrder = BattleObjects.EffectSortingOrder) =>
        (ParticleEmitter)t.AddComponent(new ParticleEmitter
        {
            Burst = burst, StartColor = colour, EndColor = colour.WithAlpha(0f),
            SpeedMin = speed.Min, SpeedMax = speed.Max, LifetimeMin = life.Min, LifetimeMax = life.Max,
            StartSize = size.Start, EndSize = size.End, Additive = true, SortingOrder = sortingOrder,
        });

    /// <summary>A glowing trail left in the world behind a moving object, for as long as it shows.</summary>
    public static ParticleEmitter Trail(GameObject obj, Color colour, float rate, float size, (float Min, float Max) life, int sortingOrder) =>
        (ParticleEmitter)obj.AddComponent(new ParticleEmitter
        {
            Burst = 0, Rate = rate, Loop = true, Space = SimulationSpace.World, StartColor = colour, EndColor = colour.WithAlpha(0f),
            SpeedMin = 0f, SpeedMax = 0.4f, LifetimeMin = life.Min, LifetimeMax = life.Max, StartSize = size, EndSize = size * 0.2f,
            Additive = true, SortingOrder = sortingOrder,
        });

    /// <summary>
    /// Sparks thrown up and to the sides with a coloured flash and a hot core, hidden after
    /// <paramref name="life"/> seconds: where a boss's shot meets something.
    /// </summary>
    public static GameObject UpwardImpact(string name, Color colour, int sparkCount, Color hot, SpriteShape shape, Vector2 flash, Vector2 core,
        float flashTime, float life)
    {
        var t = GameObject.CreateTemplate(name);
        var sparks = Emitter(t, sparkCount, colour, speed: (2f, 5f), life: (0.12f, 0.35f), size: (0.14f, 0.02f));
        sparks.Shape = ParticleShape.Spark;
        sparks.AngleMin = 20f;
        sparks.AngleMax = 160f;
        Flash(t, colour.WithAlpha(0.85f), flash, shape, flashTime, 0.4f, 1.3f);
        Flash(t, hot, core, shape, 0.15f, 0.5f, 1.1f);
        t.AddComponent<ExistFx>().timeExist = life;
        ItemPoolController.AddTo(t, sparks);
        return t;
    }

    /// <summary>An art child that pops and fades on every showing.</summary>
    public static GameObject Flash(GameObject t, Color colour, Vector2 size, SpriteShape shape, float duration, float from, float to)
    {
        var art = Child(t, "Flash");
        var sprite = (SpriteRenderer)art.AddComponent(new SpriteRenderer
        {
            Shape = shape, Size = size, Color = colour, Additive = true, SortingOrder = BattleObjects.EffectSortingOrder - 1,
        });
        var fade = art.AddComponent<FadeOnShow>();
        fade.target = sprite;
        fade.duration = duration;
        fade.startScale = from;
        fade.endScale = to;
        return art;
    }
}
