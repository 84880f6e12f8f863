using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The daily quests. Its counting runs all the time: six activities each raise their daily counter
/// and advance the quests they feed. It also owns the quest screen, whose rows are made on its
/// first showing and reused for the rest of the run.
/// </summary>
public sealed class DailyQuestController : Component
{
    public static DailyQuestController? ins;

    /// <summary>Prize pictures by prize type, from <see cref="sprites"/>: coin, gem, shard, experience.</summary>
    public Dictionary<QuestPrizeType, string?> icons = new();
    /// <summary>How each prize type is granted, with the prize's amount.</summary>
    public Dictionary<QuestPrizeType, Action<float>> rewards = new();
    /// <summary>[0] coin, [1] gem, [2] shard, [3] experience card.</summary>
    public string?[] sprites = [];
    /// <summary>The quest rows, made on the screen's first showing; none before.</summary>
    public List<QuestItemUI> items = [];
    public UiButton? backBtn;
    /// <summary>Button faces of a quest to claim and of one still to do.</summary>
    public string claimBtnIm = "";
    public string findBtnIm = "";
    /// <summary>Not used by the code.</summary>
    public GameObject? questItem;
    public GameObject? content;

    static GameManager Store => GameManager.Ins;

    /// <summary>Called by the start-up sequence, fourth.</summary>
    public void OnStart()
    {
        ins = this;
        this.RegisterListener(EventID.OnUpgradeItem, OnUpgradeItem);
        this.RegisterListener(EventID.OnForgeItem, OnForgeItem);
        this.RegisterListener(EventID.OnOpenFreeChest, OnOpenFreeChest);
        this.RegisterListener(EventID.OnUsingSpell, OnUsingSpell);
        this.RegisterListener(EventID.OnWinCampaignMode, OnWinCampaignMode);
        this.RegisterListener(EventID.OnLoseBoss, OnLoseBoss);

        icons = new Dictionary<QuestPrizeType, string?>
        {
            [QuestPrizeType.Coin] = Sprite(0),
            [QuestPrizeType.Gem] = Sprite(1),
            [QuestPrizeType.Shard] = Sprite(2),
            [QuestPrizeType.Exp] = Sprite(3),
        };
        rewards = new Dictionary<QuestPrizeType, Action<float>>
        {
            [QuestPrizeType.Coin] = n =>
            {
                Store.PlayerCoin += n;
                HeaderManager.ins?.UpdateCoin();
            },
            [QuestPrizeType.Gem] = n =>
            {
                Store.PlayerGem += n;
                HeaderManager.ins?.UpdateGem();
            },
            [QuestPrizeType.Shard] = n => Store.UpdateOtherItemValue(OtherItemType.RandomShard, (int)n),
            [QuestPrizeType.Exp] = n => Store.UpdateOtherItemValue(OtherItemType.Exp, (int)n),
        };
        items = [];
    }

    protected override void OnFirstFrame()
    {
        if (UIController.ins is { } hub) backBtn?.OnClick.AddListener(hub.ShowHomePage);
    }

    /// <summary>Fills the rows on the first showing, refreshes them after.</summary>
    public void ShowPopup()
    {
        var quests = Store.P_Quest;
        if (items.Count == 0)
        {
            foreach (var quest in quests)
            {
                var entry = UIItemPooller.ins!.GetObject(UiItemType.QuestItem, content!.Transform);
                var row = (QuestItemUI)entry.controller!;
                items.Add(row);
                row.SetUp(quest);
            }
            return;
        }
        for (var i = 0; i < items.Count && i < quests.Count; i++) items[i].SetUp(quests[i]);
    }

    /// <summary>Every saved quest of that name takes the given record (saved).</summary>
    public void UpdateQuestState(Quest quest)
    {
        var quests = Store.P_Quest;
        for (var i = 0; i < quests.Count; i++)
            if (quests[i].questName == quest.questName) quests[i] = quest;
        Store.P_Quest = quests;
    }

    public void OnUpgradeItem(object? payload) => Count(EventID.OnUpgradeItem);
    public void OnForgeItem(object? payload) => Count(EventID.OnForgeItem);
    public void OnOpenFreeChest(object? payload) => Count(EventID.OnOpenFreeChest);
    public void OnUsingSpell(object? payload) => Count(EventID.OnUsingSpell);

    /// <summary>Only normal levels count: an elite win changes nothing at all.</summary>
    public void OnWinCampaignMode(object? payload)
    {
        if (CampaignController.ins is { Exists: true } campaign && campaign.hardMode == HardMode.Elite) return;
        Count(EventID.OnWinCampaignMode);
    }

    public void OnLoseBoss(object? payload) => Count(EventID.OnLoseBoss);

    /// <summary>The daily counter, then every open quest of that event one step on (saved).</summary>
    void Count(EventID id)
    {
        var store = Store;
        // the quest list first: its daily check may start a new day, which must not undo this count
        var quests = store.P_Quest;
        Raise(store, id);
        var changed = false;
        for (var i = 0; i < quests.Count; i++)
        {
            var quest = quests[i];
            if (quest.idCall != id || quest.state != QuestState.CanNotClaim) continue;
            quest.currentCount++;
            if (quest.currentCount >= quest.countToGet) quest.state = QuestState.CanClaim;
            quests[i] = quest;
            if (i < items.Count) items[i].SetUp(quest);
            changed = true;
        }
        if (changed) store.P_Quest = quests;
    }

    // a switch, not a delegate per activity: a win in a battle counts without making one
    static void Raise(GameManager store, EventID id)
    {
        switch (id)
        {
            case EventID.OnUpgradeItem: store.UpgradeCount++; break;
            case EventID.OnForgeItem: store.ForgeCount++; break;
            case EventID.OnOpenFreeChest: store.OpenChestCount++; break;
            case EventID.OnUsingSpell: store.UsingSpellCount++; break;
            case EventID.OnWinCampaignMode: store.WinCampaignCount++; break;
            case EventID.OnLoseBoss: store.LoseBossCount++; break;
        }
    }

    string? Sprite(int i) => i < sprites.Length ? sprites[i] : null;
}
