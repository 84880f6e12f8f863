using System.Reflection;
using Wavebreak.Engine;
using Wavebreak.RigBuilder;

namespace Wavebreak.Game.Tests.Kinds;

/// <summary>
/// Every template of the hero, enemy, mini-boss and boss catalogs against its rig: the driver's
/// fields take the names the rig catalog gives them, and every name the driver plays is in the rig.
/// </summary>
[Collection("Game")]
public sealed class TemplateRigTests
{
    static readonly TextResources Resources = new(GameHost.ResourceRoot);

    /// <summary>One line per template: each hero, each variant of each enemy kind, each mini-boss and each boss.</summary>
    public static TheoryData<string> Templates()
    {
        var names = new TheoryData<string>();
        foreach (var hero in HeroCatalog.All) names.Add("hero " + hero.Type);
        foreach (var kind in EnemyCatalog.Kinds)
            foreach (var type in kind.Types) names.Add("enemy " + type);
        foreach (var mini in EnemyCatalog.MiniBosses) names.Add("mini-boss " + mini.Id);
        foreach (var boss in BossCatalog.All) names.Add("boss " + boss.Id);
        return names;
    }

    /// <summary>The template of a line, with its skill objects built beside it (they register the pictures its driver names).</summary>
    static GameObject Build(string line)
    {
        var (family, id) = (line[..line.IndexOf(' ')], line[(line.IndexOf(' ') + 1)..]);
        switch (family)
        {
            case "hero":
                var hero = HeroCatalog.Find(Enum.Parse<HeroType>(id))!;
                // a type that borrows a kind has its pictures from the kind's own line
                HeroCatalog.FindKind(hero.Kind)!.ObjectRows?.Invoke(Resources);
                return HeroCatalog.Template(hero, Resources);
            case "enemy":
                var type = Enum.Parse<EnemyType>(id);
                var row = TuningData.Load<EnemyData>(Resources, TuningData.Enemies).infors.First(r => r.type == type);
                return EnemyCatalog.Find(type)!.Template(Resources, row);
            case "mini-boss":
                var mini = TuningData.Load<EnemyData>(Resources, TuningData.MiniBosses).infors.First(r => r.name == id);
                return EnemyCatalog.FindMiniBoss(id)!.Template(Resources, mini);
            default:
                var boss = BossCatalog.Find(id)!;
                boss.ObjectRows(Resources);
                return boss.Template(Resources, TuningData.Load<BossData>(Resources, TuningData.Bosses).data.First(r => r.bossID == id).bossData);
        }
    }

    [Theory, MemberData(nameof(Templates))]
    public void The_driver_names_the_animations_its_rig_is_catalogued_with_and_plays_only_animations_of_its_rig(string line)
    {
        var template = Build(line);
        var driver = template.GetComponent<EntityPlayAnimation>();
        Assert.True(driver != null, $"{line}: no animation driver on the template");
        var rig = template.GetComponent<SkeletonAnimator>()?.Data;
        Assert.True(rig != null, $"{line}: no rig beside the driver");
        var entry = RigCatalog.Find(rig.Name);
        Assert.True(entry != null, $"{line}: the rig {rig.Name} has no line in the rig catalog");

        foreach (var (field, animation) in entry.AnimationFields)
        {
            var f = driver.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance);
            Assert.True(f != null, $"{line}: the driver has no field {field}");
            Assert.Equal(animation, f.GetValue(driver));
        }

        // a name field left empty is unused; one naming a bone aims, one naming a picture draws a skill object
        var names = driver.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(static f => f.FieldType == typeof(string))
            .Select(f => (f.Name, Value: (string)f.GetValue(driver)!))
            .Where(f => f.Value.Length > 0 && rig.FindBone(f.Value) == null && !IconLibrary.TryGet(f.Value, out _));
        Assert.All(names, f => Assert.True(rig.HasAnimation(f.Value), $"{line}: {f.Name} names '{f.Value}', which the rig {rig.Name} lacks"));
    }

    /// <summary>
    /// Every hero kind's skill objects that wear a rig: each script beside a rig names only
    /// animations or bones of the object's rigs (a knife plays its mark's too), or pictures.
    /// </summary>
    public static TheoryData<string> HeroKinds() => new(HeroCatalog.All.Where(static e => e.ObjectRows != null).Select(static e => e.Kind).Distinct());

    [Theory, MemberData(nameof(HeroKinds))]
    public void A_skill_object_wearing_a_rig_plays_only_animations_of_its_rigs(string kind)
    {
        var rows = HeroCatalog.FindKind(kind)!.ObjectRows!(Resources);
        foreach (var row in rows)
        {
            var objects = row.template.Value!.SelfAndDescendants().ToList();
            var rigs = objects.Select(static o => o.GetComponent<SkeletonAnimator>()?.Data).OfType<SkeletonData>().ToList();
            var names = objects.Where(static o => o.GetComponent<SkeletonAnimator>() != null)
                .SelectMany(static o => o.Components).Where(static c => c is not SkeletonAnimator)
                .SelectMany(static c => c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(static f => f.FieldType == typeof(string)).Select(f => (Field: $"{c.GetType().Name}.{f.Name}", Value: (string)f.GetValue(c)!)))
                .Where(f => f.Value.Length > 0 && !IconLibrary.TryGet(f.Value, out _) && rigs.All(r => r.FindBone(f.Value) == null));
            Assert.All(names, f => Assert.True(rigs.Any(r => r.HasAnimation(f.Value)),
                $"{kind} {row.type}: {f.Field} names '{f.Value}', which no rig of it has ({string.Join(", ", rigs.Select(static r => r.Name))})"));
        }
    }
}
