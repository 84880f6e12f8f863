/*
 * Lays out skeleton rigs in a grid that both scenes share. Build reads the rig files and Heroes
 * reads the roster; each turns its source into a list of Standing records and hands it to Lineup.
 * Lineup fits the camera to the grid, draws the scenery and calls AddRig for each record, which
 * scales the rig, labels it and either loops one animation or leaves it to a RigCycler. Grid
 * positions are centred on the world's origin, and a row's ground lies 0.6 above the bottom of its
 * cell.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// Every rig in data/rigs on a ground strip, in rows, each cycling through all of its
/// animations with its name and the playing animation's name above it; or the twelve heroes
/// standing in a lineup.
/// </summary>
public static class RigsDemo
{
    const int PerRow = 6;
    const float CellWidth = 3.2f;
    /// <summary>
    /// Must hold the 0.6 below the ground, a rig of up to FitHeight and the label 0.45 above it:
    /// 0.6 + 2.8 + 0.45 = 3.85.
    /// </summary>
    const float CellHeight = 4.2f;
    const float FitHeight = 2.8f; // bosses are shrunk to this so a row stays readable
    const float IconStep = 0.46f;

    public static void Build(World world, DemoContext context) =>
        Lineup(world, [.. LoadRigs(world).Select(static r => new Standing(r, r.Name, null))]);

    /// <summary>
    /// The twelve hero types side by side in type order, each in its own rig, standing idle under
    /// its name and kind, its portrait, four skill icons and passive icon at its feet.
    /// </summary>
    public static void Heroes(World world, DemoContext context)
    {
        var resources = world.Resources;
        // Icons and portraits are registered before the lineup, whose sprites refer to them by
        // name.
        HeroIcons.Register(world);
        HeroPortraits.Register(resources, TuningData.Load<PlayerEvolveData>(resources, TuningData.HeroEvolve), -1);
        var roster = TuningData.Load<HeroRosterData>(resources, TuningData.HeroRoster).heroes;
        var heroes = roster.Select(r =>
        {
            var infor = TuningData.Load<BasePlayerData>(resources, TuningData.BasePlayer(r.type)).infor;
            // The portrait comes first and the passive last, which is their order from left to
            // right.
            string[] icons = ["hero-" + r.rig, .. infor.skillIcons, infor.specialIcon];
            return new Standing(TemplateKit.Rig(resources, "rigs/" + r.rig), $"{infor.heroName}\n({r.kind})", "idle", icons);
        });
        // Select is lazy; spreading it into the list is what loads each hero's data.
        Lineup(world, [.. heroes]);
    }

    /// <summary>A rig to stand in the lineup, its caption, the animation it loops (none: it cycles through all of them) and the icons at its feet.</summary>
    sealed record Standing(SkeletonData Rig, string Caption, string? Animation, string[]? Icons = null);

    /// <summary>
    /// Draws the scenery even for an empty list, then a note in place of the rigs.
    /// </summary>
    static void Lineup(World world, List<Standing> rigs)
    {
        // Rounds up, so 7 rigs give (7 + 5) / 6 = 2 rows; the minimum of 1 keeps a ground strip
        // when there are none.
        var rows = Math.Max(1, (rigs.Count + PerRow - 1) / PerRow);
        var columns = Math.Clamp(rigs.Count, 1, PerRow);

        var camObj = world.CreateObject("Camera");
        var cam = camObj.AddComponent<Camera2D>();
        cam.Background = Color.Hex("#1B2233");
        // Takes the larger of the half-height the rows need and the one the columns need, the
        // latter being their half-width divided by the aspect. Each has a margin of 0.4.
        var halfH = MathF.Max(rows * CellHeight * 0.5f + 0.4f, columns * CellWidth * 0.5f / Camera2D.DefaultAspect + 0.4f);
        cam.OrthographicSize = MathF.Max(halfH, 3f);
        var top = rows * CellHeight * 0.5f;
        // Two rows give a top of 4.2 and a lowest ground of 4.2 - 8.4 + 0.6 = -3.6.
        var lowestGround = top - rows * CellHeight + 0.6f;
        // the lowest ground a quarter up the view: more sky than soil
        var camY = MathF.Max(0f, lowestGround + 0.5f * cam.OrthographicSize);
        camObj.Transform.Position = new Vector3(0f, camY, -10f);

        var sky = world.CreateObject("Sky").AddComponent<SpriteRenderer>();
        sky.Transform.Position = new Vector3(0f, camY, 0f);
        // Read after OrthographicSize is set, since the view's extent follows from it.
        sky.Size = new Vector2(cam.ViewWidth, cam.ViewHeight);
        sky.Color = Color.Hex("#2E3D66");
        sky.BottomColor = Color.Hex("#4A5F86");
        sky.SortingOrder = -100;
        // The taller range is drawn behind the lower one, and the different phases keep their
        // crests from lining up.
        Hills(world, lowestGround, cam.ViewWidth, Color.Hex("#3A4B70"), -95, 1.6f, 0.7f);
        Hills(world, lowestGround, cam.ViewWidth, Color.Hex("#2C3A58"), -90, 0.9f, 1.9f);
        for (var r = 0; r < rows; r++)
        {
            // The rig loop below repeats this formula; change both together or the feet leave the
            // ground.
            var groundY = top - (r + 1) * CellHeight + 0.6f;
            var ground = world.CreateObject($"Ground{r}").AddComponent<SpriteRenderer>();
            ground.Transform.Position = new Vector3(0f, groundY, 0f);
            ground.Pivot = new Vector2(0.5f, 1f);
            // the last strip runs down to the bottom of the view
            var depth = r == rows - 1 ? groundY + cam.OrthographicSize : 0.5f;
            // The last strip ends at minus OrthographicSize: the view's bottom edge when the
            // camera is at 0, and beneath it when the camera is raised.
            ground.Size = new Vector2(cam.ViewWidth, depth);
            ground.Color = Color.Hex("#557A3E");
            ground.BottomColor = Color.Hex("#1F2B18");
            var lip = world.CreateObject($"GroundLip{r}").AddComponent<SpriteRenderer>();
            lip.Transform.Position = new Vector3(0f, groundY, 0f);
            lip.Size = new Vector2(cam.ViewWidth, 0.06f);
            lip.Color = Color.Hex("#7FA65A");
            lip.SortingOrder = -9;
            ground.SortingOrder = -10;
        }

        if (rigs.Count == 0)
        {
            var note = world.CreateObject("Empty").AddComponent<WorldText>();
            note.Text = "no rigs found in data/rigs";
            note.Size = 0.45f;
            note.Color = Color.Hex("#C8D0E0");
            return;
        }

        for (var i = 0; i < rigs.Count; i++)
        {
            var row = i / PerRow;
            // A short last row is centred by its own count: with 8 rigs the second row holds 2, at
            // x -1.6 and 1.6.
            var inRow = Math.Min(PerRow, rigs.Count - row * PerRow);
            var col = i % PerRow;
            var x = (col - (inRow - 1) * 0.5f) * CellWidth;
            var groundY = top - (row + 1) * CellHeight + 0.6f;
            AddRig(world, rigs[i], new Vector3(x, groundY, 0f));
        }
    }

    /// <summary>A silhouette of rolling hills standing on the ground line.</summary>
    static void Hills(World world, float groundY, float width, Color color, int order, float height, float phase)
    {
        var hills = world.CreateObject("Hills").AddComponent<SpriteRenderer>();
        hills.Transform.Position = new Vector3(0f, groundY, 0f);
        hills.Shape = SpriteShape.Polygon;
        hills.Color = color;
        hills.SortingOrder = order;
        // The outline starts with the two base corners, right then left, so the crest points added
        // from left to right close it without crossing. The base dips 0.1 under the ground line,
        // behind the ground strip.
        var points = new List<Vector2> { new(width * 0.5f, -0.1f), new(-width * 0.5f, -0.1f) };
        const int Steps = 24;
        // Inclusive, so 25 points cover both edges of the view.
        for (var i = 0; i <= Steps; i++)
        {
            var x = -width * 0.5f + width * i / Steps;
            // The waves add at most 0.35 either way, keeping the crest between 0.3 and 1 times the
            // height.
            var y = height * (0.65f + 0.25f * MathF.Sin(x * 0.55f + phase) + 0.1f * MathF.Sin(x * 1.7f + phase * 2f));
            points.Add(new Vector2(x, y));
        }
        hills.Points = points.ToArray();
    }

    static List<SkeletonData> LoadRigs(World world)
    {
        var list = new List<SkeletonData>();
        var dir = Path.Combine(GameHost.ResourceRoot, "rigs");
        // A missing folder yields an empty list, which Lineup shows as its note.
        if (!Directory.Exists(dir)) return list;
        // The file system promises no order, so sorting keeps the lineup stable.
        foreach (var file in Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            // A file that cannot be read or parsed is recorded as an error and skipped, and the
            // others still load.
            try { list.Add(SkeletonData.Parse(File.ReadAllText(file))); }
            catch (Exception e) { world.Errors.Add($"rig {Path.GetFileName(file)}: {e.Message}"); }
        }
        return list;
    }

    /// <summary>
    /// The rig's data is set while the object is inactive, so it becomes active with its skeleton
    /// ready.
    /// </summary>
    static void AddRig(World world, Standing standing, Vector3 feet)
    {
        var data = standing.Rig;
        var obj = world.CreateObject(data.Name, active: false);
        obj.Transform.Position = feet;
        var skeleton = obj.AddComponent<SkeletonAnimator>();
        skeleton.Data = data;
        obj.SetActive(true);

        // Measured before any scale or animation is applied, as either would change the drawn
        // shapes' positions.
        var height = MeasureHeight(skeleton);
        // Only shrinks: a height of 5.6 gives 0.5, while a rig of 2 keeps its size.
        var scale = height > FitHeight ? FitHeight / height : 1f;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);

        var labelObj = world.CreateObject(data.Name + " label");
        labelObj.Transform.Position = feet + new Vector3(0f, MathF.Min(height, FitHeight) + 0.45f, 0f);
        var label = labelObj.AddComponent<WorldText>();
        label.Size = 0.26f;
        label.Color = Color.Hex("#F0F3FA");
        label.OutlineWidth = 0.08f;
        label.SortingOrder = 50;

        var caption = scale < 1f ? $"{standing.Caption} (×{Num.OneDecimal(scale)})" : standing.Caption;
        var icons = standing.Icons ?? [];
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = world.CreateObject(data.Name + " " + icons[i]).AddComponent<SpriteRenderer>();
            // Centres the icons under the feet: six of them run from -1.15 to 1.15.
            icon.Transform.Position = feet + new Vector3((i - (icons.Length - 1) * 0.5f) * IconStep, -0.3f, 0f);
            icon.Icon = icons[i];
            icon.Size = new Vector2(IconStep * 0.92f, IconStep * 0.92f);
            icon.SortingOrder = 40;
        }
        // A rig lacking the named animation falls through to the cycler. The return keeps a cycler
        // from replacing the chosen loop.
        if (standing.Animation is { } looped && data.HasAnimation(looped))
        {
            skeleton.State.SetAnimation(0, looped, true);
            label.Text = caption;
            return;
        }
        // RigCycler first writes its label in a frame callback, so setting the fields after adding
        // it is early enough.
        var cycler = obj.AddComponent<RigCycler>();
        cycler.Label = label;
        cycler.Caption = caption;
    }

    /// <summary>Height of the setup pose above the feet, from the drawn shapes.</summary>
    static float MeasureHeight(SkeletonAnimator skeleton)
    {
        var items = new List<SkeletonDrawItem>();
        skeleton.CollectDrawItems(items);
        var feet = skeleton.Transform.Position.Y;
        // Starting one unit up makes 1 the smallest height returned, even for a rig that draws
        // nothing.
        var topY = feet + 1f;
        foreach (var item in items)
        {
            var m = item.ShapeWorld;
            // Half the longer side allows for a shape turned on its side; other shapes add nothing
            // here and are measured point by point below.
            var reach = item.Shape switch
            {
                BoxShape b => MathF.Max(b.Width, b.Height) * 0.5f,
                EllipseShape e => MathF.Max(e.Width, e.Height) * 0.5f,
                _ => 0f,
            };
            topY = MathF.Max(topY, m.Translation.Y + reach);
            if (item.Shape is PolygonShape p)
                foreach (var pt in p.Points) topY = MathF.Max(topY, Vector2.Transform(pt, m).Y);
            // Line ends are transformed by the item's World matrix, unlike polygon points, which
            // use ShapeWorld.
            if (item.Shape is LineShape l)
                topY = MathF.Max(topY, MathF.Max(Vector2.Transform(l.Start, item.World).Y, Vector2.Transform(l.End, item.World).Y));
        }
        return topY - feet;
    }
}
