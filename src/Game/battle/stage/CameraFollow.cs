using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The battle camera: it follows the hero in play along x, smoothly and clamped to the level's
/// border, from a battle start until a hero falls (and again when the other takes over), and
/// stays still in the menus. It registers when it starts, after the hero manager, so at a battle
/// start the hero in play is already the new one. Moves use the game clock, so a pause holds it.
/// </summary>
public sealed class CameraFollow : Component
{
    /// <summary>Share of the way to the target per second.</summary>
    public const float FollowRate = 10f;
    public const float CameraZ = -10f;

    /// <summary>The placement followed: the hero object in play.</summary>
    public Transform? target;
    public bool isHasTarget;
    public Transform t = null!;
    /// <summary>The level's border minus the view's half-size.</summary>
    public Vector2 boderCam;

    protected override void OnFirstFrame()
    {
        t = Transform;
        if (Resolution.Ins is { } area) boderCam = area.border - area.camSize;
        this.RegisterListener(EventID.OnLoadNewCampaign, OnLoadNewGame);
        this.RegisterListener(EventID.OnLoadNewBossMode, OnLoadNewGame);
        this.RegisterListener(EventID.OnChangePlayer, OnChangePlayer);
        this.RegisterListener(EventID.OnSwapHero, OnSwapHero);
        this.RegisterListener(EventID.OnHeroDead, _ => isHasTarget = false);
        this.RegisterListener(EventID.OnShowMainMenu, _ => isHasTarget = false);
        this.RegisterListener(EventID.OnChangeCameraFollow, p => isHasTarget = p is true);
        this.RegisterListener(EventID.OnEndGame, _ => { });
    }

    void OnLoadNewGame(object? payload)
    {
        target = PlayerManager.ins?.curObj?.Transform;
        isHasTarget = true;
    }

    void OnChangePlayer(object? payload)
    {
        if (payload is GameObject hero) target = hero.Transform;
    }

    void OnSwapHero(object? payload)
    {
        isHasTarget = true;
        target = PlayerManager.ins?.curObj?.Transform;
    }

    protected override void OnLateFrame()
    {
        if (!isHasTarget || target == null || !target.GameObject.Exists) return;
        var p = t.Position;
        var x = Num.Lerp(p.X, target.Position.X, Math.Min(1f, FollowRate * World.Time.Delta));
        x = Clamp(x, boderCam.X);
        t.Position = new Vector3(x, p.Y, CameraZ);
        BackGroundController.ins?.Follow(x);
    }

    /// <summary>The camera's x range: one unit wider on each side than the border allows.</summary>
    public static float Clamp(float x, float border) => Num.Clamp(x, -1f - border, border + 1f);
}
