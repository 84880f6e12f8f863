/*
 * Builds scenery and actors straight into the World it is given and keeps no state, so each call
 * adds another set of objects. Camera comes first, because Backdrop sizes its sky and ground from
 * the view of the Camera2D it returns. Ground level is y = 0 throughout: the ground strip hangs
 * below it, Floor puts its collider's top there and StandIn sets the hero's feet there. Sorting
 * orders stack the picture from the sky at -100 up to the caption at 100.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// What the arena and the duel share: the camera, a skyline of two silhouettes over a ground
/// strip, the floor between two walls, the stand-in hero and the caption.
/// </summary>
public static class DemoStage
{
    /// <summary>
    /// The size is half the view's height, so y plus size is the top edge: y 2.5 and size 5 show
    /// -2.5 to 7.5.
    /// </summary>
    public static Camera2D Camera(World world, float y, float size, string background)
    {
        var obj = world.CreateObject("Camera");
        obj.Transform.Position = new Vector3(0f, y, -10f);
        var cam = obj.AddComponent<Camera2D>();
        cam.Main = true;
        cam.OrthographicSize = size;
        cam.Background = Color.Hex(background);
        return cam;
    }

    /// <summary>The sky over the view, the far and near silhouettes, and a ground strip <paramref name="groundDepth"/> deep with its lip.</summary>
    public static void Backdrop(World world, Camera2D cam, (string Top, string Bottom) sky, (string Name, string Colour, Vector2[] Points) far,
        (string Name, string Colour, Vector2[] Points) near, (string Top, string Bottom, string Lip) ground, float groundDepth)
    {
        var y = cam.Transform.Position.Y;
        Sprite(world, "Sky", new Vector2(0f, y), new Vector2(cam.ViewWidth, cam.ViewHeight), sky.Top, -100, sky.Bottom);
        // The far layer's lower order keeps it behind the near one. Both objects stay at the
        // origin, so their points are laid out from the world's origin.
        foreach (var (layer, order) in new[] { (far, -95), (near, -90) })
        {
            var s = Sprite(world, layer.Name, Vector2.Zero, Vector2.One, layer.Colour, order);
            s.Shape = SpriteShape.Polygon;
            s.Points = layer.Points;
        }
        var strip = Sprite(world, "Ground", Vector2.Zero, new Vector2(cam.ViewWidth, groundDepth), ground.Top, -10, ground.Bottom);
        // With the pivot at the middle of the top edge, the strip's surface lies at y = 0 and its
        // depth extends downward.
        strip.Pivot = new Vector2(0.5f, 1f);
        Sprite(world, "GroundLip", Vector2.Zero, new Vector2(cam.ViewWidth, 0.08f), ground.Lip, -9);
    }

    /// <summary>The floor with its top at 0 and a wall of <paramref name="thickness"/> beyond ±<paramref name="wallX"/>, standing on it.</summary>
    public static void Floor(World world, float wallX, float thickness, float height)
    {
        // One unit high and centred at -0.5, the box spans -1 to 0; it is 60 wide, so it reaches
        // well past the walls.
        Solid(world, "Floor", Game.Tags.GROUND, new Vector2(0f, -0.5f), new Vector2(60f, 1f));
        // Half the thickness is added outward so that the inner face lies exactly at wallX. For 9,
        // 1 and 10 the right wall spans x 9 to 10 and y -1 to 9, starting level with the floor's
        // underside.
        foreach (var side in new[] { -1f, 1f })
            Solid(world, side < 0 ? "WallLeft" : "WallRight", "Wall", new Vector2(side * (wallX + thickness / 2f), height / 2f - 1f), new Vector2(thickness, height));
    }

    /// <summary>The stand-in hero on the ground at <paramref name="x"/>, wearing <paramref name="rig"/>, idle.</summary>
    public static StandInHero StandIn(World world, string rig, float x, float health, float? reach = null)
    {
        // Held inactive until its components, animation names and hit point are in place, so the
        // hero never goes live half built.
        var obj = world.CreateObject("Hero", active: false);
        obj.Tag = Game.Tags.PLAYER;
        obj.Layer = BattleLayers.PlayerBody;
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        obj.AddComponent(new SkeletonAnimator { Data = TemplateKit.Rig(world.Resources, rig), SortingOrder = HeroBody.SortingOrder });
        obj.AddComponent(new Body { IsKinematic = true });
        // Raised by half its height, the box runs from the feet at 0 to 1.8.
        obj.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 1.8f), Offset = new Vector2(0f, 0.9f) });
        var hero = obj.AddComponent<StandInHero>();
        // Without a reach the component keeps its own default.
        if (reach is { } r) hero.reach = r;
        var anim = obj.AddComponent<EntityPlayAnimation>();
        anim.idleAnim = "idle";
        anim.getHitAnim = "hit";
        anim.stunAnim = "stun";
        anim.dieAnim = "die";
        hero.anim = anim;
        var point = world.CreateObject("HitPoint", obj);
        point.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        hero.hitPoint = point.Transform;
        // Both are set so the hero starts full; StandInHero refills it below 30 percent of the
        // maximum, which is under 1500 for 5000.
        hero.status.maxHealth = hero.status.curHealth = health;
        obj.SetActive(true);
        anim.PlayIdle();
        return hero;
    }

    public static void Caption(World world, string text, float y, float size, string colour)
    {
        var caption = world.CreateObject("Caption").AddComponent<WorldText>();
        caption.Transform.Position = new Vector3(0f, y, 0f);
        caption.Text = text;
        caption.Size = size;
        caption.Color = Color.Hex(colour);
        caption.OutlineWidth = 0.1f;
        caption.SortingOrder = 100;
    }

    /// <summary>
    /// A flat sprite unless a bottom colour is given; only then is BottomColor touched.
    /// </summary>
    public static SpriteRenderer Sprite(World world, string name, Vector2 at, Vector2 size, string color, int order, string? bottom = null)
    {
        var s = world.CreateObject(name).AddComponent<SpriteRenderer>();
        s.Transform.Position = new Vector3(at, 0f);
        s.Size = size;
        s.Color = Color.Hex(color);
        if (bottom != null) s.BottomColor = Color.Hex(bottom);
        s.SortingOrder = order;
        return s;
    }

    static void Solid(World world, string name, string tag, Vector2 centre, Vector2 size)
    {
        var obj = world.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(centre, 0f);
        obj.AddComponent(new BoxCollider { Size = size });
    }
}
