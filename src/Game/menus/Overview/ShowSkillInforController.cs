/*
 * Fills the skill panel from the hero prefab whose type matches the given record. SetUp has to
 * come first: it stores that prefab's data in heroInfor, sets the icons and selects the first
 * skill. Each button then calls Show with its index and damage fraction, and Show writes the texts
 * and moves the frame onto that button.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The Infor tab's skill panel: the shown hero's four skill icons as buttons, and the chosen
/// skill's name and description with its damage percentage in bold green for each "@".
/// </summary>
public sealed class ShowSkillInforController : Component
{
    public const string PercentOpen = "<b><color=#00ff00ff>";
    /// <summary>
    /// Carries the percent sign itself, so Describe inserts only the number: 1.5 becomes 150
    /// followed by this text.
    /// </summary>
    public const string PercentClose = "%</color></b>";
    public static readonly Vector2 FrameAt = new(0f, 0.6f);

    public UiButton? skill1Btn;
    public UiButton? skill2Btn;
    public UiButton? skill3Btn;
    public UiButton? skill4Btn;
    public UiImage? skill1Im;
    public UiImage? skill2Im;
    public UiImage? skill3Im;
    public UiImage? skill4Im;
    public UiRect? vienGO;
    public UiText? skillNameTxt;
    public UiText? skillInforTxt;
    public BasePlayerData heroInfor = new();

    protected override void OnFirstFrame()
    {
        skill1Btn?.OnClick.AddListener(ShowSkill1);
        skill2Btn?.OnClick.AddListener(ShowSkill2);
        skill3Btn?.OnClick.AddListener(ShowSkill3);
        skill4Btn?.OnClick.AddListener(ShowSkill4);
    }

    public void SetUp(PlayerHeroInfor hero)
    {
        GameObject.Show();
        // Reset before the search, so a type without a prefab, or a missing PlayerManager, shows
        // blank data and not the previous hero's skills.
        heroInfor = new BasePlayerData();
        if (PlayerManager.ins is { } players)
            foreach (var prefab in players.playerHeros)
                if (prefab.heroType == hero.type)
                {
                    heroInfor = prefab.data;
                    break;
                }
        var icons = heroInfor.infor.skillIcons;
        Icon(skill1Im, icons, 0);
        Icon(skill2Im, icons, 1);
        Icon(skill3Im, icons, 2);
        Icon(skill4Im, icons, 3);
        // Selecting the first skill also replaces the texts and frame position left by the hero
        // shown before.
        ShowSkill1();
    }

    static void Icon(UiImage? image, List<string> icons, int i)
    {
        // A hero with fewer icons clears the remaining images, which would otherwise keep the last
        // hero's.
        if (image != null) image.Icon = i < icons.Count ? icons[i] : null;
    }

    public void ShowSkill1() => Show(0, skill1Btn, heroInfor.infor.percentDamageSkill1);
    public void ShowSkill2() => Show(1, skill2Btn, heroInfor.infor.percentDamageSkill2);
    public void ShowSkill3() => Show(2, skill3Btn, heroInfor.infor.percentDamageSkill3);
    public void ShowSkill4() => Show(3, skill4Btn, heroInfor.infor.percentDamageSkill4);

    void Show(int i, UiButton? button, float percent)
    {
        // Names and descriptions are checked against their own lengths, so a skill missing from
        // either list shows an empty text.
        var infor = heroInfor.infor;
        if (skillNameTxt != null) skillNameTxt.Text = i < infor.skillNames.Count ? infor.skillNames[i] : "";
        if (skillInforTxt != null)
            skillInforTxt.Text = Describe(i < infor.skillDescriptions.Count ? infor.skillDescriptions[i] : "", percent);
        if (vienGO == null || button == null) return;
        // The frame becomes a child of the chosen button and drops its world position, so the one
        // fixed offset places it alike on all four.
        vienGO.GameObject.SetParent(button.GameObject, keepWorldPosition: false);
        vienGO.AnchoredPosition = FrameAt;
    }

    /// <summary>The description with the percentage (a fraction: 1.5 is 150) in bold green for each "@".</summary>
    public static string Describe(string description, float percent) =>
        description.Replace("@", PercentOpen + Num.Text(percent * 100f) + PercentClose);
}
