/*
 * Checks the skill panel against the hero data held by `PlayerManager`, so the expected names,
 * icons and texts are read from the game and not written out here. `Chosen` is the shared check:
 * it compares name, description and frame for one hero and skill number. The tests reach a state
 * by pressing tabs, skill buttons or the change button, then call it. The text formatting also has
 * direct cases of its own.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.OverviewFixture;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The Infor tab's skill panel: the shown hero's four skills, the chosen one's name and text, the frame, and the redraw after a swap.</summary>
[Collection("Game")]
public sealed class SkillPanelTests
{
    const string Skills = Page + "/Skills";

    static PlayerInfor Base(HeroType type) => PlayerManager.ins!.playerHeros.First(p => p.heroType == type).data.infor;

    /// <summary>
    /// `n` counts from 1 like the buttons, the arrays from 0: for n = 3 it reads
    /// `percentDamageSkill3`, `skillNames[2]` and the parent name "Skill3Button". The frame moves
    /// by changing its parent, so its offset must stay `FrameAt` under whichever button holds it.
    /// </summary>
    static void Chosen(MenuHost menu, HeroType type, int n)
    {
        var infor = Base(type);
        var percent = new[] { infor.percentDamageSkill1, infor.percentDamageSkill2, infor.percentDamageSkill3, infor.percentDamageSkill4 }[n - 1];
        Assert.Equal(infor.skillNames[n - 1], menu.Text(Skills + "/SkillName"));
        Assert.Equal(ShowSkillInforController.Describe(infor.skillDescriptions[n - 1], percent), menu.Text(Skills + "/SkillText"));
        var frame = View.skillShowGO!.vienGO!;
        Assert.Equal("Skill" + n + "Button", frame.GameObject.Parent!.Name);
        Assert.Equal(ShowSkillInforController.FrameAt, frame.AnchoredPosition);
    }

    [Fact]
    public void The_infor_tab_opens_on_skill_1_and_each_button_chooses_its_skill()
    {
        using var menu = Saved();
        Open(menu);
        Assert.False(menu.Shown(Skills));
        menu.Click(Page + "/InforTab");
        Assert.True(menu.Shown(Skills));
        var infor = Base(HeroType.MasterYin);
        Assert.Equal(infor.skillIcons, Enumerable.Range(1, 4).Select(n => menu.Get<UiImage>(Skills + "/Skill" + n + "Button/Icon").Icon));
        Chosen(menu, HeroType.MasterYin, 1);
        // Proves that this description really holds a number; otherwise the comparison in `Chosen`
        // could pass on plain text.
        Assert.Contains("<b><color=#00ff00ff>", menu.Text(Skills + "/SkillText"));
        foreach (var n in new[] { 3, 2, 4 })
        {
            menu.Click(Skills + "/Skill" + n + "Button");
            Chosen(menu, HeroType.MasterYin, n);
        }
        menu.Click(Page + "/WeaponTab");
        Assert.False(menu.Shown(Skills));
        menu.AssertNoErrors();
    }

    /// <summary>
    /// The factor is shown times 100: 1.5 gives 150% and 0.375 keeps its decimal as 37.5%. A text
    /// with two signs has both replaced, and one without any comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Deals @ damage.", 1.5f, "Deals <b><color=#00ff00ff>150%</color></b> damage.")]
    [InlineData("@ now, @ later.", 0.375f, "<b><color=#00ff00ff>37.5%</color></b> now, <b><color=#00ff00ff>37.5%</color></b> later.")]
    [InlineData("No number here.", 2f, "No number here.")]
    public void Each_at_sign_becomes_the_percentage_in_bold_green(string description, float percent, string shown) =>
        Assert.Equal(shown, ShowSkillInforController.Describe(description, percent));

    [Fact]
    public void A_swap_on_the_infor_tab_redraws_the_panel_for_the_new_main_on_skill_1()
    {
        // Ashen starts as the unlocked support hero, the one the change button brings into the
        // main place.
        using var menu = Saved(heroes: static h => Edit(h, HeroType.Ashen, static r => r with { isUnlock = true, state = HeroEquipState.SupportHero }));
        Open(menu);
        menu.Click(Page + "/InforTab");
        // Leaves skill 1 first, so ending on skill 1 after the swap shows a reset and not an
        // untouched selection.
        menu.Click(Skills + "/Skill3Button");
        menu.Click(Change);
        Assert.Equal(HeroEquipState.MainHero, Stored(HeroType.Ashen).state);
        Chosen(menu, HeroType.Ashen, 1);
        Assert.Equal(Base(HeroType.Ashen).skillIcons[0], menu.Get<UiImage>(Skills + "/Skill1Button/Icon").Icon);
        menu.AssertNoErrors();
    }
}
