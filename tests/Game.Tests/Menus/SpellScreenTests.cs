/*
 * Follows the spell screen from the hub's button through selecting, buying and using spells, with
 * the starting coins and gems set per test. Results are read in three places: the stored state of
 * the spells, the buttons in the row and the description area. `Only` and `SpinsOnly` build the
 * full expected list, so a change to a spell that should have been left alone fails as well. Spell
 * data, row buttons and stored states share one order, that of `SpellType`, which the indexing
 * here depends on.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The spell screen: the selection and its spin, buying for coins or gems, and equipping exactly one spell.</summary>
[Collection("Game")]
public sealed class SpellScreenTests
{
    const string Page = Hub + "/Spells";
    const string Area = Page + "/Description";

    static SpellController Screen => SpellController.ins!;

    static MenuHost Open(float coins, float gems)
    {
        var menu = new MenuHost(store =>
        {
            store.PlayerCoin = coins;
            store.PlayerGem = gems;
        });
        menu.Click(Hub + "/Left/SpellButton");
        return menu;
    }

    /// <summary>
    /// Button names count from 1 and the enum from 0, so value 0 is pressed as "Spell1".
    /// </summary>
    static void Select(MenuHost menu, SpellType type) => menu.Click($"{Page}/Row/Spell{(int)type + 1}");

    static SpellEquipState[] States() => [.. Store.PlayerSpell.Select(static s => s.state)];

    /// <summary>
    /// Expected states for the whole row: everything locked except the spells listed. The enum
    /// value is the array index, so values must run from 0 without gaps. `Only((Flash, Equip))`
    /// differs from all locked in Flash's slot alone.
    /// </summary>
    static SpellEquipState[] Only(params (SpellType Type, SpellEquipState State)[] owned)
    {
        var states = Enum.GetValues<SpellType>().Select(static _ => SpellEquipState.Lock).ToArray();
        foreach (var (type, state) in owned) states[(int)type] = state;
        return states;
    }

    /// <summary>Which buttons spin now, in row order.</summary>
    static bool[] Spinning() => [.. Screen.items.Select(static i => i.rotate!.Enabled)];

    static bool[] SpinsOnly(SpellType type) => [.. Enum.GetValues<SpellType>().Select(t => t == type)];

    [Fact]
    public void It_opens_with_Ignite_selected_and_only_the_selected_button_spins()
    {
        using var menu = Open(0, 0);
        // The expected name, text and price come from the table, so rebalancing a spell does not
        // break the test.
        var ignite = Screen.spellData.data[(int)SpellType.Ignite];
        Assert.Equal(SpellType.Ignite, Screen.curType);
        Assert.Equal((ignite.spellName, ignite.engDescription, Num.Text(ignite.unlockCost)),
            (menu.Text(Area + "/Name"), menu.Text(Area + "/Text"), menu.Text(Area + "/BuyButton/Cost")));
        Assert.Equal("coin", Screen.prizeIconIm!.Icon);
        Assert.True(menu.Shown(Area + "/BuyButton"));
        Assert.False(menu.Shown(Area + "/UseButton"));
        Assert.Equal(SpinsOnly(SpellType.Ignite), Spinning());
        Assert.False(Screen.descriptionSpell!.rotate!.Enabled, "the description picture never spins");
        // Nothing is owned in this save, so the selected button shows the locked frame without a
        // check as well: selection is told by the spin.
        Assert.All(Screen.items, static i => Assert.Equal((StoreIcons.SpellFrameLocked, false), (i.frameIconIm!.Icon!, i.checkGO!.ActiveSelf)));
        Assert.Equal(Screen.spellData.data.Select(static r => r.icon), Screen.items.Select(static i => i.spellIconIm!.Icon));
        Assert.Equal(SpellController.OnColour, Screen.spellIcon!.Color);

        menu.Step(10);
        // Ten steps give the spin time to move the picture off zero, which makes the reset below
        // meaningful.
        var turned = Screen.items[(int)SpellType.Ignite].Transform.LocalRotation;
        Assert.NotEqual(0f, turned);
        Select(menu, SpellType.Exhaust);
        Assert.Equal(SpinsOnly(SpellType.Exhaust), Spinning());
        // Losing the selection must also set the angle back; merely stopping the spin would leave
        // the button tilted.
        Assert.Equal(0f, Screen.items[(int)SpellType.Ignite].Transform.LocalRotation);
        Assert.Equal("gem", Screen.prizeIconIm.Icon);
        Assert.Equal(SpellType.Exhaust, Screen.descriptionSpell.type);

        // leaving: the hub's button back to white; coming back: Ignite again
        menu.Click(Page + "/BackButton");
        Assert.False(menu.Shown(Page));
        // The hub button's tint is undone on leaving, and the selection is not remembered: Exhaust
        // was selected, yet the screen reopens on Ignite.
        Assert.Equal(Color.White, Screen.spellIcon.Color);
        menu.Click(Hub + "/Left/SpellButton");
        Assert.Equal(SpellType.Ignite, Screen.curType);
        Assert.Equal(SpinsOnly(SpellType.Ignite), Spinning());
        menu.AssertNoErrors();
    }

    [Fact]
    public void The_first_spell_bought_is_equipped_later_ones_only_unlocked_and_use_leaves_exactly_one_equipped()
    {
        // Amounts chosen so that one purchase in each currency succeeds and the next fails: 2500
        // coins drop to 500 after Flash, and 30 gems to 10 after Exhaust.
        using var menu = Open(2500, 30);
        var header = HeaderManager.ins!;

        // Flash for coins: equipped at once
        Select(menu, SpellType.Flash);
        menu.Click(Area + "/BuyButton");
        Assert.Equal(Only((SpellType.Flash, SpellEquipState.Equip)), States());
        Assert.Equal((500f, "500"), (Store.PlayerCoin, header.coinTxt.Text));
        // An equipped spell has nothing left to buy or use, so neither button is offered.
        Assert.False(menu.Shown(Area + "/BuyButton") || menu.Shown(Area + "/UseButton"));
        var flash = Screen.items[(int)SpellType.Flash];
        Assert.Equal((StoreIcons.SpellFrameOwned, true), (flash.frameIconIm!.Icon!, flash.checkGO!.ActiveSelf));

        // Ignite costs more coins than are left, Smite more gems: nothing changes
        foreach (var type in new[] { SpellType.Ignite, SpellType.Smite })
        {
            // Both presses happen while the balance is too low, and the checks after the loop
            // cover the two together: neither currency nor any state may move.
            Select(menu, type);
            menu.Click(Area + "/BuyButton");
        }
        Assert.Equal((500f, 30f), (Store.PlayerCoin, Store.PlayerGem));
        Assert.Equal(Only((SpellType.Flash, SpellEquipState.Equip)), States());

        // Exhaust for gems: only unlocked, its use button up
        Select(menu, SpellType.Exhaust);
        menu.Click(Area + "/BuyButton");
        // Flash already holds the equipped place, so a later purchase stops at `Unlock` and takes
        // the player to the use button.
        Assert.Equal(Only((SpellType.Flash, SpellEquipState.Equip), (SpellType.Exhaust, SpellEquipState.Unlock)), States());
        Assert.Equal((10f, "10"), (Store.PlayerGem, header.gemTxt.Text));
        Assert.True(menu.Shown(Area + "/UseButton"));
        Assert.False(menu.Shown(Area + "/BuyButton"));
        var exhaust = Screen.items[(int)SpellType.Exhaust];
        Assert.Equal((StoreIcons.SpellFrameOwned, false), (exhaust.frameIconIm!.Icon!, exhaust.checkGO!.ActiveSelf));

        menu.Click(Area + "/UseButton");
        // Using a spell changes two entries at once: the former holder falls back to `Unlock` as
        // the new one becomes `Equip`. The checks on the row buttons must move with them.
        Assert.Equal(Only((SpellType.Flash, SpellEquipState.Unlock), (SpellType.Exhaust, SpellEquipState.Equip)), States());
        Assert.Equal((false, true), (flash.checkGO.ActiveSelf, exhaust.checkGO.ActiveSelf));
        Assert.False(menu.Shown(Area + "/BuyButton") || menu.Shown(Area + "/UseButton"));

        // an owned spell selected again offers its use, and using it moves the one equip back
        Select(menu, SpellType.Flash);
        Assert.True(menu.Shown(Area + "/UseButton"));
        menu.Click(Area + "/UseButton");
        // `Single` fails on none as well as on two, which guards the rule in both directions.
        Assert.Single(States(), static s => s == SpellEquipState.Equip);
        Assert.Equal(SpellEquipState.Equip, States()[(int)SpellType.Flash]);
        menu.AssertNoErrors();
    }
}
