using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Every built kind's skill icons and portrait, and the one warning for an icon nobody drew.</summary>
[Collection("Game")]
public sealed class HeroArtTests
{
    [Fact]
    public void Every_built_hero_draws_its_skill_icons_and_a_missing_one_is_one_warning_naming_it()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        Assert.DoesNotContain(host.World.Log.Lines, static l => l.Contains(HeroIcons.MissingWarning));
        foreach (var entry in HeroCatalog.All)
        {
            var data = TuningData.Load<BasePlayerData>(host.World.Resources, TuningData.BasePlayer(entry.Type)).infor;
            Assert.Equal(4, data.skillIcons.Count);
            Assert.Empty(HeroIcons.Missing([data]));
        }

        // every type draws its icons now, so a hero whose icons no one drew is made up: one line names all four
        var undrawn = TuningData.Load<BasePlayerData>(host.World.Resources, TuningData.BasePlayer(HeroType.Viih)).infor;
        undrawn.skillIcons = [.. undrawn.skillIcons.Select(static i => i + "-undrawn")];
        HeroIcons.Warn(host.World, [undrawn]);
        var warning = Assert.Single(host.World.Log.Lines, static l => l.Contains(HeroIcons.MissingWarning));
        Assert.All(undrawn.skillIcons, icon => Assert.Contains($"{undrawn.heroType} {icon}", warning));
    }

    [Fact]
    public void A_portrait_wears_the_colours_of_the_skin_the_hero_colour_picks()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var rig = TemplateKit.Rig(host.World.Resources, YiTemplate.RigName);
        var black = new RigColours(rig, HeroSkin.Of(0));
        var plain = new RigColours(rig, HeroSkin.Of(-1));
        Assert.NotEqual(black.Of("torso"), plain.Of("torso"));
        Assert.Equal(plain.Of("head"), black.Of("head")); // a skin recolours clothes, not the face

        HeroPortraits.Register(host.World.Resources, DataConfig.Ins!.evolveData, 0);
        Assert.True(IconLibrary.TryGet("hero-yi", out var portrait));
        Assert.Contains(portrait.Parts, p => p.Color == black.Of("torso"));
        Assert.Contains(portrait.Parts, p => p.Color == black.Of("hat"));
    }
}
