/*
 * Draws the overview's icons from simple shapes and registers them by name in IconLibrary, where
 * images find them through their Icon value. Register adds the fixed icons first and then calls
 * Shards, which joins three tuning tables to draw one crystal per usable evolve row. Shapes are
 * given in a unit square around the origin with y up, unlike the canvas.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The overview's pictures: a shard per hero type in that hero's colours, the other items' two
/// frames, the stars of the evolve row and the Other and Infor tabs.
/// </summary>
public static class OverviewIcons
{
    public const string EvolveStar = "evolve-star";
    public const string InforTab = "tab-infor";

    static Color C(string hex) => Color.Hex(hex);
    static readonly Color Ink = C("#141726");
    /// <summary>
    /// A method rather than a field, so each icon starts from a fresh drawing.
    /// </summary>
    static IconDrawing Plain() => new() { OutlineWidth = 0.03f, OutlineColor = Ink };

    public static void Register(World world)
    {
        IconLibrary.Register("frame-exp", Frame(C("#3B6FD8")));
        IconLibrary.Register("frame-shard", Frame(C("#8A4FE0")));
        IconLibrary.Register(EvolveStar, Plain().Polygon(C("#FFD34D"), true,
            0f, 0.48f, 0.12f, 0.16f, 0.46f, 0.15f, 0.19f, -0.06f, 0.29f, -0.4f, 0f, -0.2f, -0.29f, -0.4f, -0.19f, -0.06f, -0.46f, 0.15f, -0.12f, 0.16f));
        IconLibrary.Register(InforTab, Plain().Ellipse(0f, 0f, 0.8f, 0.8f, C("#3B78D8"), outlined: true)
            .Ellipse(0f, 0.2f, 0.14f, 0.14f, C("#F4F6FB")).Box(0f, -0.12f, 0.12f, 0.34f, C("#F4F6FB"), radius: 0.05f));
        Shards(world);
    }

    /// <summary>
    /// The back is the colour moved 60% towards Ink, and the ring keeps it pure: #3B6FD8 gives a
    /// back of about #243A6D.
    /// </summary>
    static IconDrawing Frame(Color colour) =>
        Plain().Box(0f, 0f, 1f, 1f, Color.Lerp(colour, Ink, 0.6f), radius: 0.14f, outlined: true).Ring(0f, 0f, 0.94f, 0.04f, colour);

    /// <summary>A crystal in the hero's three colours, under the icon name the other-item table gives it.</summary>
    static void Shards(World world)
    {
        HeroRosterData roster;
        PlayerEvolveData evolve;
        OtherItemData others;
        try
        {
            // If a table fails with InvalidOperationException, the shards are skipped and the
            // icons registered before them remain; other exceptions pass through.
            roster = TuningData.Load<HeroRosterData>(world.Resources, TuningData.HeroRoster);
            evolve = TuningData.Load<PlayerEvolveData>(world.Resources, TuningData.HeroEvolve);
            others = TuningData.Load<OtherItemData>(world.Resources, TuningData.OtherItems);
        }
        catch (InvalidOperationException) { return; }
        foreach (var row in evolve.infors)
        {
            var look = roster.heroes.Find(h => h.type == row.type);
            var item = others.data.Find(o => o.type == row.shardType);
            // A row needs a hero of its type, an item of its shard type and an icon name to
            // register under.
            if (look == null || item == null || item.icon.Length == 0) continue;
            // Colours missing from the hero's list fall back to greys, so a list of one gives a
            // grey trim and accent.
            var main = C(look.colors.ElementAtOrDefault(0) ?? "#888888");
            var trim = C(look.colors.ElementAtOrDefault(1) ?? "#DDDDDD");
            var accent = C(look.colors.ElementAtOrDefault(2) ?? "#444444");
            // The later shapes lie within the five-sided body: the accent as upper right facet, a
            // darkened foot and a slanted glint.
            IconLibrary.Register(item.icon, Plain()
                .Polygon(main, true, 0f, 0.48f, 0.3f, 0.12f, 0.2f, -0.44f, -0.2f, -0.44f, -0.3f, 0.12f)
                .Polygon(accent, false, 0f, 0.48f, 0.3f, 0.12f, 0f, 0.04f)
                .Polygon(Color.Lerp(main, Ink, 0.35f), false, 0f, 0.04f, 0.2f, -0.44f, -0.2f, -0.44f)
                .Ellipse(-0.08f, 0.22f, 0.08f, 0.14f, trim with { A = 0.85f }, rotation: -30f));
        }
    }
}
