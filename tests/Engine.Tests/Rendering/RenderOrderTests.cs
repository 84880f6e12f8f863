/*
 * Checks the order in which a world's pictures are collected for drawing: lower SortingOrder
 * first, and creation order among equals. Sprites and text share one sequence.
 */
namespace Wavebreak.Engine.Tests.Rendering;

[Collection("World")]
public sealed class RenderOrderTests
{
    [Fact]
    public void Pictures_draw_by_sorting_order_then_by_creation()
    {
        var world = new World();
        SpriteRenderer Add(string name, int order)
        {
            var s = world.CreateObject(name).AddComponent<SpriteRenderer>();
            s.SortingOrder = order;
            return s;
        }
        Add("front", 5);
        Add("back", -3);
        Add("mid1", 0);
        // The text keeps its default order and lands between the two sprites of order 0, so ties
        // are broken by creation across renderer kinds.
        world.CreateObject("text").AddComponent<WorldText>();
        Add("mid2", 0);
        // An inactive object and a disabled component are both left out; otherwise they would
        // appear between "mid2" and "front".
        Add("hidden", 1).GameObject.SetActive(false);
        Add("off", 1).Enabled = false;

        var names = RenderOrder.Collect(world).Select(r => r.Name).ToArray();
        Assert.Equal(["back", "mid1", "text", "mid2", "front"], names);
    }

    [Fact]
    public void A_later_sorting_order_change_moves_a_picture()
    {
        var world = new World();
        var a = world.CreateObject("a").AddComponent<SpriteRenderer>();
        world.CreateObject("b").AddComponent<SpriteRenderer>();
        a.SortingOrder = 1;
        Assert.Equal(["b", "a"], RenderOrder.Collect(world).Select(r => r.Name).ToArray());
    }
}
