/*
 * Checks the hero types first as data and then in play. The data tests boot a host in a temporary
 * folder and compare catalog, roster table, template, rig and growth row with one another, ending
 * with a look at the host's error log. The test of attack names builds templates from the
 * resources alone. The battle test sets up a team of two, starts level 1 and lets Fights prove
 * that the main hero, and after a swap the partner, can hurt an enemy.
 */
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Kinds;

/// <summary>
/// The twelve hero types as the game holds them: each one's catalog line, roster entry, base data,
/// growth row and pictures, and each one fighting level 1 with a partner of another kind.
/// </summary>
[Collection("Game")]
public sealed class RosterTests
{
    /// <summary>
    /// Rows come from the enum itself, so a new hero type joins both theories without an edit here.
    /// </summary>
    public static TheoryData<HeroType> Types() => new(Enum.GetValues<HeroType>());

    [Fact]
    public void The_roster_holds_one_entry_per_type_in_type_order_each_carrying_the_data_of_its_template()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var roster = Team.playerHeros;
        // Comparing the whole sequence checks count, order and duplicates in one go.
        Assert.Equal(Enum.GetValues<HeroType>(), roster.Select(static h => h.heroType));
        foreach (var prefab in roster)
        {
            var player = prefab.prefab.GetComponent<Player>()!;
            // Must be the very same object, not an equal copy, so the roster and the template
            // cannot drift apart.
            Assert.Same(prefab.data, player.baseData);
            Assert.Equal(prefab.heroType, prefab.data.infor.heroType);
        }
        Assert.True(host.Errors.IsEmpty, host.Errors.ToString());
    }

    [Theory, MemberData(nameof(Types))]
    public void Each_type_plays_its_kind_in_its_own_rig_with_four_drawn_and_described_skills_and_a_drawn_portrait(HeroType type)
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var entry = HeroCatalog.Find(type);
        Assert.True(entry != null, $"{type} has no catalog line");
        // Single throws when the table has no row for the type, and also when it has two.
        var roster = TuningData.Load<HeroRosterData>(host.World.Resources, TuningData.HeroRoster).heroes.Single(r => r.type == type);
        Assert.Equal(roster.kind, entry.Kind);

        var template = HeroCatalog.Template(entry, host.World.Resources);
        var rig = template.GetComponent<SkeletonAnimator>()!.Data!;
        Assert.Equal(roster.rig, rig.Name);
        // the four hero skins recolour the clothes
        Assert.All(Enumerable.Range(0, 4), c => Assert.True(rig.FindSkin(HeroSkin.Of(c)) is { Count: > 0 }, $"{rig.Name} lacks skin {HeroSkin.Of(c)}"));

        var infor = template.GetComponent<Player>()!.baseData!.infor;
        // The index in the data has to equal the numeric value of the enum member.
        Assert.Equal((type, (int)type), (infor.heroType, infor.index));
        Assert.False(string.IsNullOrWhiteSpace(infor.heroName));
        Assert.InRange(infor.baseSpeed, 2f, 2.6f);
        Assert.All(infor.skillIcons.Append(infor.specialIcon), icon => Assert.True(IconLibrary.TryGet(icon, out _), $"{type}: {icon} is not drawn"));
        // Four different icons are asked for, so one picture used for two skills fails. Names get
        // the same check below.
        Assert.Equal(4, infor.skillIcons.Distinct().Count());
        Assert.Equal(4, infor.skillNames.Count(static n => n.Trim().Length > 2));
        Assert.Equal(4, infor.skillNames.Distinct().Count());
        // A description counts only if it has more than 20 characters without outer blanks and
        // ends in a full stop, which catches empty and half-written texts.
        Assert.Equal(4, infor.skillDescriptions.Count(static d => d.Trim().Length > 20 && d.TrimEnd().EndsWith('.')));
        Assert.Equal(4, new[] { infor.cdSkill1, infor.cdSkill2, infor.cdSkill3, infor.cdSkill4 }.Count(static c => c > 0f));
        // a factor no hit reads is left at 1, and its description shows no percentage for it
        var factors = new[] { infor.percentDamageSkill1, infor.percentDamageSkill2, infor.percentDamageSkill3, infor.percentDamageSkill4 };
        // A factor of 1 together with an '@' in the text fails. A factor of 1 without '@' passes,
        // and so does 1.5 with one.
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(factors[i] == 1f && infor.skillDescriptions[i].Contains('@'), $"{type}: skill {i + 1} shows a factor of 1"));
        // At least one text must hold an '@'; otherwise the check above would pass without having
        // tested anything.
        Assert.Contains(infor.skillDescriptions, static d => d.Contains('@'));

        var evolve = DataConfig.Ins!.evolveData.infors.Single(r => r.type == type);
        Assert.Equal("rigs/" + rig.Name, evolve.skeleton);
        // Being found is not enough: a portrait with no parts would draw nothing.
        Assert.True(IconLibrary.TryGet(evolve.icon, out var portrait) && portrait.Parts.Count > 0, $"{type}: portrait {evolve.icon} is not drawn");
        Assert.True(host.Errors.IsEmpty, host.Errors.ToString());
    }

    /// <summary>Yi and Zed pick the combo step by the digit after "attack", and Yi's R slash starts with the plain slash's name.</summary>
    [Fact]
    public void Yi_and_Zed_keep_the_name_rules_their_drivers_read()
    {
        var resources = new TextResources(GameHost.ResourceRoot);
        foreach (var entry in HeroCatalog.All.Where(static e => e.Kind is "Yi" or "Zed"))
        {
            var driver = HeroCatalog.Template(entry, resources).GetComponent<PlayerPlayAnimation>()!;
            // The first seven characters hold the word and its digit, so a name may go on after
            // them. A name shorter than seven characters throws here.
            Assert.Equal(["attack1", "attack2", "attack3"], new[] { driver.attack1, driver.attack2, driver.attack3 }.Select(static n => n[..7]));
            // The names for attacks during R are fields of Yi's driver, so Zed is done at this
            // point.
            if (driver is not Yi_PlayAnimation yi) continue;
            Assert.Equal(["attack1", "attack2", "attack3"], new[] { yi.attack1Ult, yi.attack2Ult, yi.attack3Ult }.Select(static n => n[..7]));
            Assert.StartsWith(yi.skill3, yi.skill3Ult, StringComparison.Ordinal);
        }
    }

    [Theory, MemberData(nameof(Types))]
    public void Each_type_as_main_hero_with_a_partner_of_another_kind_enters_level_1_and_fights(HeroType type)
    {
        var kind = HeroCatalog.Find(type)!.Kind;
        // The first catalog entry of another kind, leaving out MasterYin because the next step
        // takes him out of the team.
        var partner = HeroCatalog.All.First(e => e.Kind != kind && e.Type != HeroType.MasterYin).Type;
        using var field = new Battlefield();
        // MasterYin is unequipped before the two roles are given out, unless he is the type under
        // test and about to become main hero. The level starts after all of this, with the team
        // settled.
        if (type != HeroType.MasterYin) SetState(HeroType.MasterYin, HeroEquipState.NoneEquip);
        SetState(type, HeroEquipState.MainHero);
        SetState(partner, HeroEquipState.SupportHero);
        field.StartLevel(1);
        field.ShieldHeroes();

        Assert.Equal(type, Team.mainObj!.GetComponent<Player>()!.baseData!.infor.heroType);
        Assert.Equal(partner, Team.supObj!.GetComponent<Player>()!.baseData!.infor.heroType);
        Fights(field, type);

        field.RunSeconds(0.5f);
        field.Host.Press(OnPlayManager.SwapButton);
        field.RunSeconds(0.4f);
        // After the swap the object in play must be the support hero, so the second fight really
        // tests the partner.
        Assert.Equal(Team.supObj, Team.curObj);
        Fights(field, partner);
        field.AssertNoErrors();
    }

    /// <summary>The hero in play walks up to the first enemy of the level and hurts it with the combo.</summary>
    static void Fights(Battlefield field, HeroType type)
    {
        // An enemy counts once it is active and not dead, and up to 20 seconds are allowed for the
        // first to arrive.
        Assert.True(field.Host.RunUntil(static () => Live.Any(static e => e.GameObject.ActiveInHierarchy && !e.isDeath), 20f), "no enemy came");
        var foe = Live.First(static e => e.GameObject.ActiveInHierarchy && !e.isDeath);
        var hero = Hero;
        Assert.Equal(type, hero.baseData!.infor.heroType);
        var x = hero.Transform.Position.X;
        // Taken before the first blow, since the wait below looks for any drop under this value.
        var health = foe.status.curHealth;
        // the foe kept a step ahead, facing it, so a blade and a bolt both reach it
        if (!hero.input.isFaceRight) hero.input.Flip();
        void Ahead()
        {
            var at = foe.Transform.Position.X - 1.2f;
            // Moves the hero only when he is more than 0.5 off his place 1.2 to the left of the
            // foe. With the foe at 5 the place is 3.8: a hero at 3.5 stays, one at 3 is set to
            // 3.8. Small drifts are left alone so that his own movement in the combo goes on.
            if (MathF.Abs(hero.Transform.Position.X - at) > 0.5f) hero.Transform.Position = hero.Transform.Position with { X = at };
            field.Host.Press("A");
        }
        // Ahead goes along with the wait, keeping him in reach and pressing A as the foe moves. A
        // dead foe counts as hurt too.
        var hurt = field.Host.RunUntil(() => foe.status.curHealth < health || foe.isDeath, 4f, Ahead);
        Assert.True(hurt, $"{type} never hurt the enemy ahead (from {x}; at {hero.Transform.Position.X}, scale {hero.Transform.LocalScale.X}, foe {foe.Transform.Position.X} {foe.GetType().Name} {foe.status.curHealth}/{health}, playing {hero.anim.skeleAnim.State.GetCurrent(hero.anim.mainTrack)?.Animation.Name}, input {hero.input.Enabled})");
    }
}
