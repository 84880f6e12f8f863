using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The battle backdrop: one set of <see cref="bgs"/> chosen at random at every battle start
/// (a retry and the next level included) and hidden in the menus. The far picture rides on the
/// camera in front of the sky; the middle and the near layer are each two copies of their picture
/// side by side, which follow the camera at their own share of its movement (the nearer, the
/// less), so the field reads in depth; the ground strip stays put under the fighters.
/// </summary>
public sealed class BackGroundController : Component
{
    /// <summary>Share of the camera's movement each layer follows: 1 stays with the view, 0 with the ground.</summary>
    public const float BehindParallax = 0.6f;
    public const float FrontParallax = 0.3f;

    public static BackGroundController? ins;

    public List<Background> bgs = [];
    /// <summary>The middle layer's parent (the back scrolling layer) and the near layer's (the front one).</summary>
    public Transform behind = null!;
    public Transform front = null!;
    public SpriteRenderer sr_behind = null!;
    public SpriteRenderer s1_1 = null!;
    public SpriteRenderer s1_2 = null!;
    public SpriteRenderer s2_1 = null!;
    public SpriteRenderer s2_2 = null!;
    public SpriteRenderer ground = null!;
    /// <summary>The sky the far picture stands on (the play area's backdrop).</summary>
    public SpriteRenderer? sky;
    public float behindSpeed = 2f;
    public float frontSpeed = 0f;
    /// <summary>The set shown, an index into <see cref="bgs"/>.</summary>
    public int current = -1;

    // scroll offsets the keyboard input adds on top of the parallax
    float behindScroll;
    float frontScroll;

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        ins = this;
        this.RegisterListener(EventID.OnLoadNewCampaign, OnLoadNewGame);
        this.RegisterListener(EventID.OnLoadNewBossMode, OnLoadNewGame);
        this.RegisterListener(EventID.OnShowMainMenu, OnShowMainPage);
        // the game opens on the menus
        OnShowMainPage(null);
    }

    public void OnLoadNewGame(object? payload)
    {
        OnChangeBackGround();
        GameObject.SetActive(true);
    }

    public void OnShowMainPage(object? payload)
    {
        GameObject.SetActive(false);
        sr_behind.GameObject.SetActive(false);
    }

    public void OnChangeBackGround()
    {
        sr_behind.GameObject.SetActive(true);
        if (bgs.Count == 0) return;
        current = World.Random.Range(0, bgs.Count);
        var set = bgs[current];
        sr_behind.Icon = set.behind;
        s1_1.Icon = s1_2.Icon = set.s1;
        s2_1.Icon = s2_2.Icon = set.s2;
        ground.Icon = set.ground;
        if (sky != null)
        {
            sky.Color = set.skyTop;
            sky.BottomColor = set.skyBottom;
        }
        behindScroll = frontScroll = 0f;
        Follow(Camera2D.MainOf(World)?.Transform.Position.X ?? 0f);
    }

    public void MoveBehind(float direction) => behindScroll += direction * World.Time.Delta * behindSpeed;

    public void MoveFront(float direction) => frontScroll += direction * World.Time.Delta * frontSpeed;

    /// <summary>Places both scrolling layers for a camera at <paramref name="cameraX"/> (the camera calls it after each move).</summary>
    public void Follow(float cameraX)
    {
        Place(behind, s1_1, cameraX * BehindParallax + behindScroll, cameraX);
        Place(front, s2_1, cameraX * FrontParallax + frontScroll, cameraX);
    }

    /// <summary>
    /// The layer at <paramref name="x"/>, stepped by whole picture widths so its two copies (the
    /// second one width to the right) always cover the view around the camera.
    /// </summary>
    static void Place(Transform layer, SpriteRenderer first, float x, float cameraX)
    {
        var width = first.Size.X;
        if (width > 0f)
        {
            var copies = MathF.Floor((cameraX - x) / width + 0.5f);
            x += (copies - 0.5f) * width;
        }
        layer.Position = new Vector3(x, layer.Position.Y, layer.Position.Z);
    }
}
