namespace Wavebreak.Game.Tests.Heroes;

/// <summary>
/// What every hero of the catalog keeps, whatever cuts into the middle of its normal attack or
/// one of its skills: after a stun, a throw or a swap it walks, attacks and casts again; after its
/// death it stays dead and takes no input.
/// </summary>
[Collection("Game")]
public sealed class HeroInvariantTests
{
    public enum Cut { Stun, Throw, Swap, Death }

    public static TheoryData<string, Cut, string> Cases()
    {
        var cases = new TheoryData<string, Cut, string>();
        // a type that borrows a kind plays its driver, so each kind once
        foreach (var hero in HeroCatalog.All.DistinctBy(static e => e.Kind))
            foreach (var cut in Enum.GetValues<Cut>())
                foreach (var button in new[] { "A", "Q", "W", "E", "R" })
                    cases.Add(hero.Kind, cut, button);
        return cases;
    }

    [Theory, MemberData(nameof(Cases))]
    public void A_cut_in_the_middle_of_an_attack_leaves_the_hero_free_or_for_death_dead(string kind, Cut cut, string button)
    {
        using var a = HeroArena.Of(HeroCatalog.FindKind(kind)!);
        // an enemy in view, for the skills that go off only with one
        a.SpawnEnemy(a.Position.X + 3f);
        // a target for a skill that needs one (a blink to an enemy), beyond every other reach
        a.SpawnEnemy(14f);
        var skill = Animation(a.Driver, button);
        PressSkill(a, button);
        var started = a.Playing(skill);
        Assert.True(started != null, $"{button} did not start {skill}");
        a.RunSeconds(started.Animation.Duration / MathF.Max(started.TimeScale, 0.01f) / 2f);

        switch (cut)
        {
            case Cut.Stun: a.Hero.Stun(0.5f); break;
            case Cut.Throw: a.Hero.ThrownAway(0.6f); break;
            case Cut.Swap:
                // out of play and back where the partner stood meanwhile, on the ground below
                a.Hero.GameObject.SetActive(false);
                a.RunSeconds(0.5f);
                a.Hero.Transform.Position = a.Position with { Y = Resolution.Ins!.groundY };
                a.Hero.GameObject.SetActive(true);
                break;
            case Cut.Death:
                AssertStaysDead(a, button);
                return;
        }
        AssertFree(a, button, skill);
    }

    /// <summary>The animation a button starts, from the driver's name fields: the combo's first step, or the skill's first (or only, or body) one.</summary>
    static string Animation(PlayerPlayAnimation driver, string button)
    {
        if (button == "A") return driver.attack1;
        var n = "QWER".IndexOf(button, StringComparison.Ordinal) + 1;
        var type = driver.GetType();
        var field = type.GetField($"skill{n}") ?? type.GetField($"skill{n}_1") ?? type.GetField($"skill{n}_move");
        Assert.True(field?.FieldType == typeof(string), $"{driver.GetType().Name} names no animation for {button}");
        return (string)field.GetValue(driver)!;
    }

    static void AssertFree(HeroArena<PlayerPlayAnimation> a, string button, string skill)
    {
        var d = a.Driver;
        // a skill that shrugs off stuns (a spin of some seconds) runs out first
        Assert.True(a.RunUntil(() => !d.isStun && !a.Status.isStun && !a.Hero.isThrownAway && Idle(a) && OnGround(a), 5f),
            $"the hero never settled idle on the ground after the cut (main track: {a.MainAnimation}, height {a.Position.Y})");
        // a swap's end makes every cooldown ready (the training enemy has no decisions for the rest of it to wake)
        HeroArena.Cooldowns.OnSwaphero(null);

        var x = a.Position.X;
        a.Host.PointerDown(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        a.RunSeconds(0.3f);
        a.Host.PointerUp(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        Assert.True(a.Position.X > x + 0.3f, $"a held pad moved the hero only from {x} to {a.Position.X}");
        a.Step(2);

        a.Press("A");
        Assert.True(a.Playing(d.attack1) != null, $"A did not start {d.attack1} (main track: {a.MainAnimation})");
        Assert.True(a.RunUntil(() => Idle(a), 2f), "the attack never ended in idle");

        PressSkill(a, button);
        Assert.True(a.Playing(skill) != null, $"{button} did not start {skill} (main track: {a.MainAnimation})");
        a.AssertNoErrors();
    }

    /// <summary>
    /// A skill's button. An R may need an enemy in the air (Yasuo's does): for the press one hangs
    /// there, out of the way, and leaves the field after it.
    /// </summary>
    static void PressSkill(HeroArena<PlayerPlayAnimation> a, string button)
    {
        if (button != "R")
        {
            a.Press(button);
            return;
        }
        var foe = a.SpawnEnemy(a.Position.X + 3f);
        foe.isThrownAway = true;
        a.Press(button);
        EnemyManager.ins!.enemies.Remove(foe);
        foe.GameObject.SetActive(false);
    }

    /// <summary>Idle, or the idle of a buff's set ("idle_ult").</summary>
    static bool Idle(HeroArena<PlayerPlayAnimation> a) => a.MainAnimation?.StartsWith(a.Driver.idleAnim, StringComparison.Ordinal) == true;

    /// <summary>Standing on the ground line itself, not only flagged as grounded.</summary>
    static bool OnGround(HeroArena<PlayerPlayAnimation> a) => MathF.Abs(a.Position.Y - Resolution.Ins!.groundY) < 0.05f;

    static void AssertStaysDead(HeroArena<PlayerPlayAnimation> a, string button)
    {
        // death itself, as a lethal hit starts it, so a skill that keeps the hero untouchable is cut too
        a.Status.curHealth = 0f;
        a.Hero.Dead();
        a.MainStarts.Clear();
        // past where the skill would have ended, short of the 1.8 s after which the fallen hero hides
        a.RunSeconds(1f);
        Assert.True(a.Hero.isDeath && !a.Hero.input.Enabled, "the dead hero came back to life or to the controls");
        Assert.Equal(a.Driver.dieAnimName, a.Track(0));

        // and the input does nothing for a dead hero, whatever switched it on
        a.Hero.input.Enabled = true;
        var x = a.Position.X;
        a.Host.PointerDown(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        a.Press("A");
        a.Press(button);
        a.RunSeconds(0.3f);
        a.Host.PointerUp(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        Assert.Equal(x, a.Position.X, 3);
        Assert.Empty(a.MainStarts);
        Assert.Null(a.MainAnimation);
        Assert.True(a.Hero.isDeath);
        Assert.True(a.RunUntil(() => !a.Hero.GameObject.ActiveSelf, 1f), "the fallen hero was never taken away");
        a.AssertNoErrors();
    }
}
