/*
 * Draws the store, spell and quest pictures from simple shapes and registers them in IconLibrary
 * by name, which is how the scenes refer to them. Register is the entry point and runs each group
 * in turn; only the hero shards depend on loaded data. Shapes use a box about one unit wide
 * centred on zero, with y pointing up, unlike the canvas positions in the scene builders. Later
 * shapes cover earlier ones, so the order of the calls in a chain is part of the picture.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The pictures of the store, the spell screen and the quests: gear chests and card stacks for
/// the packs, coin piles, a crystal per hero in its colours, the six spells with their two
/// frames, and the find button's face.
/// </summary>
public static class StoreIcons
{
    public const string SpellFrameLocked = "spell-frame-locked";
    public const string SpellFrameOwned = "spell-frame-owned";
    public const string FindFace = "pill-blue";

    static readonly Color Ink = C("#141726");
    static Color C(string hex) => Color.Hex(hex);
    /// <summary>
    /// Gives a new drawing on each call, because the shape methods add to the drawing they are
    /// called on; a shared instance would pile one icon's shapes onto the next.
    /// </summary>
    static IconDrawing Thin() => new() { OutlineWidth = 0.03f, OutlineColor = Ink with { A = 0.85f } };

    public static void Register(World world)
    {
        Packs();
        CoinPiles();
        Shards(world);
        Spells();
        // The lighter box sits 0.08 above the centre of the darker one, so the dark edge is 0.22
        // deep at the bottom and 0.06 at the top, which makes the face look raised.
        IconLibrary.Register(FindFace, new IconDrawing { OutlineWidth = 0.02f }
            .Box(0f, 0f, 0.98f, 0.94f, C("#2F5BB8"), radius: 0.22f, outlined: true)
            .Box(0f, 0.08f, 0.9f, 0.66f, C("#4C7FE0"), radius: 0.18f));
    }

    static void Add(string name, IconDrawing drawing) => IconLibrary.Register(name, drawing);

    // --- packs ----------------------------------------------------------------------------------

    static void Packs()
    {
        // The three gear packs share one shape and differ only in wood and gem colour, so an edit
        // to Chest changes them all.
        Add("pack-randomgear1", Chest(C("#8E99AE"), C("#5BD16B")));
        Add("pack-randomgear2", Chest(C("#3B6FD8"), C("#A66BFF")));
        Add("pack-randomgear3", Chest(C("#8A4FE0"), C("#FFB02E")));
        Add("pack-silverexp", Cards(C("#AEB6C4"), C("#E8EDF5"), 2));
        Add("pack-goldexp", Cards(C("#D9A21E"), C("#FFE08A"), 4));
        // the free reward: a gift with a play mark
        Add("pack-rewardvideo", Thin()
            .Box(0f, -0.14f, 0.74f, 0.56f, C("#4CAF6A"), radius: 0.05f, outlined: true)
            .Box(0f, 0.18f, 0.84f, 0.16f, C("#5BC27A"), radius: 0.04f, outlined: true)
            .Box(0f, -0.06f, 0.12f, 0.72f, C("#FFC93C"))
            .Ellipse(-0.13f, 0.32f, 0.24f, 0.16f, C("#FFC93C"), outlined: true, rotation: 25f)
            .Ellipse(0.13f, 0.32f, 0.24f, 0.16f, C("#FFC93C"), outlined: true, rotation: -25f)
            .Ellipse(0.26f, -0.28f, 0.3f, 0.3f, C("#2A3050"), outlined: true)
            .Polygon(C("#FFFFFF"), false, 0.22f, -0.2f, 0.22f, -0.36f, 0.35f, -0.28f));
    }

    /// <summary>A banded chest, a gem glinting on its lock, a sword hilt out of its lid.</summary>
    static IconDrawing Chest(Color wood, Color gem) => Thin()
        .Segment(0.06f, 0.16f, 0.3f, 0.46f, 0.07f, C("#E8EDF5"), outlined: true)
        .Segment(0.12f, 0.3f, 0.26f, 0.2f, 0.06f, C("#C58B2C"))
        .Box(0f, 0.1f, 0.84f, 0.26f, Color.Lerp(wood, C("#FFFFFF"), 0.15f), radius: 0.08f, outlined: true)
        .Box(0f, -0.2f, 0.84f, 0.42f, wood, radius: 0.05f, outlined: true)
        .Box(-0.26f, -0.06f, 0.08f, 0.7f, C("#C58B2C"))
        .Box(0.26f, -0.06f, 0.08f, 0.7f, C("#C58B2C"))
        .Box(0f, -0.04f, 0.18f, 0.2f, C("#FFC93C"), radius: 0.03f, outlined: true)
        .Polygon(gem, false, 0f, 0.04f, 0.06f, -0.04f, 0f, -0.1f, -0.06f, -0.04f);

    /// <summary>A fanned stack of experience cards.</summary>
    static IconDrawing Cards(Color back, Color face, int count)
    {
        var d = Thin();
        for (var i = 0; i < count; i++)
        {
            // Spreads the turns evenly around upright: four cards get -18, -6, 6 and 18 degrees,
            // two get -6 and 6. The horizontal shift below uses the same centring, with 0.08
            // between cards.
            var turn = (i - (count - 1) / 2f) * 12f;
            // The last card is drawn on top, so it alone takes the face colour.
            d.Box((i - (count - 1) / 2f) * 0.08f, -0.02f, 0.5f, 0.72f, i == count - 1 ? face : back, radius: 0.06f, rotation: turn, outlined: true);
        }
        // This is the last card's horizontal shift, 0.12 for four cards and 0.04 for two, so the
        // upward arrow lands on the front card. The arrow itself is not turned with it.
        var x = (count - 1) / 2f * 0.08f;
        return d.Polygon(C("#4F8BFF"), true, x, 0.22f, x + 0.16f, 0.02f, x + 0.05f, 0.02f, x + 0.05f, -0.22f, x - 0.05f, -0.22f, x - 0.05f, 0.02f, x - 0.16f, 0.02f);
    }

    // --- coins ----------------------------------------------------------------------------------

    static void CoinPiles()
    {
        Add("coins-pouch", Pile(3));
        Add("coins-chest", Pile(6));
        Add("coins-vault", Pile(10));
    }

    /// <summary>Coins stacked in columns, taller for bigger offers.</summary>
    static IconDrawing Pile(int coins)
    {
        var d = Thin();
        // Needs at least one coin, since the next line divides by the column count. Fewer than
        // three coins get a column each.
        var columns = Math.Min(coins, 3);
        // Rounds up so that a part-filled level still counts: 10 coins in 3 columns give (10 + 2)
        // / 3 = 4 levels, and 6 coins give 2.
        var levels = (coins + columns - 1) / columns;
        for (var i = 0; i < coins; i++)
        {
            // Fills level by level from the bottom, so higher coins are drawn over lower ones.
            // With 10 coins the last has index 9, column 0 and level 3, which leaves the left
            // column one coin taller.
            var column = i % columns;
            var level = i / columns;
            var x = (column - (columns - 1) / 2f) * 0.28f;
            // Centres the stack's height, then lowers it by 0.06: with four levels the side
            // columns run from -0.3 to 0.18. The middle column is raised by 0.05, so the coins
            // don't line up in flat rows.
            var y = (level - (levels - 1) / 2f) * 0.16f - 0.06f + (column == 1 ? 0.05f : 0f);
            // The bright top is smaller and 0.03 higher than the dark ellipse, leaving a thicker
            // rim below that reads as the coin's edge.
            d.Ellipse(x, y, 0.3f, 0.16f, C("#C98A1E"), outlined: true).Ellipse(x, y + 0.03f, 0.26f, 0.11f, C("#FFC93C"));
        }
        return d;
    }

    // --- hero shards ----------------------------------------------------------------------------

    /// <summary>A crystal per roster hero in its own colours; an earlier picture of the same name is kept.</summary>
    static void Shards(World world)
    {
        HeroRosterData roster;
        // A roster that fails to load with this exception costs only the shard pictures; Register
        // still goes on to the spells and the button face.
        try { roster = TuningData.Load<HeroRosterData>(world.Resources, TuningData.HeroRoster); }
        catch (InvalidOperationException) { return; }
        foreach (var hero in roster.heroes)
        {
            var name = "item-shard-" + hero.rig;
            // Whatever is already registered wins, so heroes sharing a rig also share one picture,
            // in the colours of the first.
            if (IconLibrary.TryGet(name, out _)) continue;
            // A hero listing fewer than two colours gets the violet defaults for those missing.
            var main = C(hero.colors.ElementAtOrDefault(0) ?? "#8A5CF6");
            var trim = C(hero.colors.ElementAtOrDefault(1) ?? "#D6C6FF");
            // The body comes first, then a trim facet at the upper right, a lower facet moved 35%
            // towards the ink colour, and a glint on top.
            Add(name, Thin()
                .Polygon(main, true, 0f, 0.48f, 0.3f, 0.12f, 0.2f, -0.44f, -0.2f, -0.44f, -0.3f, 0.12f)
                .Polygon(trim, false, 0f, 0.48f, 0.3f, 0.12f, 0f, 0.04f)
                .Polygon(Color.Lerp(main, Ink, 0.35f), false, 0f, 0.04f, 0.2f, -0.44f, -0.2f, -0.44f)
                .Ellipse(-0.08f, 0.22f, 0.08f, 0.14f, C("#FFFFFF") with { A = 0.8f }, rotation: -30f));
        }
    }

    // --- spells ---------------------------------------------------------------------------------

    static void Spells()
    {
        // Both frames use the same disc size, so exchanging one for the other changes the colours
        // without shifting the spell picture. Their outline is the ink at full strength, where
        // Thin softens it to 0.85.
        Add(SpellFrameLocked, new IconDrawing { OutlineWidth = 0.03f, OutlineColor = Ink }
            .Ellipse(0f, 0f, 0.98f, 0.98f, C("#3A3F58"), outlined: true)
            .Ring(0f, 0f, 0.88f, 0.05f, C("#6B7184")));
        Add(SpellFrameOwned, new IconDrawing { OutlineWidth = 0.03f, OutlineColor = Ink }
            .Ellipse(0f, 0f, 0.98f, 0.98f, C("#5B3FA8"), outlined: true)
            .Ring(0f, 0f, 0.88f, 0.06f, C("#FFC93C")));
        // a lightning step
        Add("spell-flash", Thin()
            .Polygon(C("#FFE27A"), true, 0.08f, 0.46f, -0.26f, -0.02f, -0.02f, -0.02f, -0.12f, -0.46f, 0.26f, 0.06f, 0.02f, 0.06f));
        // a flame
        Add("spell-ignite", Thin()
            .Polygon(C("#E8622C"), true, 0f, 0.46f, 0.26f, 0.1f, 0.3f, -0.18f, 0.16f, -0.4f, -0.16f, -0.4f, -0.3f, -0.18f, -0.24f, 0.12f, -0.1f, 0.02f)
            .Polygon(C("#FFC93C"), false, 0f, 0.18f, 0.14f, -0.08f, 0.1f, -0.3f, -0.1f, -0.3f, -0.14f, -0.08f));
        // a drained swirl
        Add("spell-exhaust", Thin()
            .Ring(0f, 0f, 0.72f, 0.08f, C("#8E7CC3"), outlined: true)
            .Ring(0.04f, 0.02f, 0.42f, 0.07f, C("#B9A8E8"), outlined: true)
            .Ellipse(0.06f, 0.04f, 0.14f, 0.14f, C("#5B3FA8")));
        // a cleansing drop
        Add("spell-cleanse", Thin()
            .Polygon(C("#5BC8E8"), true, 0f, 0.46f, 0.26f, 0.02f, 0.22f, -0.26f, 0f, -0.4f, -0.22f, -0.26f, -0.26f, 0.02f)
            .Ellipse(-0.08f, -0.08f, 0.1f, 0.18f, C("#FFFFFF") with { A = 0.8f }, rotation: 20f));
        // a healing cross
        Add("spell-heal", Thin()
            .Box(0f, 0f, 0.24f, 0.74f, C("#5BD16B"), radius: 0.04f, outlined: true)
            .Box(0f, 0f, 0.74f, 0.24f, C("#5BD16B"), radius: 0.04f, outlined: true)
            .Box(0f, 0f, 0.2f, 0.2f, C("#5BD16B")));
        // a falling blade of light
        Add("spell-smite", Thin()
            .Polygon(C("#FFF1C1"), true, -0.08f, 0.46f, 0.08f, 0.46f, 0.06f, -0.2f, 0f, -0.46f, -0.06f, -0.2f)
            .Box(0f, 0.16f, 0.4f, 0.08f, C("#FFC93C"), radius: 0.03f, outlined: true));
    }
}
