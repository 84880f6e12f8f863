/*
 * Spends the bag's consumables on the shown hero and moves that hero through levels and evolve
 * stages. UseOtherItem picks the path from otherSelectedType: experience cards run through UseExp
 * into the level loop, while shards only open a panel. CheckEvolve sets the evolve button's
 * caption and listener from the store's shard count, and a click runs Evolve, which calls
 * CheckEvolve again for the next stage. Experience and evolve both start from a fresh store
 * record, save it with ChangeHeroInfor and then assign selectedHero, which the page draws from.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

// The Other tab's use button, experience cards with their level-up loop, and the evolve.
public sealed partial class OverviewController
{
    /// <summary>
    /// The needed level is appended as a number, so a requirement of 20 reads "You need upgrade
    /// level to 20".
    /// </summary>
    public const string LevelNotice = "You need upgrade level to ";

    public UiButton? useBtn;
    public UiImage? useBtnIm;
    public UiButton? evolveBtn;
    public UiText? evolveTxt;
    public UiImage? evolveBtnIm;
    public Notice? toatseGO;
    public UiText? toasteTxt;
    public GameObject? upLevelFX;
    public GameObject? upgradeFX;

    public void UseOtherItem()
    {
        switch (otherSelectedType)
        {
            case OtherItemType.Exp: UseExp(); break;
            case OtherItemType.RandomShard: UseRandomShard(); break;
            default: UseShardToHero(); break;
        }
    }

    /// <summary>
    /// Only checks that a shard is owned and opens the panel; no shard is deducted here.
    /// </summary>
    public void UseRandomShard()
    {
        if (Store.GetCountOtherItem(OtherItemType.RandomShard) > 0) commonShardPanel?.Show();
    }

    public void UseShardToHero()
    {
        if (!Summonable(otherSelectedType, out var hero)) return;
        componentShard?.Show();
        componentShard?.SetUp(hero.type);
    }

    /// <summary>
    /// The locked hero whose 100 shards of <paramref name="type"/> are there to summon it; a shard
    /// type no evolve row names, or a hero type without its record, summons nobody.
    /// </summary>
    static bool Summonable(OtherItemType type, out PlayerHeroInfor hero)
    {
        hero = default;
        if (Store.GetCountOtherItem(type) < ComponetHeroController.SummonPrice) return false;
        var row = Config.evolveData.infors.Find(r => r.shardType == type);
        if (row == null) return false;
        // Fresh returns a blank record for a type the store lacks, and a blank one could pass for
        // a locked hero, so the return below also tests that the record exists.
        hero = Fresh(row.type);
        return Store.PlayerHeroInfor.Exists(h => h.type == row.type) && !hero.isUnlock;
    }

    public void UseExp()
    {
        if (Store.GetCountOtherItem(OtherItemType.Exp) <= 0) return;
        var hero = Fresh(selectedHero.type);
        // above its cap a hero can take nothing: the card is kept
        if (hero.level > Cap(hero.evolveLevel)) return;
        Store.UpdateOtherItemValue(OtherItemType.Exp, -1);
        UpdateExpToHero(Config.expCardValue, hero);
        // UpdateExpToHero has just put the changed record into selectedHero. A card too small for
        // a level-up skips ShowHeroData, so the bar needs this redraw.
        UpdateExpBar(selectedHero);
        isEquipAction = true;
        ShowOtherItem();
    }

    /// <summary>
    /// exps[level] is the price of leaving that level, and any surplus carries on. With exps[1] =
    /// 100 and exps[2] = 150, a level 1 hero holding 80 who gains 200 has 280, pays 100 for level 2
    /// and 150 for level 3, and keeps 30.
    /// </summary>
    public void UpdateExpToHero(int exp, PlayerHeroInfor hero)
    {
        if (hero.level > Cap(hero.evolveLevel)) return;
        var exps = Config.exps;
        hero.curExp += exp;
        while (hero.level < exps.Count && hero.curExp >= exps[hero.level])
        {
            hero.curExp -= exps[hero.level];
            hero.level++;
            // The local record is passed because selectedHero is assigned only after the loop.
            ShowHeroData(hero);
            Replay(upLevelFX);
        }
        Store.ChangeHeroInfor(hero);
        selectedHero = hero;
    }

    /// <summary>An effect shown again from its start, also while it still plays.</summary>
    static void Replay(GameObject? fx)
    {
        if (fx == null) return;
        fx.SetActive(false);
        fx.SetActive(true);
    }

    public void UpdateExpBar(PlayerHeroInfor hero)
    {
        if (levelTxt != null) levelTxt.Text = "LVL " + Num.Text(hero.level);
        if (expSlider == null) return;
        var exps = Config.exps;
        // A hero at the cap, or at a level without a price in the table, gets a full bar; this
        // also keeps the index below in range.
        if (hero.level >= Cap(hero.evolveLevel) || hero.level < 0 || hero.level >= exps.Count)
        {
            expSlider.FillAmount = 1f;
            return;
        }
        var fill = (float)hero.curExp / exps[hero.level];
        // Zero experience is drawn as a 1% sliver; otherwise 30 of 120 gives 0.25.
        expSlider.FillAmount = fill == 0f ? 0.01f : fill;
    }

    /// <summary>
    /// Changes only the image's alpha. The click listener stays in place, so the use methods repeat
    /// their own checks.
    /// </summary>
    public void CheckSetUpUseBtn()
    {
        var type = otherSelectedType;
        if (type is OtherItemType.Exp or OtherItemType.RandomShard) SetColorUseBtn(1f);
        else SetColorUseBtn(Summonable(type, out _) ? 1f : Dimmed);
    }

    public void SetColorUseBtn(float alpha) => ChangeColor(useBtnIm, alpha);

    /// <summary>False once the hero's evolve level has no next entry in the evolve tables.</summary>
    static bool CanEvolveFurther(HeroEvolveInfor row, int e)
    {
        var evolve = Config.evolveData;
        // Prices are read at the current stage and stats at the next: from stage 2 the shard and
        // level lists need index 2, the cap and stat lists index 3.
        var next = e + 1;
        return e >= 0 && e < evolve.shardWantToEvolve.Count && e < evolve.levelWantToEvolve.Count && next < evolve.maxLevel.Count
            && next < row.baseHP.Count && next < row.baseAttack.Count && next < row.addHpUpLevel.Count && next < row.addAttackUpLevel.Count;
    }

    public void CheckEvolve()
    {
        // Cleared before anything else, so repeated refreshes do not stack listeners and the "MAX"
        // and too-few-shards cases leave the button without an action.
        evolveBtn?.OnClick.RemoveAllListeners();
        var e = selectedHero.evolveLevel;
        var row = EvolveRow(selectedHero.type);
        if (!CanEvolveFurther(row, e))
        {
            if (evolveTxt != null) evolveTxt.Text = "MAX";
            ChangeColor(evolveBtnIm, Dimmed);
            return;
        }
        var shardType = row.shardType;
        var count = Store.GetCountOtherItem(shardType);
        var want = Config.evolveData.shardWantToEvolve[e];
        if (count < want)
        {
            if (evolveTxt != null) evolveTxt.Text = "EVOLVE\n" + Num.Text(count) + "/" + Num.Text(want);
            ChangeColor(evolveBtnIm, Dimmed);
            return;
        }
        evolveBtn?.OnClick.AddListener(() => Evolve(shardType, want));
        if (evolveTxt != null) evolveTxt.Text = "EVOLVE";
        ChangeColor(evolveBtnIm, 1f);
    }

    void Evolve(OtherItemType shardType, int want)
    {
        var hero = Fresh(selectedHero.type);
        // The level is tested only on the click; the button lights up on shards alone.
        var need = At(Config.evolveData.levelWantToEvolve, hero.evolveLevel);
        if (hero.level < need)
        {
            var message = LevelNotice + Num.Text(need);
            if (toasteTxt != null) toasteTxt.Text = message;
            toatseGO?.Show(message);
            return;
        }
        Replay(upgradeFX);
        AudioManager.instance?.PlayAudio(AudioType.upgrade_completed);
        hero.evolveLevel++;
        hero.level = 1;
        hero.curExp = 0;
        // Paid before the redraw, because CheckEvolve reads the remaining shards from the store.
        Store.UpdateOtherItemValue(shardType, -want);
        Store.ChangeHeroInfor(hero);
        selectedHero = hero;
        ShowHeroData(selectedHero);
        CheckEvolve();
    }
}
