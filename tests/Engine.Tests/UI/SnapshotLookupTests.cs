/*
 * Checks which nodes a UiSnapshot finds and which it calls reachable after one or two builds. Each
 * setup runs twice, once on the snapshot the world's input holds and once on one built by hand,
 * and both must give the same answers. A second snapshot of the same world shows that builds do
 * not leak into each other.
 */
namespace Wavebreak.Engine.Tests.UI;

/// <summary>A snapshot, the world's own or one made apart, answers for what its last build showed, and for nothing else.</summary>
[Collection("World")]
public sealed class SnapshotLookupTests
{
    [Theory]
    [InlineData("shown", true, true)]
    [InlineData("hidden before the next build", false, false)]
    [InlineData("covered by a modal panel in the next build", true, false)]
    [InlineData("another snapshot built since", true, true)]
    [InlineData("shown only in another snapshot", false, false)]
    public void A_node_is_found_only_in_the_build_that_showed_it(string setup, bool found, bool reachable)
    {
        foreach (var worlds in new[] { true, false })
        {
            var ui = new UiFixture();
            var canvas = ui.Canvas();
            var box = ui.Box(canvas, "Box", 10, 10, 50, 50);
            var apart = new UiSnapshot();
            var snapshot = worlds ? ui.World.Input.Ui : apart;
            var other = worlds ? apart : new UiSnapshot();
            // Rebuilds the snapshot under test: the world's own is refreshed by stepping a frame,
            // the separate one by a direct call.
            void Build()
            {
                if (worlds) ui.Step();
                else apart.Build(ui.World);
            }

            // The box must be hidden before the first build here, or the snapshot under test would
            // have shown it.
            if (setup == "shown only in another snapshot") box.SetActive(false);
            Build();
            switch (setup)
            {
                case "hidden before the next build":
                    box.SetActive(false);
                    Build();
                    break;
                case "covered by a modal panel in the next build":
                    // The panel spans 0 to 100 and so covers the box at 10 to 60; the box is still
                    // drawn and found, but input can no longer reach it.
                    ui.Box(canvas, "Modal", 0, 0, 100, 100).AddComponent<ModalPanel>();
                    Build();
                    break;
                case "another snapshot built since":
                    other.Build(ui.World);
                    break;
                case "shown only in another snapshot":
                    box.SetActive(true);
                    other.Build(ui.World);
                    // Proves that the other snapshot did show the box, so the miss asserted below
                    // is not just a box that failed to appear.
                    Assert.True(other.TryGetNode(box, out _));
                    break;
            }
            Assert.Equal(found, snapshot.TryGetNode(box, out var node));
            if (found) Assert.Equal(new RectF(10, 10, 50, 50), node.Rect);
            Assert.Equal(reachable, snapshot.IsReachable(box));
        }
    }
}
