using System.Numerics;

namespace Wavebreak.Engine.Tests.Core;

/// <summary>World positions are kept between asks: a change anywhere above must still show at once.</summary>
public sealed class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_change_above_a_transform_moves_it_however_often_it_was_asked_before()
    {
        var world = new World();
        var root = world.CreateObject("root");
        var arm = world.CreateObject("arm", root);
        var hand = world.CreateObject("hand", arm);
        arm.Transform.LocalPosition = new Vector3(1, 0, 0);
        hand.Transform.LocalPosition = new Vector3(0, 2, 0.5f);
        Near(new(1, 2, 0.5f), hand.Transform.Position);

        root.Transform.LocalPosition = new Vector3(10, 0, 1);
        Near(new(11, 2, 1.5f), hand.Transform.Position);

        arm.Transform.LocalRotation = 90f; // the hand's (0, 2) turns to (-2, 0)
        Near(new(9, 0, 1.5f), hand.Transform.Position);

        root.Transform.LocalScale = new Vector3(-1, 1, 1);
        Near(new(11, 0, 1.5f), hand.Transform.Position); // (-1, 0) from the root, mirrored
        Assert.Equal(hand.Transform.Position, hand.Transform.TransformPoint(Vector3.Zero));

        // moved under another parent, as it is and keeping its place
        var other = world.CreateObject("other");
        other.Transform.LocalPosition = new Vector3(0, 5, 0);
        hand.SetParent(other, keepWorldPosition: false);
        Near(new(0, 7, 0.5f), hand.Transform.Position);
        hand.SetParent(arm);
        Near(new(0, 7, 0.5f), hand.Transform.Position);
        arm.Transform.LocalRotation = 0f;
        Near(arm.Transform.TransformPoint(hand.Transform.LocalPosition), hand.Transform.Position);

        // a world position set under a turned parent reads back
        hand.Transform.Position = new Vector3(3, 4, 2);
        Near(new(3, 4, 2), hand.Transform.Position);
    }
}
