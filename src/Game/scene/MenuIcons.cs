/*
 * Builds vector pictures out of coloured primitives and files each one in IconLibrary under a
 * string name that the menus can ask for. Register is the way in: it needs a loaded World, runs
 * one method per group of pictures, and these hand their finished drawings to Add. A drawing grows
 * by chained calls that change it in place, and later parts are painted over earlier ones, so the
 * order of calls is the stacking order from back to front. Only the portraits depend on data from
 * the World; the rest comes from fixed coordinates, with loops where a shape repeats. The names
 * stand for pictures only once Register has run.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The menus' pictures, drawn from shapes: hub buttons, currency and card icons, gear and hero
/// portraits, the map's level faces, chests and stage backdrops, and the result panels' marks.
/// Icons live in a unit box (x and y from −0.5 to 0.5, y up).
/// </summary>
public static class MenuIcons
{
    /// <summary>
    /// These strings are the keys passed to IconLibrary, so two pictures must not share one. Gear
    /// pictures and hero portraits have no constant here: the former get a name built from kind and
    /// tier, the latter take the icon name in the hero data.
    /// </summary>
    public const string HomeBackdrop = "menu-home-backdrop";
    public const string Hero = "hub-hero";
    public const string Gear = "hub-gear";
    public const string Spells = "hub-spells";
    public const string Quests = "hub-quests";
    public const string Store = "hub-store";
    public const string Shards = "hub-shards";
    public const string Combo = "hub-combo";
    public const string Campaign = "hub-campaign";
    public const string Boss = "hub-boss";
    public const string Settings = "menu-settings";
    public const string Back = "menu-back";
    public const string Prev = "menu-prev";
    public const string Next = "menu-next";
    public const string MusicOn = "music-on";
    public const string MusicOff = "music-off";
    public const string SoundOn = "sound-on";
    public const string SoundOff = "sound-off";
    public const string ExpCard = "item-exp";
    public const string RandomShard = "item-shard-random";
    public const string LevelOpen = "level-open";
    public const string LevelLocked = "level-locked";
    public const string BossLevelOpen = "level-boss-open";
    public const string BossLevelLocked = "level-boss-locked";
    public const string ModeSelected = "mode-selected";
    public const string ModeIdle = "mode-idle";
    public const string ChestClosed = "chest-closed";
    public const string ChestReady = "chest-ready";
    public const string ChestOpen = "chest-open";
    public const string Shine = "shine-burst";
    /// <summary>
    /// The names taken from Game.GearIcons are aliases, and no method of this class draws them;
    /// Register calls Game.GearIcons.Register for that set. The "Game." prefix is required, because
    /// a bare GearIcons inside this class means the method of that name.
    /// </summary>
    public const string TabSelected = Game.GearIcons.TabSelected;
    public const string TabIdle = Game.GearIcons.TabIdle;
    public const string GearStar = Game.GearIcons.Star;
    public const string GearSelected = Game.GearIcons.Selected;
    public const string GearCheck = Game.GearIcons.Check;
    public const string StatHealth = Game.GearIcons.StatHealth;
    public const string StatAttack = Game.GearIcons.StatAttack;
    public const string StatCrit = Game.GearIcons.StatCrit;
    public const string StatCritDamage = Game.GearIcons.StatCritDamage;
    public const string StarSlot = "star-slot";
    public const string Victory = "result-victory";
    public const string Defeat = "result-defeat";
    public const string Video = "menu-video";
    public const string ClaimFace = "pill-green";
    public const string ClaimFaceIdle = "pill-grey";
    public const string Marker = "level-marker";
    /// <summary>
    /// The order is a contract with the themes table in StageBackdrops, which is read by the same
    /// index. The readonly keyword protects the array reference only; its elements can still be
    /// overwritten.
    /// </summary>
    public static readonly string[] StageFaces = ["stage-meadow", "stage-desert", "stage-snow", "stage-volcano"];

    /// <summary>
    /// Serves both as the outline colour in Thin and as the dark end of the blends that shade gear
    /// discs, portrait backgrounds and medallion rims, so a change here shifts all of those
    /// together.
    /// </summary>
    static readonly Color Ink = C("#141726");
    static readonly Color White = C("#F4F6FB");

    static Color C(string hex) => Color.Hex(hex);

    /// <summary>Registers every menu picture; hero portraits take the roster's colours.</summary>
    public static void Register(World world)
    {
        // The fixed groups need nothing from the world, so they can run in any order among
        // themselves; each builds its own drawings and shares none with another group.
        Hub();
        Controls();
        Items();
        GearIcons();
        Game.GearIcons.Register();
        // The only step that reads from the world. If its tables can't be loaded with an
        // InvalidOperationException it returns early, and the map, chest, result and backdrop
        // pictures below are still registered.
        Portraits(world);
        MapFaces();
        Chests();
        Results();
        StageBackdrops();
        // HomeScene stacks its layers from far to near: sky bands, a faint halo under the moon,
        // far hills, castle, near hill, ground. The castle has to come after the far hills, or
        // they would paint over its lower walls. The moon is 0.05 wide and 0.09 high, so it looks
        // round only when the picture is stretched to about 1.8 times as wide as high.
        Add(HomeBackdrop, HomeScene());
    }

    static void Add(string name, IconDrawing drawing) => IconLibrary.Register(name, drawing);

    /// <summary>
    /// Returns a new drawing at each call, which matters because the shape calls alter the drawing
    /// they are made on; a shared instance would collect the parts of every icon. Width is in
    /// unit-box terms, so 0.03 is 3% of the icon's side.
    /// </summary>
    static IconDrawing Thin() => new() { OutlineWidth = 0.03f, OutlineColor = Ink with { A = 0.85f } };

    // --- hub buttons ----------------------------------------------------------------------------

    static void Hub()
    {
        // a knight's helmet
        Add(Hero, Thin()
            .Polygon(C("#C9D2E3"), true, -0.34f, -0.42f, -0.36f, 0.06f, -0.24f, 0.3f, 0f, 0.4f, 0.24f, 0.3f, 0.36f, 0.06f, 0.34f, -0.42f)
            .Box(0f, -0.02f, 0.56f, 0.09f, Ink, radius: 0.03f)
            .Box(0f, -0.2f, 0.06f, 0.3f, C("#8E99AE"))
            .Polygon(C("#E5484D"), true, -0.04f, 0.38f, 0.04f, 0.38f, 0.12f, 0.5f, -0.2f, 0.5f));
        // sword over shield
        Add(Gear, Thin()
            .Polygon(C("#3B78D8"), true, -0.34f, 0.34f, 0.34f, 0.34f, 0.32f, -0.06f, 0f, -0.44f, -0.32f, -0.06f)
            .Polygon(C("#6FA0F0"), false, -0.24f, 0.26f, 0.24f, 0.26f, 0.22f, -0.04f, 0f, -0.32f, -0.22f, -0.04f)
            .Segment(-0.38f, -0.38f, 0.38f, 0.38f, 0.1f, C("#E8EDF5"), outlined: true)
            .Segment(-0.34f, -0.16f, -0.16f, -0.34f, 0.08f, C("#C58B2C"), outlined: true));
        // a glowing spell orb
        Add(Spells, Thin()
            .Ellipse(0f, 0.04f, 0.8f, 0.8f, C("#5B3FA8") with { A = 0.5f })
            .Ellipse(0f, 0.04f, 0.62f, 0.62f, C("#8A5CF6"), outlined: true)
            .Ellipse(-0.1f, 0.14f, 0.24f, 0.2f, C("#D6C6FF"))
            .Box(0f, -0.38f, 0.56f, 0.12f, C("#C58B2C"), radius: 0.04f, outlined: true));
        // a scroll with a tick
        Add(Quests, Thin()
            .Box(0f, 0f, 0.62f, 0.78f, C("#F2DFB0"), radius: 0.05f, outlined: true)
            .Box(0f, 0.38f, 0.74f, 0.12f, C("#C9A86A"), radius: 0.06f, outlined: true)
            .Box(0f, -0.38f, 0.74f, 0.12f, C("#C9A86A"), radius: 0.06f, outlined: true)
            .Box(0f, 0.14f, 0.4f, 0.05f, C("#9C7C45"))
            .Polygon(C("#4CAF6A"), true, -0.2f, -0.08f, -0.12f, 0f, -0.04f, -0.08f, 0.18f, 0.14f, 0.26f, 0.06f, -0.04f, -0.24f));
        // a shop bag
        Add(Store, Thin()
            .Ring(0f, 0.2f, 0.34f, 0.07f, C("#8E5A2B"), outlined: true)
            .Box(0f, -0.1f, 0.7f, 0.62f, C("#F29F3A"), radius: 0.08f, outlined: true)
            .Add(new IconPart(IconPartKind.Polygon, C("#FFD35C")) { Points = Star(0.18f, 0.08f, 0f, -0.1f), Outlined = true }));
        // a cluster of crystals
        Add(Shards, Thin()
            .Polygon(C("#2FB7D8"), true, -0.3f, -0.38f, -0.38f, 0f, -0.22f, 0.2f, -0.1f, -0.38f)
            .Polygon(C("#E56BD0"), true, 0.1f, -0.38f, 0.22f, 0.22f, 0.38f, 0f, 0.32f, -0.38f)
            .Polygon(C("#8A5CF6"), true, -0.16f, -0.4f, -0.12f, 0.2f, 0f, 0.46f, 0.12f, 0.2f, 0.16f, -0.4f)
            .Polygon(C("#D6C6FF"), false, -0.04f, 0.3f, 0f, 0.4f, 0.04f, 0.3f, 0f, -0.2f));
        // a gift box
        Add(Combo, Thin()
            .Box(0f, -0.12f, 0.7f, 0.56f, C("#E5484D"), radius: 0.05f, outlined: true)
            .Box(0f, 0.2f, 0.8f, 0.16f, C("#F0616A"), radius: 0.04f, outlined: true)
            .Box(0f, -0.04f, 0.12f, 0.72f, C("#FFC93C"))
            .Ellipse(-0.12f, 0.34f, 0.22f, 0.16f, C("#FFC93C"), outlined: true, rotation: 25f)
            .Ellipse(0.12f, 0.34f, 0.22f, 0.16f, C("#FFC93C"), outlined: true, rotation: -25f));
        // a folded map with a path and a flag
        Add(Campaign, Thin()
            .Polygon(C("#E9D8A6"), true, -0.46f, -0.34f, -0.46f, 0.3f, -0.16f, 0.4f, 0.16f, 0.3f, 0.46f, 0.4f, 0.46f, -0.24f, 0.16f, -0.34f, -0.16f, -0.24f)
            .Polygon(C("#D2BE86"), false, -0.16f, -0.24f, -0.16f, 0.4f, 0.16f, 0.3f, 0.16f, -0.34f)
            .Ellipse(-0.3f, -0.14f, 0.08f, 0.08f, C("#C0392B"))
            .Ellipse(-0.12f, 0f, 0.07f, 0.07f, C("#C0392B"))
            .Ellipse(0.06f, 0.06f, 0.07f, 0.07f, C("#C0392B"))
            .Segment(0.24f, -0.02f, 0.24f, 0.34f, 0.04f, Ink)
            .Polygon(C("#E5484D"), true, 0.26f, 0.34f, 0.44f, 0.27f, 0.26f, 0.2f));
        // a horned skull
        Add(Boss, Thin()
            .Polygon(C("#D9CBA8"), true, -0.3f, 0.12f, -0.46f, 0.46f, -0.18f, 0.26f)
            .Polygon(C("#D9CBA8"), true, 0.3f, 0.12f, 0.46f, 0.46f, 0.18f, 0.26f)
            .Ellipse(0f, 0.06f, 0.66f, 0.6f, C("#F0EDE4"), outlined: true)
            .Box(0f, -0.28f, 0.36f, 0.22f, C("#F0EDE4"), radius: 0.05f, outlined: true)
            .Ellipse(-0.13f, 0.04f, 0.17f, 0.2f, C("#B3202A"))
            .Ellipse(0.13f, 0.04f, 0.17f, 0.2f, C("#B3202A"))
            .Polygon(Ink, false, -0.03f, -0.12f, 0.03f, -0.12f, 0f, -0.05f)
            .Box(-0.06f, -0.32f, 0.04f, 0.1f, Ink)
            .Box(0.06f, -0.32f, 0.04f, 0.1f, Ink));
    }

    // --- small controls -------------------------------------------------------------------------

    static void Controls()
    {
        // The loop drops the return value of Box, which works because Box adds to cog itself and
        // returns it only for chaining.
        var cog = Thin();
        // Eight teeth sit 45 degrees apart on a circle of radius 0.34. Positions use radians while
        // rotation is in degrees; the extra 90 turns each tooth so that its 0.2 height points
        // outwards. A tooth thus runs from radius 0.24 to 0.44.
        for (var i = 0; i < 8; i++)
            cog.Box(MathF.Cos(i * MathF.PI / 4f) * 0.34f, MathF.Sin(i * MathF.PI / 4f) * 0.34f, 0.18f, 0.2f, C("#C9D2E3"), radius: 0.03f, rotation: i * 45f + 90f, outlined: true);
        // Added after the teeth so that the disc, 0.35 in radius, hides their inner ends and
        // leaves about 0.09 of each tooth showing. The small dark ellipse on top reads as the axle
        // hole.
        cog.Ellipse(0f, 0f, 0.7f, 0.7f, C("#C9D2E3"), outlined: true).Ellipse(0f, 0f, 0.28f, 0.28f, C("#2A3050"));
        Add(Settings, cog);

        Add(Back, Thin().Polygon(White, true, 0.42f, 0.12f, -0.04f, 0.12f, -0.04f, 0.36f, -0.44f, 0f, -0.04f, -0.36f, -0.04f, -0.12f, 0.42f, -0.12f));
        Add(Prev, Thin().Polygon(White, true, 0.2f, 0.42f, 0.34f, 0.28f, 0f, 0f, 0.34f, -0.28f, 0.2f, -0.42f, -0.3f, 0f));
        // The same points as Prev with the sign of every x flipped, so a change to one arrow's
        // shape has to be mirrored in the other.
        Add(Next, Thin().Polygon(White, true, -0.2f, 0.42f, -0.34f, 0.28f, 0f, 0f, -0.34f, -0.28f, -0.2f, -0.42f, 0.3f, 0f));

        // Draws two joined notes, white when on and grey when off. The red slash is left to the
        // caller, and since each call makes a new drawing, adding it to the off version can't
        // touch the on version.
        IconDrawing Note(bool on) => Thin()
            .Ellipse(-0.2f, -0.26f, 0.26f, 0.2f, on ? White : C("#7D8599"), outlined: true, rotation: 20f)
            .Ellipse(0.24f, -0.18f, 0.26f, 0.2f, on ? White : C("#7D8599"), outlined: true, rotation: 20f)
            .Segment(-0.08f, -0.24f, -0.08f, 0.34f, 0.07f, on ? White : C("#7D8599"))
            .Segment(0.36f, -0.16f, 0.36f, 0.42f, 0.07f, on ? White : C("#7D8599"))
            .Segment(-0.08f, 0.34f, 0.36f, 0.42f, 0.12f, on ? White : C("#7D8599"));
        Add(MusicOn, Note(true));
        Add(MusicOff, Note(false).Segment(-0.42f, -0.42f, 0.42f, 0.42f, 0.09f, C("#E5484D"), outlined: true));

        IconDrawing Speaker(bool on)
        {
            var c = on ? White : C("#7D8599");
            var d = Thin().Polygon(c, true, -0.42f, -0.14f, -0.42f, 0.14f, -0.22f, 0.14f, 0.02f, 0.36f, 0.02f, -0.36f, -0.22f, -0.14f);
            // Sound waves exist only in the on state, three bars growing taller to the right.
            // Their returned drawing can be ignored because the bars are added to d itself.
            if (on) d.Segment(0.14f, -0.12f, 0.14f, 0.12f, 0.06f, c).Segment(0.28f, -0.24f, 0.28f, 0.24f, 0.06f, c).Segment(0.42f, -0.34f, 0.42f, 0.34f, 0.06f, c);
            return d;
        }
        Add(SoundOn, Speaker(true));
        Add(SoundOff, Speaker(false).Segment(-0.42f, -0.42f, 0.42f, 0.42f, 0.09f, C("#E5484D"), outlined: true));

        Add(Video, Thin()
            .Box(0f, 0f, 0.86f, 0.62f, C("#2A3050"), radius: 0.1f, outlined: true)
            .Polygon(C("#FFC93C"), false, -0.1f, 0.18f, -0.1f, -0.18f, 0.2f, 0f));
        // The two boxes make a raised button. The dark base spans y from −0.47 to 0.47, the
        // lighter face from −0.25 to 0.41, so 0.22 of the base shows below and only 0.06 above,
        // like a thick lower edge. ClaimFaceIdle repeats the geometry in grey; keep the two equal
        // so the button doesn't jump when its state changes.
        Add(ClaimFace, new IconDrawing { OutlineWidth = 0.02f }
            .Box(0f, 0f, 0.98f, 0.94f, C("#3E9A5B"), radius: 0.22f, outlined: true)
            .Box(0f, 0.08f, 0.9f, 0.66f, C("#5BC27A"), radius: 0.18f));
        Add(ClaimFaceIdle, new IconDrawing { OutlineWidth = 0.02f }
            .Box(0f, 0f, 0.98f, 0.94f, C("#4A4F60"), radius: 0.22f, outlined: true)
            .Box(0f, 0.08f, 0.9f, 0.66f, C("#6B7184"), radius: 0.18f));
        // Built like the claim buttons with rounder corners and a thinner lip: 0.18 of the base
        // shows below the face and 0.06 above. ModeIdle differs in colours only.
        Add(ModeSelected, new IconDrawing { OutlineWidth = 0.02f }
            .Box(0f, 0f, 0.98f, 0.94f, C("#C98A1E"), radius: 0.3f, outlined: true)
            .Box(0f, 0.06f, 0.92f, 0.7f, C("#FFC93C"), radius: 0.26f));
        Add(ModeIdle, new IconDrawing { OutlineWidth = 0.02f }
            .Box(0f, 0f, 0.98f, 0.94f, C("#2A3050"), radius: 0.3f, outlined: true)
            .Box(0f, 0.06f, 0.92f, 0.7f, C("#3A4168"), radius: 0.26f));
    }

    // --- currencies and cards ------------------------------------------------------------------

    static void Items()
    {
        // an experience card: a card with a rising arrow
        Add(ExpCard, Thin()
            .Box(0.06f, -0.02f, 0.6f, 0.82f, C("#2D6CDF"), radius: 0.07f, rotation: -8f, outlined: true)
            .Box(-0.04f, 0f, 0.6f, 0.82f, C("#4F8BFF"), radius: 0.07f, outlined: true)
            .Box(-0.04f, 0f, 0.46f, 0.66f, C("#7FAEFF"), radius: 0.05f)
            .Polygon(C("#FFE08A"), true, -0.04f, 0.28f, 0.18f, 0.04f, 0.04f, 0.04f, 0.04f, -0.26f, -0.12f, -0.26f, -0.12f, 0.04f, -0.26f, 0.04f));
        // a random shard: a crystal in the colours of every hero
        Add(RandomShard, Thin()
            .Polygon(C("#8A5CF6"), true, 0f, 0.48f, 0.3f, 0.12f, 0.2f, -0.44f, -0.2f, -0.44f, -0.3f, 0.12f)
            .Polygon(C("#E56BD0"), false, 0f, 0.48f, 0.3f, 0.12f, 0f, 0.04f)
            .Polygon(C("#2FB7D8"), false, -0.3f, 0.12f, 0f, 0.04f, -0.2f, -0.44f)
            .Polygon(C("#FFC93C"), false, 0f, 0.04f, 0.2f, -0.44f, -0.2f, -0.44f)
            .Ellipse(-0.08f, 0.22f, 0.08f, 0.14f, C("#FFFFFF") with { A = 0.8f }, rotation: -30f));
    }

    /// <summary>Forty-eight gear pictures: weapon, armor and ring, their colour by tier band, pips for the tier within it.</summary>
    static void GearIcons()
    {
        // Each colour covers four tiers in a row. Tier 5, counted from zero, gives 5 / 4 = 1 and
        // so the second colour; from tier 16 on, the Math.Min below would hold the index at the
        // last entry instead of running off the array.
        string[] bands = ["#B8C0CC", "#5BD16B", "#4F8BFF", "#A66BFF", "#FFB02E"];
        // The letters go into the registered names and must stay in step with the switch below:
        // index 0 draws the sword, 1 the armor, and 2 falls to the default case, the ring.
        string[] kinds = ["w", "a", "r"];
        for (var kind = 0; kind < 3; kind++)
            for (var tier = 0; tier < InvenItemData.TierCount; tier++)
            {
                var band = C(bands[Math.Min(tier / 4, bands.Length - 1)]);
                // The band colour moved 55% of the way to Ink, so the disc behind the item keeps
                // the tier's hue but stays darker than the item itself.
                var dark = Color.Lerp(band, Ink, 0.55f);
                var d = Thin().Ellipse(0f, 0f, 0.96f, 0.96f, dark with { A = 0.9f });
                switch (kind)
                {
                    case 0:
                        // The blade runs diagonally from lower left to upper right. The
                        // band-coloured strip lies on it, then the guard crosses it, and the grip
                        // continues from the guard into the corner.
                        d.Polygon(C("#E8EDF5"), true, -0.3f, -0.18f, 0.26f, 0.38f, 0.38f, 0.38f, 0.38f, 0.26f, -0.18f, -0.3f)
                            .Polygon(band, false, -0.22f, -0.22f, 0.3f, 0.3f, 0.36f, 0.34f, -0.2f, -0.24f)
                            .Segment(-0.36f, -0.08f, -0.08f, -0.36f, 0.09f, band, outlined: true)
                            .Segment(-0.26f, -0.26f, -0.38f, -0.38f, 0.08f, C("#6B4422"));
                        break;
                    case 1:
                        d.Polygon(band, true, -0.36f, 0.26f, -0.14f, 0.36f, 0f, 0.26f, 0.14f, 0.36f, 0.36f, 0.26f, 0.3f, -0.1f, 0.24f, -0.38f, -0.24f, -0.38f, -0.3f, -0.1f)
                            .Polygon(Color.Lerp(band, White, 0.35f), false, -0.18f, 0.2f, 0f, 0.12f, 0.18f, 0.2f, 0.14f, -0.26f, -0.14f, -0.26f)
                            .Box(0f, -0.06f, 0.06f, 0.3f, dark);
                        break;
                    default:
                        // The hoop keeps the same gold in every tier; only the gem on top and its
                        // highlight carry the band colour.
                        d.Ring(0f, -0.08f, 0.5f, 0.12f, C("#F2B632"), outlined: true)
                            .Polygon(band, true, -0.13f, 0.24f, 0f, 0.4f, 0.13f, 0.24f, 0f, 0.1f)
                            .Polygon(Color.Lerp(band, White, 0.5f), false, -0.05f, 0.27f, 0f, 0.35f, 0.04f, 0.29f);
                        break;
                }
                // The place within the band, from 1 to 4: tier 4 shows one pip again, now in the
                // next colour, and tier 7 shows four.
                var pips = tier % 4 + 1;
                // Subtracting (pips − 1) / 2 centres the row on x = 0. Four pips land at −0.18,
                // −0.06, 0.06 and 0.18, and a single pip at exactly 0.
                for (var p = 0; p < pips; p++)
                    d.Ellipse((p - (pips - 1) / 2f) * 0.12f, -0.42f, 0.09f, 0.09f, C("#FFE08A"), outlined: true);
                // The name counts tiers from 1 and pads to two digits, so kind 0 with tier 5
                // becomes "gear-w06". Code that asks for a gear picture has to build the same
                // string.
                Add($"gear-{kinds[kind]}{tier + 1:00}", d);
            }
    }

    /// <summary>A head and shoulders per hero type in the roster's colours; four hair styles go round.</summary>
    static void Portraits(World world)
    {
        HeroRosterData roster;
        PlayerEvolveData evolve;
        // Both tables are needed: the evolve rows supply the icon names, the roster the colours.
        // An InvalidOperationException from either load means no portraits at all; any other
        // exception leaves Register and stops the groups after this one.
        try
        {
            roster = TuningData.Load<HeroRosterData>(world.Resources, TuningData.HeroRoster);
            evolve = TuningData.Load<PlayerEvolveData>(world.Resources, TuningData.HeroEvolve);
        }
        catch (InvalidOperationException) { return; }
        foreach (var row in evolve.infors)
        {
            // Matches on hero type, and the first roster entry wins if a type occurs twice. A row
            // without a match, or with an empty icon name, is skipped, so nothing is registered
            // for it.
            var look = roster.heroes.FirstOrDefault(h => h.type == row.type);
            if (look == null || row.icon.Length == 0) continue;
            // The roster's colours are positional: main, trim, accent. A list that is too short
            // yields null from ElementAtOrDefault and falls back to a grey, but an entry that is
            // present goes to Color.Hex as it is.
            var main = C(look.colors.ElementAtOrDefault(0) ?? "#888888");
            var trim = C(look.colors.ElementAtOrDefault(1) ?? "#DDDDDD");
            var accent = C(look.colors.ElementAtOrDefault(2) ?? "#444444");
            // The remainder picks the hair style, so types 2 and 6 both get spikes and differ only
            // by their colours.
            Add(row.icon, Portrait((int)row.type % 4, main, trim, accent));
        }
    }

    /// <summary>
    /// Works from back to front: background disc, shoulders and collar, whatever lies behind the
    /// head, the face, then hair or headgear over the forehead. That is why style is switched on
    /// twice, once on each side of the face.
    /// </summary>
    static IconDrawing Portrait(int style, Color main, Color trim, Color accent)
    {
        var skin = C("#F2C9A0");
        var d = Thin()
            .Ellipse(0f, 0f, 1f, 1f, Color.Lerp(accent, Ink, 0.35f))
            .Polygon(main, true, -0.42f, -0.5f, -0.36f, -0.26f, -0.16f, -0.18f, 0.16f, -0.18f, 0.36f, -0.26f, 0.42f, -0.5f)
            .Polygon(trim, false, -0.12f, -0.18f, 0f, -0.34f, 0.12f, -0.18f);
        // Only styles 0 and 1 have a part behind the head. It must be added before the face, which
        // would otherwise be covered by it.
        switch (style)
        {
            case 0: // long hair behind
                d.Box(0f, 0.02f, 0.56f, 0.6f, main, radius: 0.2f, outlined: true);
                break;
            case 1: // hood
                d.Ellipse(0f, 0.08f, 0.66f, 0.7f, main, outlined: true);
                break;
        }
        d.Ellipse(0f, 0.06f, 0.42f, 0.5f, skin, outlined: true)
            .Ellipse(-0.08f, 0.06f, 0.06f, 0.08f, Ink)
            .Ellipse(0.08f, 0.06f, 0.06f, 0.08f, Ink)
            .Box(0f, -0.1f, 0.1f, 0.03f, C("#B5654A"), radius: 0.015f);
        // Second pass, for what overlaps the face. The shapes stay above the eyes, which are
        // centred at y = 0.06 and reach up to 0.1.
        switch (style)
        {
            case 0:
                d.Polygon(main, false, -0.22f, 0.16f, -0.2f, 0.34f, 0f, 0.38f, 0.22f, 0.32f, 0.22f, 0.14f, 0.06f, 0.24f);
                break;
            case 1:
                d.Polygon(main, false, -0.26f, 0.2f, -0.2f, 0.36f, 0f, 0.42f, 0.2f, 0.36f, 0.26f, 0.2f, 0f, 0.28f)
                    .Box(0f, 0.2f, 0.44f, 0.05f, trim, radius: 0.02f);
                break;
            case 2: // spikes
                d.Polygon(main, true, -0.24f, 0.14f, -0.3f, 0.36f, -0.14f, 0.3f, -0.06f, 0.46f, 0.04f, 0.32f, 0.16f, 0.44f, 0.18f, 0.3f, 0.3f, 0.34f, 0.24f, 0.14f, 0f, 0.24f)
                    .Box(0f, 0.17f, 0.46f, 0.05f, trim, radius: 0.02f);
                break;
            // Style 3 ends up here, as would any value outside 0 to 2, so a portrait is never left
            // without headgear or hair.
            default: // helmet with a crest
                d.Polygon(main, true, -0.26f, 0.12f, -0.24f, 0.32f, 0f, 0.4f, 0.24f, 0.32f, 0.26f, 0.12f)
                    .Box(0f, 0.14f, 0.52f, 0.06f, trim, radius: 0.02f)
                    .Polygon(accent, true, -0.04f, 0.38f, 0.04f, 0.38f, 0.02f, 0.5f, -0.02f, 0.5f);
                break;
        }
        return d;
    }

    // --- the campaign map ----------------------------------------------------------------------

    static void MapFaces()
    {
        // The darkened rim is drawn 0.06 lower than the bright one, so a crescent of it stays
        // visible below and gives the coin thickness. Face and shine follow, the shine partly
        // transparent so the face colour comes through.
        IconDrawing Medallion(Color rim, Color face, Color shine) => new IconDrawing { OutlineWidth = 0.035f }
            .Ellipse(0f, -0.04f, 0.94f, 0.9f, Color.Lerp(rim, Ink, 0.5f))
            .Ellipse(0f, 0.02f, 0.94f, 0.9f, rim, outlined: true)
            .Ellipse(0f, 0.04f, 0.74f, 0.7f, face)
            .Ellipse(-0.14f, 0.22f, 0.26f, 0.14f, shine with { A = 0.55f }, rotation: 20f);
        Add(LevelOpen, Medallion(C("#FFC93C"), C("#3B78D8"), White));
        // Lock adds the padlock to the drawing it receives and returns that same drawing, so it is
        // given a freshly made medallion; passing one that is also registered as open would put a
        // padlock on both. Its shackle goes in before the body, which then covers the shackle's
        // lower part.
        Add(LevelLocked, Lock(Medallion(C("#7D8599"), C("#3A4060"), C("#AEB6C4"))));
        var boss = Medallion(C("#FF8A3C"), C("#B3202A"), White);
        // Five golden spikes fan out over the top of the rim. They are 0.42 radians, about 24
        // degrees, apart, and i − 2 puts the middle one straight up. Each is a triangle with its
        // base at radius 0.44, on the rim, and its tip at 0.6.
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI / 2f + (i - 2) * 0.42f;
            boss.Polygon(C("#FFC93C"), true, MathF.Cos(a - 0.12f) * 0.44f, MathF.Sin(a - 0.12f) * 0.44f, MathF.Cos(a) * 0.6f, MathF.Sin(a) * 0.6f, MathF.Cos(a + 0.12f) * 0.44f, MathF.Sin(a + 0.12f) * 0.44f);
        }
        Add(BossLevelOpen, boss);
        // Made from a new medallion rather than from boss, so the locked boss level has neither
        // the spikes nor the bright rim.
        Add(BossLevelLocked, Lock(Medallion(C("#7D8599"), C("#4A3040"), C("#AEB6C4"))));
        Add(Marker, new IconDrawing { OutlineWidth = 0f }
            .Ring(0f, 0f, 0.9f, 0.08f, C("#FFE08A"))
            .Ring(0f, 0f, 0.74f, 0.04f, C("#FFC93C") with { A = 0.7f }));
        // The centre is lowered by 0.03 because a star reaches its full radius upwards but only
        // about 0.81 of it downwards. The shape then spans y from roughly −0.43 to 0.47.
        Add(StarSlot, new IconDrawing { OutlineWidth = 0.04f }
            .Add(new IconPart(IconPartKind.Polygon, C("#2A3050")) { Points = Star(0.5f, 0.21f, 0f, -0.03f), Outlined = true }));
    }

    /// <summary>A small padlock on the medallion's lower right, clear of the level number.</summary>
    static IconDrawing Lock(IconDrawing medallion) => medallion
        .Ring(0.27f, -0.2f, 0.16f, 0.05f, C("#C9D2E3"), outlined: true)
        .Box(0.27f, -0.31f, 0.26f, 0.2f, C("#E0A93A"), radius: 0.04f, outlined: true)
        .Ellipse(0.27f, -0.3f, 0.06f, 0.06f, C("#5B3E12"));

    static void Chests()
    {
        // The part common to the three chest states: box, cross strap and two upright bands. Lid,
        // clasp and glow are added by each state afterwards, so they lie over the body, whose top
        // edge is at y = 0.09.
        IconDrawing Body(Color wood, Color band) => new IconDrawing { OutlineWidth = 0.035f }
            .Box(0f, -0.16f, 0.86f, 0.5f, wood, radius: 0.06f, outlined: true)
            .Box(0f, -0.16f, 0.86f, 0.08f, band)
            .Box(-0.3f, -0.16f, 0.08f, 0.5f, band)
            .Box(0.3f, -0.16f, 0.08f, 0.5f, band);
        var wood = C("#A0632E");
        var band = C("#F2B632");
        Add(ChestClosed, Body(wood, band)
            .Box(0f, 0.16f, 0.86f, 0.26f, C("#B8743A"), radius: 0.1f, outlined: true)
            .Box(0f, 0.16f, 0.08f, 0.26f, band)
            .Box(0f, -0.06f, 0.14f, 0.16f, C("#FFE08A"), radius: 0.03f, outlined: true));
        // The pale glow goes in between body and lid, so it shines out of the gap under the tilted
        // lid. The clasp comes after the lid, as on the closed chest, and the two small stars are
        // last.
        Add(ChestReady, Body(wood, band)
            .Ellipse(0f, 0.1f, 0.7f, 0.3f, C("#FFF2A8"))
            .Box(0f, 0.22f, 0.86f, 0.22f, C("#B8743A"), radius: 0.1f, rotation: -8f, outlined: true)
            .Box(0f, -0.06f, 0.14f, 0.16f, C("#FFE08A"), radius: 0.03f, outlined: true)
            .Add(new IconPart(IconPartKind.Polygon, C("#FFFFFF")) { Points = Star(0.1f, 0.04f, 0.3f, 0.36f) })
            .Add(new IconPart(IconPartKind.Polygon, C("#FFFFFF")) { Points = Star(0.07f, 0.03f, -0.32f, 0.3f) }));
        // Duller wood and bands set the emptied chest apart from the other two. The dark ellipse
        // comes last, over the body's top edge, and reads as the opening.
        Add(ChestOpen, Body(C("#7E5530"), C("#C9A86A"))
            .Box(0f, 0.3f, 0.86f, 0.18f, C("#8E6238"), radius: 0.08f, rotation: 12f, outlined: true)
            .Ellipse(0f, 0.1f, 0.7f, 0.14f, C("#3A2616")));
        var rays = new IconDrawing { OutlineWidth = 0f };
        // Twelve wedges, one every 30 degrees, start at the centre and reach radius 0.5. Each
        // spans 0.24 radians, about 14 degrees, which leaves gaps of about 16 degrees between
        // rays.
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            rays.Polygon(C("#FFE9A0") with { A = 0.35f }, false, 0f, 0f, MathF.Cos(a - 0.12f) * 0.5f, MathF.Sin(a - 0.12f) * 0.5f, MathF.Cos(a + 0.12f) * 0.5f, MathF.Sin(a + 0.12f) * 0.5f);
        }
        // A translucent disc over the point where the wedges meet, hiding their sharp common tip.
        rays.Ellipse(0f, 0f, 0.36f, 0.36f, C("#FFF6CC") with { A = 0.45f });
        Add(Shine, rays);
    }

    static void Results()
    {
        // laurels around a star
        var laurel = new IconDrawing { OutlineWidth = 0.03f };
        // Takes the values −1 and 1 only; the sign mirrors both x and the rotation, so the second
        // pass is the first one reflected in the vertical axis.
        for (var side = -1; side <= 1; side += 2)
            for (var i = 0; i < 5; i++)
            {
                // Leaves follow the lower part of a circle at 200, 228, 256, 284 and 312 degrees.
                // The direction along the circle is the angle plus 90, and 200 + 90 equals −70
                // after a full turn, hence the 70 in the rotation below. Changing the 200 or the
                // 28 here means changing the rotation to match, or the leaves no longer lie along
                // the wreath.
                var a = (200f + i * 28f) * Num.Deg2Rad;
                laurel.Ellipse(side * MathF.Cos(a) * 0.38f, MathF.Sin(a) * 0.38f + 0.04f, 0.16f, 0.08f, C("#5BD16B"), outlined: true, rotation: side * (i * 28f - 70f));
            }
        laurel.Add(new IconPart(IconPartKind.Polygon, C("#FFC93C")) { Points = Star(0.3f, 0.13f, 0f, 0.02f), Outlined = true });
        Add(Victory, laurel);
        // a broken sword
        Add(Defeat, Thin()
            .Polygon(C("#AEB6C4"), true, -0.34f, -0.2f, 0.02f, 0.16f, 0.1f, 0.08f, -0.26f, -0.28f)
            .Polygon(C("#AEB6C4"), true, 0.12f, 0.22f, 0.4f, 0.44f, 0.44f, 0.4f, 0.2f, 0.14f)
            .Segment(-0.42f, -0.08f, -0.18f, -0.4f, 0.08f, C("#7D5A3A"), outlined: true)
            .Segment(-0.32f, -0.32f, -0.44f, -0.44f, 0.08f, C("#4A3422")));
    }

    /// <summary>Four stage backdrops for the map panel: meadow, desert, snow, volcano.</summary>
    static void StageBackdrops()
    {
        (string Sky, string Far, string Near, string Ground, string Sun)[] themes =
        [
            ("#7EC8E3", "#5FA36A", "#3E7F4A", "#2F5E36", "#FFF3C4"),
            ("#F2C27B", "#D9965A", "#B8713E", "#8E5230", "#FFF0C0"),
            ("#B9D8EE", "#E8F1FA", "#A9C3DA", "#7E9CB8", "#FFFFFF"),
            ("#5A2A3A", "#7A3A36", "#4A2128", "#2A1218", "#FF8A3C"),
        ];
        // The loop is bounded by StageFaces while the colours come from themes, so a new stage
        // needs an entry at the same position in both; a missing theme would throw an index error
        // during Register.
        for (var i = 0; i < StageFaces.Length; i++)
        {
            var (sky, far, near, ground, sun) = themes[i];
            // The hill outlines run down to the bottom corners, so each nearer layer fully covers
            // the one behind it below its ridge and no sky shows through. The sun, 0.09 by 0.16,
            // appears round only when the backdrop is drawn about 16:9.
            Add(StageFaces[i], new IconDrawing { OutlineWidth = 0f }
                .Box(0f, 0f, 1f, 1f, C(sky))
                .Ellipse(0.3f, 0.28f, 0.09f, 0.16f, C(sun))
                .Polygon(C(far), false, -0.5f, 0.02f, -0.3f, 0.2f, -0.12f, 0.06f, 0.08f, 0.24f, 0.3f, 0.04f, 0.5f, 0.16f, 0.5f, -0.5f, -0.5f, -0.5f)
                .Polygon(C(near), false, -0.5f, -0.14f, -0.2f, 0f, 0.04f, -0.12f, 0.28f, 0.02f, 0.5f, -0.16f, 0.5f, -0.5f, -0.5f, -0.5f)
                .Box(0f, -0.42f, 1f, 0.16f, C(ground)));
        }
    }

    /// <summary>The home page behind the hub: dusk over a castle on a hill.</summary>
    static IconDrawing HomeScene() => new IconDrawing { OutlineWidth = 0f }
        .Box(0f, 0.1f, 1f, 0.8f, C("#2B3A67"))
        .Box(0f, 0.36f, 1f, 0.28f, C("#24305A"))
        .Box(0f, -0.16f, 1f, 0.36f, C("#3E4C80"))
        .Ellipse(-0.21f, 0.35f, 0.085f, 0.15f, C("#FFF3C4") with { A = 0.2f })
        .Ellipse(-0.21f, 0.35f, 0.05f, 0.09f, C("#FFF3C4"))
        .Polygon(C("#33406E"), false, -0.5f, -0.06f, -0.34f, 0.1f, -0.18f, -0.02f, 0f, 0.14f, 0.2f, 0f, 0.38f, 0.12f, 0.5f, 0.02f, 0.5f, -0.5f, -0.5f, -0.5f)
        // the castle
        .Box(0.2f, 0.03f, 0.16f, 0.16f, C("#1E2647"))
        .Box(0.12f, 0.07f, 0.035f, 0.24f, C("#1E2647"))
        .Box(0.28f, 0.07f, 0.035f, 0.24f, C("#1E2647"))
        .Polygon(C("#1E2647"), false, 0.1f, 0.19f, 0.12f, 0.25f, 0.14f, 0.19f)
        .Polygon(C("#1E2647"), false, 0.26f, 0.19f, 0.28f, 0.25f, 0.3f, 0.19f)
        .Box(0.2f, 0.04f, 0.012f, 0.02f, C("#FFC93C"))
        .Polygon(C("#28335E"), false, -0.5f, -0.2f, -0.26f, -0.06f, 0f, -0.16f, 0.24f, -0.04f, 0.5f, -0.18f, 0.5f, -0.5f, -0.5f, -0.5f)
        .Box(0f, -0.42f, 1f, 0.16f, C("#1A2242"));

    /// <summary>A five-pointed star's outline, point up, centred at (cx, cy).</summary>
    public static Vector2[] Star(float outer, float inner, float cx, float cy)
    {
        // Ten corners, five tips and five notches by turns. The array is new at each call, so the
        // caller may keep it.
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at 90 degrees, straight up, and goes counter-clockwise in steps of 36
            // degrees. Even indices take the outer radius and odd ones the inner. Star(0.5, 0.21,
            // 0, −0.03) begins with (0, 0.47) and continues with the notch at 126 degrees, about
            // (−0.12, 0.14).
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }
}
