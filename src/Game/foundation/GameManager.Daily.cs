namespace Wavebreak.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// The rolling day: a new one begins 24 hours after the last reset. A new day empties the daily
    /// counters and free rewards and hands out fresh quests. A stamp that does not read back counts
    /// as "None", so a damaged stamp costs one early reset instead of the start.
    /// </summary>
    public bool CheckIsNewDay()
    {
        var last = LastTimePlay;
        World.Log.Write(StampLine(last));
        var now = World.Time.Now;
        var readable = TimeStamp.TryRead(last, out var stamp);
        if (!readable && last != TimeStamp.None)
            World.Log.Write($"Unreadable stamp '{last}' under '{LastTime}', treated as {TimeStamp.None}");

        // Whole days toward zero: a clock set back is still the same day.
        if (readable && (int)(now - stamp).TotalDays < 1)
        {
            isNewDay = false;
            // at start the fields are still empty, so this is where they load
            freeRewardCount = Prefs.GetInt(FreeRewardCountPath, 0);
            if (!(freeRewardTime == TimeStamp.None && freeRewardCount > 0))
                freeRewardTime = Prefs.GetString(FreeRewardTimePath, "");
            return isNewDay;
        }

        isNewDay = true;
        P_Quest = ResetDailyData();
        LastTimePlay = TimeStamp.Write(now);
        FreeRewardTime = TimeStamp.None;
        FreeRewardCount = 0;
        // The badge and the claim are left as they are: the next start, claim or finished wait
        // decides them, and a wait already scheduled stays so.
        return isNewDay;
    }

    // the stamp changes once a day, and its line is written on every look at the quests
    string? _loggedStamp;
    string _stampLine = "";

    string StampLine(string stamp)
    {
        if (!string.Equals(stamp, _loggedStamp, StringComparison.Ordinal))
        {
            _loggedStamp = stamp;
            _stampLine = "Last time play: " + stamp;
        }
        return _stampLine;
    }

    /// <summary>Zeroes the six daily counters and returns fresh copies of the quest templates (not saved).</summary>
    public List<Quest> ResetDailyData()
    {
        UpgradeCount = 0;
        ForgeCount = 0;
        OpenChestCount = 0;
        UsingSpellCount = 0;
        WinCampaignCount = 0;
        LoseBossCount = 0;
        var quests = NextDayReady ? _nextDay! : CopyQuestTemplates();
        _nextDay = null;
        return quests;
    }

    // the next day's fresh quests, made while a battle loads: a day that begins in a fight (at its
    // win, when the quests are looked at) makes none; made anew if the templates were replaced since
    List<Quest>? _nextDay;
    List<Quest>? _nextDayFrom;

    bool NextDayReady => _nextDay != null && ReferenceEquals(_nextDayFrom, Config.questData.quests);

    public void PrepareNextDay()
    {
        if (NextDayReady) return;
        _nextDayFrom = Config.questData.quests;
        _nextDay = CopyQuestTemplates();
    }

    List<Quest> CopyQuestTemplates()
    {
        var quests = new List<Quest>();
        foreach (var template in Config.questData.quests)
        {
            var quest = template;
            // the prize list would otherwise be shared with the template
            quest.prizes = template.prizes == null ? [] : [.. template.prizes];
            quests.Add(quest);
        }
        return quests;
    }
}
