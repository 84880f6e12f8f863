/*
 * Checks three things about a boot: the order in which the managers start, that a second boot
 * replaces the singletons, and the order in which event listeners are called. The start order is
 * read from trace lines in the world's log, the listener order straight from the EventDispatcher.
 * The singletons are static and overwritten by each boot, so a test must capture an instance
 * before it boots again.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>
/// xUnit runs tests of one collection one after another, which these need because they share the
/// game's static singletons.
/// </summary>
[Collection("Game")]
public sealed class StartUpTests
{
    [Fact]
    public void The_sequencer_starts_every_manager_in_the_fixed_order()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        Saves.AssertNoErrors(host);

        // Slicing off the prefix leaves the bare manager name. The comparison is of the whole
        // sequence, so a missing, extra or swapped start fails alike.
        var calls = host.World.Log.Lines.Where(l => l.StartsWith(ExcutionOrder.TracePrefix)).Select(l => l[ExcutionOrder.TracePrefix.Length..]);
        Assert.Equal(
        [
            "GameManager", "LoadingScreen", "UIController", "DailyQuestController", "PlayerObjPooler", "EnemyPooler", "UIItemPooller",
            "ForgeItemController", "UpgradeItemController", "OverviewController", "GearUIController", "BackGroundController",
            "OnPlayManager", "CountDownSkill", "EnemyManager",
        ], calls);

        // The sequencer's own references and the static singletons must be the same objects;
        // otherwise it could start one copy while the game talks to another.
        var order = ExcutionOrder.ins!;
        Assert.Same(order.manager, GameManager.ins);
        Assert.Same(order.loadingScreen, LoadingScreen.ins);
        Assert.Same(order.uiController, UIController.ins);
        Assert.Same(order.dailyController, DailyQuestController.ins);
        Assert.Same(order.pObjPooler, PlayerObjPooler.ins);
        Assert.Same(order.ePooler, EnemyPooler.ins);
        Assert.Same(order.uiPooler, UIItemPooller.ins);
        Assert.Same(order.forgeController, ForgeItemController.ins);
        Assert.Same(order.upgradeController, UpgradeItemController.ins);
        Assert.Same(order.overviewController, OverviewController.ins);
        Assert.Same(order.gearController, GearUIController.ins);
        Assert.Same(order.bgController, BackGroundController.ins);
        Assert.Same(order.onplay, OnPlayManager.Ins);
        Assert.Same(order.cdSkill, CountDownSkill.Ins);
        Assert.Same(order.eManager, EnemyManager.ins);
        Assert.Same(order.manager.d, DataConfig.Ins);
        Assert.True(order.forgeController.isCanChange);
    }

    [Fact]
    public void Singletons_of_one_start_never_leak_into_the_next()
    {
        using var dir = new TempDir();
        Saves.Start(dir);
        var first = GameManager.Ins;
        Saves.Start(dir);
        Assert.NotSame(first, GameManager.Ins);
    }

    /// <summary>Registers its callback in its creation hook or in its start hook.</summary>
    sealed class LateListener : Component
    {
        /// <summary>
        /// Must be set before the object is first activated. Turning it on between the two hooks
        /// would register twice, turning it off between them would register nothing.
        /// </summary>
        public bool OnFirst;

        protected override void OnCreate()
        {
            if (!OnFirst) Register();
        }

        protected override void OnFirstFrame()
        {
            if (OnFirst) Register();
        }

        void Register()
        {
            this.RegisterListener(EventID.OnLoadNewCampaign, _ => { });
            this.RegisterListener(EventID.OnShowMainMenu, _ => { });
        }
    }

    [Fact]
    public void Listeners_run_start_up_group_first_then_creation_hook_group_then_start_hook_group()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        // Created inactive so that the creation hooks wait until OnFirst has been set on the first
        // listener.
        var late = host.World.CreateObject("Late", active: false);
        // the start-hook listener sits first on the object, so only the hook decides its place
        var onStart = late.AddComponent<LateListener>();
        onStart.OnFirst = true;
        var onCreate = late.AddComponent<LateListener>();
        // Activation brings on the creation hooks, and the step after it lets the start hooks run,
        // so both listeners are registered before the lists are read.
        late.SetActive(true);
        host.Step();

        // other start-hook listeners (pools, battle managers) join the last group too; only
        // the order of the owners named here is checked
        Component[] Owners(EventID id, Component[] expected) =>
            EventDispatcher.Instance.ListenersOf(id).Select(l => l.Owner!).Where(expected.Contains).ToArray();
        // Owners keeps the dispatcher's order and drops everyone not named, so an expected owner
        // that is absent or registered twice also fails the comparison.
        void Check(EventID id, params Component[] expected) => Assert.Equal(expected, Owners(id, expected));

        Check(EventID.OnLoadNewCampaign, UIController.ins!, BackGroundController.ins!, OnPlayManager.Ins!, CountDownSkill.Ins!, onCreate, onStart);
        Check(EventID.OnShowMainMenu, UIController.ins!, BackGroundController.ins!, OnPlayManager.Ins!, onCreate, onStart);
        Check(EventID.OnChangeItem, OverviewController.ins!, GearUIController.ins!);
        Check(EventID.OnLoadNewBossMode, OnPlayManager.Ins!, CountDownSkill.Ins!);

        // and no listener of the start-hook group runs before one of the creation-hook group
        var all = EventDispatcher.Instance.ListenersOf(EventID.OnShowMainMenu).Select(l => l.Owner).ToList();
        // The Check on OnShowMainMenu has already shown that onCreate is in the list, so IndexOf
        // cannot give -1 here; the + 1 leaves its own entry out.
        Assert.All(all.Skip(all.IndexOf(onCreate) + 1), o => Assert.False(o is LateListener { OnFirst: false }));
        Assert.All(all.Take(all.IndexOf(onCreate)), o => Assert.False(o is LateListener { OnFirst: true }));
    }
}
