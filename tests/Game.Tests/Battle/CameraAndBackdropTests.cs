/*
 * Checks how the battle camera follows the hero and how the backdrop is shown and moved. The
 * camera tests start a level, place the hero by hand and let time run until the camera has caught
 * up. The backdrop tests either go through the battle and menu events or call Follow directly with
 * a camera position, which needs no frames in between.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>The battle camera and the backdrop.</summary>
[Collection("Game")]
public sealed class CameraAndBackdropTests
{
    static CameraFollow Camera => Camera2D.MainOf(World.Current!)!.GetComponent<CameraFollow>()!;

    static void Place(GameObject obj, float x) => obj.Transform.Position = obj.Transform.Position with { X = x };

    [Fact]
    public void The_camera_follows_the_hero_clamped_one_unit_past_the_border()
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        var border = Camera.boderCam.X;
        Assert.Equal(Resolution.Ins!.border.X - Resolution.Ins.camSize.X, border, 3);
        foreach (var x in new[] { 100f, -100f, 0.5f })
        {
            // A kinematic body is not moved by gravity or forces, so the hero stays where Place
            // puts it while the camera catches up.
            Hero.GetComponent<Body>()!.IsKinematic = true;
            Place(Team.curObj!, x);
            field.RunSeconds(2f);
            // 100 and -100 end at the limits, border + 1 and its negative; 0.5 shows that the hero
            // is followed exactly between them.
            Assert.Equal(Math.Clamp(x, -1f - border, border + 1f), Camera.Transform.Position.X, 2);
            Assert.Equal(-10f, Camera.Transform.Position.Z);
        }
    }

    [Fact]
    public void The_camera_holds_while_told_to_and_stops_when_the_hero_falls()
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        Hero.GetComponent<Body>()!.IsKinematic = true;
        var at = Camera.Transform.Position.X;
        Post(EventID.OnChangeCameraFollow, false);
        Place(Team.curObj!, 1.5f);
        field.RunSeconds(1f);
        // Compared without tolerance: while held, the camera must not drift at all towards the
        // hero at 1.5.
        Assert.Equal(at, Camera.Transform.Position.X);
        Post(EventID.OnChangeCameraFollow, true);
        field.RunSeconds(1f);
        Assert.Equal(1.5f, Camera.Transform.Position.X, 2);

        Fell(Hero);
        // The fall reports after 1.8 s, and only then is the target dropped.
        field.RunSeconds(1.9f);
        Assert.False(Camera.isHasTarget);
    }

    [Fact]
    public void Each_battle_shows_a_backdrop_set_and_the_menus_hide_it()
    {
        using var field = new Battlefield();
        var backdrop = BackGroundController.ins!;
        Assert.False(backdrop.GameObject.ActiveSelf);
        Assert.Equal(3, backdrop.bgs.Count);
        // Leaves one set to draw from, so the names below are certain; it also makes the second
        // battle draw from a list with no other choice.
        backdrop.bgs = [backdrop.bgs[1]];
        for (var i = 0; i < 2; i++)
        {
            field.StartLevel(1);
            Assert.True(backdrop.GameObject.ActiveSelf);
            Assert.True(backdrop.sr_behind.GameObject.ActiveSelf);
            Assert.Equal(("bg-desert-far", "bg-desert-mid", "bg-desert-near", "bg-desert-ground"),
                (backdrop.sr_behind.Icon, backdrop.s1_1.Icon, backdrop.s2_2.Icon, backdrop.ground.Icon));
        }
        Post(EventID.OnShowMainMenu);
        Assert.False(backdrop.GameObject.ActiveSelf);
        // ActiveSelf is an object's own flag, so the far layer has to be switched off itself and
        // not just through a parent.
        Assert.False(backdrop.sr_behind.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_nearer_layer_follows_less_of_the_cameras_move_and_both_keep_the_view_covered()
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        var backdrop = BackGroundController.ins!;
        foreach (var x in new[] { -2f, 0f, 2f })
        {
            backdrop.Follow(x);
            foreach (var (layer, first) in new[] { (backdrop.behind, backdrop.s1_1), (backdrop.front, backdrop.s2_1) })
            {
                // A layer is two pieces of equal width side by side, positioned by the centre of
                // the first. With the camera at 2 it must reach from -6.9 or less to 10.9 or more.
                var left = layer.Position.X - first.Size.X / 2f;
                Assert.True(left <= x - 8.9f && left + 2f * first.Size.X >= x + 8.9f, $"the layer leaves the view open at camera x {x}");
            }
        }
        backdrop.Follow(0f);
        var (behind0, front0) = (backdrop.behind.Position.X, backdrop.front.Position.X);
        backdrop.Follow(1f);
        // The camera moved exactly one unit, so the layer's shift equals its parallax factor.
        Assert.Equal(BackGroundController.BehindParallax, backdrop.behind.Position.X - behind0, 3);
        Assert.Equal(BackGroundController.FrontParallax, backdrop.front.Position.X - front0, 3);
    }
}
