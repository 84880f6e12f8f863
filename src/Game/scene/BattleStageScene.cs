using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the battle field: the floor with its top on the ground line
/// and a wall beyond each end of the play area, the backdrop's layers under the backdrop object
/// (the far picture rides on the camera, in front of the sky), and the camera's follower.
/// </summary>
public static class BattleStageScene
{
    public const int FarOrder = -900;
    public const int MiddleOrder = -800;
    public const int NearOrder = -700;
    public const int GroundOrder = -600;
    /// <summary>Walls stand this far beyond the play area's half-width.</summary>
    public const float WallMargin = 1f;
    public const string WallTag = "Wall";

    public static void Build(World world, GameObject battle, BackGroundController background, Resolution area)
    {
        var groundY = area.groundY;
        var stage = world.CreateObject("Stage", battle);
        Solid(world, stage, "Floor", Tags.GROUND, new Vector2(0f, groundY - 1f), new Vector2(60f, 2f));
        foreach (var side in new[] { -1f, 1f })
            Solid(world, stage, side < 0f ? "WallLeft" : "WallRight", WallTag,
                new Vector2(side * (area.maxSizeX + WallMargin + 0.5f), groundY + 6f), new Vector2(1f, 16f));

        background.bgs = BackdropArt.Register();
        // the play area finds its camera only when it is created; the scene knows it already
        var camera = world.FindFirst<Camera2D>(includeInactive: true)!.GameObject;
        background.sky = area.bg;
        background.sr_behind = Sprite(world, camera, "FarBackdrop", new Vector2(0f, groundY - 0.5f + BackdropArt.FarHeight / 2f - camera.Transform.Position.Y),
            new Vector2(BackdropArt.FarWidth, BackdropArt.FarHeight), FarOrder);

        var obj = background.GameObject;
        background.behind = world.CreateObject("Middle", obj).Transform;
        background.behind.Position = new Vector3(0f, groundY - 0.4f + BackdropArt.MiddleHeight / 2f, 0f);
        (background.s1_1, background.s1_2) = Pair(world, background.behind.GameObject, new Vector2(BackdropArt.LayerWidth, BackdropArt.MiddleHeight), MiddleOrder);
        background.front = world.CreateObject("Near", obj).Transform;
        background.front.Position = new Vector3(0f, groundY - 0.3f + BackdropArt.NearHeight / 2f, 0f);
        (background.s2_1, background.s2_2) = Pair(world, background.front.GameObject, new Vector2(BackdropArt.LayerWidth, BackdropArt.NearHeight), NearOrder);
        background.ground = Sprite(world, obj, "Ground", new Vector2(0f, groundY - BackdropArt.GroundHeight / 2f),
            new Vector2(BackdropArt.GroundWidth, BackdropArt.GroundHeight), GroundOrder);

        camera.AddComponent<CameraFollow>();
    }

    /// <summary>Two copies of a layer's picture side by side, the second one picture width to the right.</summary>
    static (SpriteRenderer, SpriteRenderer) Pair(World world, GameObject layer, Vector2 size, int order) =>
        (Sprite(world, layer, "A", Vector2.Zero, size, order), Sprite(world, layer, "B", new Vector2(size.X, 0f), size, order));

    static SpriteRenderer Sprite(World world, GameObject parent, string name, Vector2 localPosition, Vector2 size, int order)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(localPosition, 0f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.Icon;
        sprite.Size = size;
        sprite.SortingOrder = order;
        return sprite;
    }

    static void Solid(World world, GameObject parent, string name, string tag, Vector2 centre, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(centre, 0f);
        obj.AddComponent(new BoxCollider { Size = size });
    }
}
