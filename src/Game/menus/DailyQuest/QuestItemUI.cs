/*
 * Draws one saved quest and acts on its button. DailyQuestController calls SetUp when the screen
 * shows and again when a count advances, and the quest's state then picks both the button's face
 * and its single click action. Claim checks the saved list again, stores the claimed state and
 * then pays through the controller's reward table, while Find posts the quest's own event. The
 * controller's OnStart must have run first, since rows read its icons and rewards.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One quest row: name, description, one to three prizes and one button that claims the prizes
/// once the quest is done ("CLAIM") or leads to the screen of its activity until then ("FIND").
/// </summary>
public sealed class QuestItemUI : Component
{
    public const string ClaimCaption = "CLAIM";
    public const string FindCaption = "FIND";
    public const float FxSeconds = 1f;

    public UiText questName = null!;
    public UiText description = null!;
    public GameObject prize1 = null!;
    public GameObject prize2 = null!;
    public GameObject prize3 = null!;
    public UiImage icon1 = null!;
    public UiImage icon2 = null!;
    public UiImage icon3 = null!;
    public UiText v1 = null!;
    public UiText v2 = null!;
    public UiText v3 = null!;
    public UiButton claimBtn = null!;
    public UiImage claimIm = null!;
    public UiText claimText = null!;
    public GameObject lightJumpFx = null!;
    /// <summary>
    /// Record from the last SetUp; it can be older than the saved list, so Claim looks the quest up
    /// again by name.
    /// </summary>
    public Quest _quest;
    public Action? btnAction;
    Tween? _fx;

    static DailyQuestController Quests => DailyQuestController.ins!;

    public void SetUp(Quest quest)
    {
        _quest = quest;
        questName.Text = quest.questName;
        description.Text = quest.questDescription;
        var prizes = quest.prizes ?? [];
        // With two prizes the third slot hides; with none or more than three, all slots keep what
        // they showed before.
        if (prizes.Count is >= 1 and <= 3)
        {
            Slot(prize1, icon1, v1, prizes, 0);
            Slot(prize2, icon2, v2, prizes, 1);
            Slot(prize3, icon3, v3, prizes, 2);
        }
        switch (quest.state)
        {
            case QuestState.Claimed:
                claimBtn.Hide();
                break;
            case QuestState.CanClaim:
                Face(Quests.claimBtnIm, ClaimCaption, Claim);
                break;
            case QuestState.CanNotClaim:
                Face(Quests.findBtnIm, FindCaption, Find);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(quest), quest.state, "no such quest state");
        }
    }

    static void Slot(GameObject slot, UiImage icon, UiText value, List<PrizeQuest> prizes, int i)
    {
        if (i >= prizes.Count)
        {
            slot.Hide();
            return;
        }
        slot.Show();
        icon.Icon = Quests.icons[prizes[i].type];
        icon.SetNativeSize();
        value.Text = Num.Text(prizes[i].count);
    }

    void Face(string face, string caption, Action action)
    {
        claimBtn.Show();
        claimIm.Icon = face;
        claimText.Text = caption;
        // Rows are reused, so the previous action comes off first; otherwise a quest going from
        // FIND to CLAIM would run both on one press.
        if (btnAction != null) claimBtn.OnClick.RemoveListener(btnAction);
        btnAction = action;
        claimBtn.OnClick.AddListener(action);
    }

    public void Claim()
    {
        // a day may have ended since the row was drawn: only a quest still claimable in today's list pays
        var now = GameManager.Ins.P_Quest.FindIndex(q => q.questName == _quest.questName);
        // A missing or no longer claimable quest pays nothing, and the rows are redrawn from the
        // current list.
        if (now < 0 || GameManager.Ins.P_Quest[now].state != QuestState.CanClaim)
        {
            Quests.ShowPopup();
            return;
        }
        AudioManager.instance?.PlayAudio(AudioType.claim);
        lightJumpFx.Show();
        _fx = Tweens.Delay(FxSeconds, lightJumpFx.Hide, realTime: true, reuse: _fx);
        _quest.state = QuestState.Claimed;
        claimBtn.Hide();
        // Saved before paying, so a repeated Claim finds the quest already claimed and stops at
        // the check above.
        Quests.UpdateQuestState(_quest);
        RewardQuest();
    }

    public void RewardQuest()
    {
        foreach (var prize in _quest.prizes ?? []) Quests.rewards[prize.type](prize.count);
    }

    public void Find() => this.PostEvent(_quest.moveCall);
}
