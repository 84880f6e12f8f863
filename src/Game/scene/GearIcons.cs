/*
 * Draws the gear screen's icons from simple shapes and stores them in IconLibrary under string
 * keys. Register does the work in one pass: the tier frames first, then the fixed icons, each
 * started from Plain or a bare IconDrawing and built up by shape calls. Coordinates are centred on
 * zero with y pointing up, and the shapes stay within about half a unit of the centre.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The gear screen's pictures: a tier frame per row of the gear table's frame list (plainer to
/// richer), the cells' star, selection frame and check mark, the tabs' two backgrounds and the
/// four stat icons.
/// </summary>
public static class GearIcons
{
    public const string Star = "gear-star";
    public const string Selected = "gear-selected";
    public const string Check = "gear-check";
    public const string TabSelected = "tab-selected";
    public const string TabIdle = "tab-idle";
    public const string StatHealth = "stat-health";
    public const string StatAttack = "stat-attack";
    public const string StatCrit = "stat-crit";
    public const string StatCritDamage = "stat-crit-damage";

    static readonly string[] FrameColours = ["#7A8494", "#3FA55A", "#3B6FD8", "#8A4FE0", "#E09A1E"];
    static Color C(string hex) => Color.Hex(hex);
    /// <summary>
    /// Returns a new drawing on each call, which matters because shape calls add to the drawing
    /// they are made on; a shared instance would gather the shapes of several icons.
    /// </summary>
    static IconDrawing Plain() => new() { OutlineWidth = 0.03f, OutlineColor = C("#141726") };

    public static void Register()
    {
        for (var t = 0; t < InvenItemData.TierCount; t++)
        {
            // Four tiers share a colour, and the last colour covers whatever lies beyond the list.
            // For example t = 5 gives 5 / 4 = 1, the green, and is registered as frame-tier-06.
            var colour = C(FrameColours[Math.Min(t / 4, FrameColours.Length - 1)]);
            var d = Plain().Box(0f, 0f, 1f, 1f, Color.Lerp(colour, C("#141726"), 0.55f), radius: 0.14f, outlined: true)
                .Ring(0f, 0f, 0.94f, 0.04f, colour);
            // richer frames gain corner gems
            if (t >= 4)
                foreach (var (x, y) in new[] { (-0.4f, 0.4f), (0.4f, 0.4f), (-0.4f, -0.4f), (0.4f, -0.4f) })
                    d.Ellipse(x, y, 0.1f, 0.1f, colour, outlined: true);
            IconLibrary.Register($"frame-tier-{t + 1:00}", d);
        }
        IconLibrary.Register(Star, Plain().Polygon(C("#FFD34D"), true,
            0f, 0.48f, 0.12f, 0.16f, 0.46f, 0.15f, 0.19f, -0.06f, 0.29f, -0.4f, 0f, -0.2f, -0.29f, -0.4f, -0.19f, -0.06f, -0.46f, 0.15f, -0.12f, 0.16f));
        IconLibrary.Register(Selected, new IconDrawing().Ring(0f, 0f, 0.98f, 0.06f, C("#FFE27A")));
        // The tick is two strokes sharing the point (-0.06, -0.16), so move that corner in both
        // segments together.
        IconLibrary.Register(Check, Plain().Ellipse(0f, 0f, 0.9f, 0.9f, C("#4CAF6A"), outlined: true)
            .Segment(-0.22f, 0.02f, -0.06f, -0.16f, 0.1f, C("#FFFFFF")).Segment(-0.06f, -0.16f, 0.26f, 0.2f, 0.1f, C("#FFFFFF")));
        IconLibrary.Register(TabSelected, Plain().Box(0f, 0f, 1f, 0.5f, C("#4C6FD8"), radius: 0.1f, outlined: true));
        IconLibrary.Register(TabIdle, Plain().Box(0f, 0f, 1f, 0.5f, C("#343B63"), radius: 0.1f, outlined: true));
        // A heart made of two circles over a downward triangle; one colour and no outlines let the
        // three parts read as a single shape.
        IconLibrary.Register(StatHealth, Plain().Ellipse(-0.15f, 0.12f, 0.36f, 0.36f, C("#E8475A"))
            .Ellipse(0.15f, 0.12f, 0.36f, 0.36f, C("#E8475A")).Polygon(C("#E8475A"), false, -0.33f, 0.06f, 0.33f, 0.06f, 0f, -0.36f));
        IconLibrary.Register(StatAttack, Plain().Segment(-0.32f, -0.32f, 0.32f, 0.32f, 0.14f, C("#DCE2E8"), outlined: true)
            .Segment(-0.2f, -0.02f, 0.02f, -0.22f, 0.1f, C("#C89A3A")));
        IconLibrary.Register(StatCrit, Plain().Ellipse(0f, 0f, 0.8f, 0.8f, C("#FF8A3C"), outlined: true)
            .Ellipse(0f, 0f, 0.44f, 0.44f, C("#FFE0A0")).Ellipse(0f, 0f, 0.16f, 0.16f, C("#E8475A")));
        IconLibrary.Register(StatCritDamage, Plain().Polygon(C("#FFB02E"), true, -0.1f, 0.44f, 0.26f, 0.44f, 0.04f, 0.04f, 0.3f, 0.04f, -0.2f, -0.46f, -0.04f, -0.06f, -0.3f, -0.06f));
    }
}
