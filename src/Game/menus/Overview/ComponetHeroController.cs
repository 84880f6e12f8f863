using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The summon panel: a locked hero's figure, name and first-level HP and damage; the summon unlocks
/// it for 100 of its own shards, without a role, and leaves only the OK button.
/// </summary>
public sealed class ComponetHeroController : Component
{
    public const int SummonPrice = 100;

    public UiSkeletonView? graphic;
    public UiText? heroNameTxt;
    public UiText? hpTxt;
    public UiText? dmgTxt;
    public UiButton? okBtn;
    public UiButton? summonBtn;
    public UiButton? closeBtn;
    public HeroType curType;

    static GameManager Store => GameManager.Ins;

    protected override void OnFirstFrame()
    {
        okBtn?.OnClick.AddListener(OK);
        closeBtn?.OnClick.AddListener(OK);
        summonBtn?.OnClick.AddListener(Summon);
    }

    public void SetUp(HeroType type)
    {
        okBtn?.Hide();
        summonBtn?.Show();
        curType = type;
        var row = OverviewController.EvolveRow(type);
        if (heroNameTxt != null) heroNameTxt.Text = type.ToString();
        if (hpTxt != null) hpTxt.Text = Num.Text(OverviewController.At(row.baseHP, 0));
        if (dmgTxt != null) dmgTxt.Text = Num.Text(OverviewController.At(row.baseAttack, 0));
        OverviewController.ins?.ShowFigure(graphic, row);
    }

    public void Summon()
    {
        // the entry checked these; a second press or a changed save must not charge again
        var hero = OverviewController.Fresh(curType);
        if (hero.type != curType || hero.isUnlock) return;
        var row = OverviewController.EvolveRow(curType);
        if (row.type != curType || Store.GetCountOtherItem(row.shardType) < SummonPrice) return;
        Store.ChangeHeroInfor(hero with { isUnlock = true, state = HeroEquipState.NoneEquip });
        Store.UpdateOtherItemValue(row.shardType, -SummonPrice);
        okBtn?.Show();
        summonBtn?.Hide();
    }

    public void OK()
    {
        GameObject.Hide();
        OverviewController.ins?.ShowOtherItem();
    }
}
