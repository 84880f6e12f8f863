/*
 * Fills a world with sample sprites, icons, particle emitters, texts and lines, placed at fixed
 * coordinates for a camera of orthographic size 5. Build sets up the camera first because Backdrop
 * takes its sizes from the camera's view; the remaining sections don't depend on one another.
 * Sprite and Label are the common builders, and SortingOrder decides the layers: the backdrop at
 * -100 to -80, sample sprites at 0, the orb at 5 and labels at 100. Movement comes from the
 * components added here, since nothing in the class runs once Build has returned.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// The world-space pictures side by side: every sprite shape, icons as sprites, outlined
/// texts, particle bursts, sparks and trails, and beams with each scrolling pattern.
/// </summary>
public static class WorldDemo
{
    public static void Build(World world, DemoContext context)
    {
        var cam = world.CreateObject("Camera").AddComponent<Camera2D>();
        cam.OrthographicSize = 5f;
        cam.Background = Color.Hex("#1A2030");

        Backdrop(world, cam);
        Shapes(world);
        Icons(world);
        Effects(world);
        Beams(world);
    }

    static SpriteRenderer Sprite(World world, string name, Vector2 at, SpriteShape shape, Vector2 size, string color, int order = 0)
    {
        var s = world.CreateObject(name).AddComponent<SpriteRenderer>();
        s.Transform.Position = new Vector3(at, 0f);
        s.Shape = shape;
        s.Size = size;
        s.Color = Color.Hex(color);
        s.SortingOrder = order;
        return s;
    }

    static void Label(World world, Vector2 at, string text, float size = 0.28f)
    {
        var t = world.CreateObject("Label " + text).AddComponent<WorldText>();
        t.Transform.Position = new Vector3(at, 0f);
        t.Text = text;
        t.Size = size;
        t.Color = Color.Hex("#E8ECF5");
        t.OutlineWidth = 0.1f;
        t.SortingOrder = 100;
    }

    static void Backdrop(World world, Camera2D cam)
    {
        // The sky's size is read once, from the view as it stands now, so a later change to the
        // camera's size would leave it behind.
        var sky = Sprite(world, "Sky", Vector2.Zero, SpriteShape.Rect, new Vector2(cam.ViewWidth, cam.ViewHeight), "#34406A", -100);
        sky.BottomColor = Color.Hex("#151A2A");
        // far hills: a silhouette polygon
        var hills = Sprite(world, "Hills", new Vector2(0f, -5f), SpriteShape.Polygon, Vector2.One, "#232B45", -90);
        // Points are offsets from the object at y = -5: the 3.4 peak stands at y = -1.6 and the
        // outline closes along the bottom edge. The ends at ±9.5 reach past the sides of a 16:9
        // view, which stop near ±8.9.
        hills.Points = [new(-9.5f, 0f), new(-9.5f, 2.2f), new(-6f, 3.1f), new(-3f, 2.3f), new(0f, 3.4f), new(3.5f, 2.1f), new(6.5f, 3f), new(9.5f, 2.4f), new(9.5f, 0f)];
        var ground = Sprite(world, "Ground", new Vector2(0f, -5f), SpriteShape.Rect, new Vector2(cam.ViewWidth, 1.2f), "#3F5A35", -80);
        // Puts the pivot at the middle of the bottom edge, so the strip rises from y = -5 to -3.8
        // instead of being centred on -5.
        ground.Pivot = new Vector2(0.5f, 0f);
        ground.BottomColor = Color.Hex("#22311D");
    }

    static void Shapes(World world)
    {
        var y = 3.3f;
        // The centre of the first shape. Steps of 2.2 put the sixth at 3.5 and leave x at 5.7
        // after the loop, from which the mirrored triangle is placed at 5.9.
        var x = -7.5f;
        (SpriteShape Shape, string Color, Vector2 Size)[] shapes =
        [
            (SpriteShape.Rect, "#E85D5D", new(1.1f, 1.1f)),
            (SpriteShape.RoundedRect, "#F0A53C", new(1.3f, 1f)),
            (SpriteShape.Circle, "#F2D64B", new(1.1f, 1.1f)),
            (SpriteShape.Ellipse, "#5BC97A", new(1.5f, 0.9f)),
            (SpriteShape.Triangle, "#4FA8E8", new(1.2f, 1.1f)),
            (SpriteShape.Polygon, "#A97BE8", new(1f, 1f)),
        ];
        foreach (var (shape, color, size) in shapes)
        {
            var s = Sprite(world, shape.ToString(), new Vector2(x, y), shape, size, color);
            s.OutlineWidth = 0.06f;
            s.OutlineColor = Color.Hex("#10131CDD");
            // Ten points alternate between outer tips and inner notches, which makes a
            // five-pointed, concave star.
            if (shape == SpriteShape.Polygon)
                s.Points = [new(0f, 0.6f), new(0.2f, 0.15f), new(0.6f, 0.1f), new(0.25f, -0.2f), new(0.4f, -0.6f), new(0f, -0.35f), new(-0.4f, -0.6f), new(-0.25f, -0.2f), new(-0.6f, 0.1f), new(-0.2f, 0.15f)];
            if (shape == SpriteShape.RoundedRect) s.CornerRadius = 0.3f;
            // something for the F3 overlay to outline
            if (shape == SpriteShape.Rect) s.GameObject.AddComponent<BoxCollider>().Size = size;
            // The collider wants a radius and Size holds the diameter: 1.1 gives 0.55, matching
            // the drawn circle.
            if (shape == SpriteShape.Circle) s.GameObject.AddComponent<CircleCollider>().Radius = size.X * 0.5f;
            s.GameObject.AddComponent<Spinner>().Speed = shape == SpriteShape.Triangle ? 45f : 0f;
            Label(world, new Vector2(x, y - 0.95f), shape.ToString());
            x += 2.2f;
        }
        var flipped = Sprite(world, "Flipped", new Vector2(x + 0.2f, y), SpriteShape.Triangle, new Vector2(0.8f, 1.2f), "#E86FB0");
        flipped.Transform.LocalRotation = -90f;
        flipped.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Label(world, new Vector2(x + 0.2f, y - 0.95f), "mirrored");
    }

    static void Icons(World world)
    {
        // The library is shared by the whole process, so icons registered elsewhere, such as the
        // arrows UiDemo adds, appear in this row too once they are there.
        var names = IconLibrary.Names;
        var x = -8f;
        foreach (var name in names)
        {
            var s = Sprite(world, "Icon " + name, new Vector2(x, 1.1f), SpriteShape.Icon, new Vector2(0.9f, 0.9f), "#FFFFFF");
            s.Icon = name;
            Label(world, new Vector2(x, 0.4f), name, 0.22f);
            // Spreads the icons from -8 to 8 whatever their number: nine names give steps of 2.
            // Math.Max keeps the divisor at 1 for a single name, which stays at -8.
            x += 16f / Math.Max(names.Count - 1, 1);
        }
    }

    static void Effects(World world)
    {
        // a burst that repeats
        var burst = world.CreateObject("Burst", active: false);
        burst.Transform.Position = new Vector3(-6.5f, -1.6f, 0f);
        var b = burst.AddComponent<ParticleEmitter>();
        // The longest lifetime, 1.1, is shorter than the 1.2 loop, so one burst has faded before
        // the next begins.
        b.Burst = 40; b.Loop = true; b.Duration = 1.2f;
        b.SpeedMin = 1.5f; b.SpeedMax = 4f; b.Gravity = new Vector2(0f, -6f); b.Drag = 0.6f;
        b.StartColor = Color.Hex("#FFE27A"); b.EndColor = Color.Hex("#FF5A2A00");
        b.StartSize = 0.22f; b.EndSize = 0.04f;
        b.LifetimeMin = 0.5f; b.LifetimeMax = 1.1f;
        burst.SetActive(true);
        Label(world, new Vector2(-6.5f, -3.3f), "burst");

        var sparks = world.CreateObject("Sparks", active: false);
        sparks.Transform.Position = new Vector3(-3f, -2.2f, 0f);
        var s = sparks.AddComponent<ParticleEmitter>();
        s.Burst = 0; s.Rate = 40f; s.Duration = 0f; s.Shape = ParticleShape.Spark; s.Additive = true;
        // A cone 60 degrees wide around straight up. With gravity of -9 the fastest spark, leaving
        // at 6, climbs 6² / (2 × 9) = 2 units before falling, drag aside.
        s.AngleMin = 60f; s.AngleMax = 120f; s.SpeedMin = 3f; s.SpeedMax = 6f; s.Gravity = new Vector2(0f, -9f);
        s.StartColor = Color.Hex("#9FE8FF"); s.EndColor = Color.Hex("#2A6BFF00");
        s.StartSize = 0.12f; s.EndSize = 0.05f; s.LifetimeMin = 0.4f; s.LifetimeMax = 0.8f;
        sparks.SetActive(true);
        Label(world, new Vector2(-3f, -3.3f), "sparks (additive)");

        // built inactive so the emitter's settings are in place before it starts playing
        var orbit = world.CreateObject("Orb", active: false);
        orbit.AddComponent<Orbiter>().Centre = new Vector2(0.6f, -1.6f);
        orbit.AddComponent<CircleCollider>().IsTrigger = true;
        var orb = orbit.AddComponent<SpriteRenderer>();
        orb.Shape = SpriteShape.Circle; orb.Size = new Vector2(0.4f, 0.4f); orb.Color = Color.Hex("#FF8AE0"); orb.SortingOrder = 5;
        var trail = orbit.AddComponent<ParticleEmitter>();
        // The particles get almost no speed of their own, so the trail is drawn by the orbiting
        // object they are dropped from. About 60 × 0.6 = 36 are alive at once.
        trail.Burst = 0; trail.Rate = 60f; trail.Duration = 0f; trail.SpeedMin = 0f; trail.SpeedMax = 0.3f;
        trail.StartColor = Color.Hex("#FF8AE0CC"); trail.EndColor = Color.Hex("#7A3CFF00");
        trail.StartSize = 0.32f; trail.EndSize = 0.02f; trail.LifetimeMin = trail.LifetimeMax = 0.6f; trail.SizeJitter = 0f;
        orbit.SetActive(true);
        Label(world, new Vector2(0.6f, -3.3f), "trail");

        var number = world.CreateObject("Damage");
        number.Transform.Position = new Vector3(3.6f, -1.4f, 0f);
        var t = number.AddComponent<WorldText>();
        t.Text = "1234"; t.Size = 0.7f; t.Bold = true; t.Color = Color.Hex("#FFD34D"); t.OutlineWidth = 0.09f; t.OutlineColor = Color.Hex("#5A1A00");
        var crit = world.CreateObject("Crit");
        crit.Transform.Position = new Vector3(3.6f, -2.3f, 0f);
        var c = crit.AddComponent<WorldText>();
        c.Text = "CRIT 4821!"; c.Size = 0.5f; c.Bold = true; c.Color = Color.Hex("#FF4D6A"); c.OutlineWidth = 0.1f;
        Label(world, new Vector2(3.6f, -3.3f), "world text");
    }

    static void Beams(World world)
    {
        var y = -0.6f;
        foreach (var pattern in new[] { LinePattern.Glow, LinePattern.Stripes, LinePattern.Dashes, LinePattern.Solid })
        {
            var obj = world.CreateObject("Beam " + pattern);
            var line = obj.AddComponent<LineRenderer>();
            line.Pattern = pattern;
            line.SetPosition(0, new Vector3(5.6f, y, 0f));
            line.SetPosition(1, new Vector3(8.6f, y, 0f));
            line.Width = pattern == LinePattern.Glow ? 0.45f : 0.22f;
            line.Color = Color.Hex(pattern switch { LinePattern.Glow => "#FF5AD2", LinePattern.Stripes => "#FFC940", LinePattern.Dashes => "#7CF0FF", _ => "#9BE36A" });
            line.TextureMode = LineTextureMode.Tile;
            // On a beam 3 units long this gives 6 tiles of dashes, or about 3.3 tiles of another
            // pattern.
            line.TileLength = pattern == LinePattern.Dashes ? 0.5f : 0.9f;
            line.ScrollPerSecond = new Vector2(-1.5f, 0f);
            line.Additive = pattern == LinePattern.Glow;
            y -= 0.55f;
        }
        var wave = world.CreateObject("Wave").AddComponent<LineRenderer>();
        // Twenty-five points, 0.125 apart, run from x = 5.6 to 8.6. The phase reaches 24 × 0.6 =
        // 14.4 radians, about 2.3 waves, and y stays within 0.25 of -3.1.
        for (var i = 0; i <= 24; i++)
            wave.SetPosition(i, new Vector3(5.6f + i * 3f / 24f, -3.1f + MathF.Sin(i * 0.6f) * 0.25f, 0f));
        wave.StartWidth = 0.05f; wave.EndWidth = 0.2f;
        wave.Color = Color.Hex("#6AA8FF"); wave.EndColor = Color.Hex("#FFFFFF");
        Label(world, new Vector2(7.25f, -3.6f), "lines");
    }
}
