/*
 * Tests how UIItemPooller hands out list cells: when it reuses one, when it makes a copy, and
 * where it places the cell under the parent. Start boots the game and puts a template of its own
 * at the front of the pool's data, and Fill asks for a number of cells under one parent. The tests
 * then compare the returned entries, the parents' children and the count in compositePool.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class UIItemPoollerTests
{
    sealed class QuestCell : Component;

    /// <summary>The started pool with a quest-cell template, and two list parents on the menu canvas.</summary>
    static (UIItemPooller Pool, GameObject A, GameObject B) Start(TempDir dir)
    {
        var host = GameHost.Boot(dir.Path);
        var template = GameObject.CreateTemplate("QuestCell");
        template.AddComponent<UiRect>().Size = new Vector2(300, 80);
        // Registers the QuestCell as the entry's controller; the tests later check that each copy
        // exposes its own one.
        ItemPoolController.AddTo(template, template.AddComponent<QuestCell>());
        var pool = UIItemPooller.ins!;
        // ahead of the scene's own quest row, which the first match would take
        pool.data.Insert(0, new UIItemPool { type = UiItemType.QuestItem, prefab = template });
        var canvas = host.World.Find("Main/Canvas")!;
        return (pool, host.World.CreateObject("ListA", canvas), host.World.CreateObject("ListB", canvas));
    }

    /// <summary>
    /// ToArray makes the requests once and in order; a lazy sequence would ask the pool for more
    /// cells each time it was enumerated.
    /// </summary>
    static ItemPoolController[] Fill(UIItemPooller pool, GameObject parent, int count) =>
        Enumerable.Range(0, count).Select(_ => pool.GetObject(UiItemType.QuestItem, parent.Transform)).ToArray();

    [Fact]
    public void A_refill_reuses_the_first_free_cells_in_order_as_the_last_children()
    {
        using var dir = new TempDir();
        var (pool, a, b) = Start(dir);
        var first = Fill(pool, a, 3);
        Assert.All(first, e => Assert.Same(a, e.obj.Parent));
        Assert.Equal(3, first.Select(e => e.obj).Distinct().Count());
        Assert.All(first, e => Assert.IsType<QuestCell>(e.controller.Cast<QuestCell>()));
        Assert.Same(first[0].obj, first[0].controller!.GameObject); // the copy's own behaviour, not the template's

        pool.HideAllItem(UiItemType.QuestItem);
        // The header is there before the cells arrive, so finding it first proves that reused
        // cells are moved to the end of the new parent's children.
        var header = b.World!.CreateObject("Header", b);
        var second = Fill(pool, b, 2);

        // All three cells are free after the hide, so a request for two takes the first two in
        // order, leaves the third hidden and keeps the count at 3.
        Assert.Equal(first[..2], second);
        Assert.Equal([header, first[0].obj, first[1].obj], b.Children);
        Assert.All(second, e => Assert.True(e.obj.ActiveInHierarchy));
        Assert.False(first[2].obj.ActiveSelf);
        Assert.Equal(3, pool.compositePool[UiItemType.QuestItem].Count);
    }

    [Fact]
    public void A_cell_in_use_is_never_taken_but_one_under_a_hidden_list_is_free()
    {
        using var dir = new TempDir();
        var (pool, a, b) = Start(dir);
        var inA = Fill(pool, a, 2);

        var fresh = Fill(pool, b, 1)[0]; // every cell shown elsewhere: a new copy
        Assert.DoesNotContain(fresh, inA);
        Assert.Equal(3, pool.compositePool[UiItemType.QuestItem].Count);

        // The cells under A are still active themselves, but not in the hierarchy, and that is
        // enough to make them free.
        a.SetActive(false); // the list closed without handing its cells back
        var reused = Fill(pool, b, 1)[0];
        Assert.Same(inA[0], reused);
        Assert.Equal([fresh.obj, reused.obj], b.Children);
        Assert.True(reused.obj.ActiveInHierarchy);
    }

    [Fact]
    public void Hiding_a_kind_never_asked_for_does_nothing()
    {
        using var dir = new TempDir();
        var (pool, _, _) = Start(dir);
        pool.HideAllItem(UiItemType.ShopItem);
        // Hiding must not add an empty list for the kind either.
        Assert.Empty(pool.compositePool);
        // A type with no pool entry gives null instead of an exception.
        Assert.Null(pool.GetPrefab((UiItemType)99));
    }
}
