using System.Globalization;
using Wavebreak.Engine;
using Wavebreak.Game;

/// <summary>
/// <c>kill &lt;data dir&gt; &lt;now&gt; &lt;open|grant&gt; &lt;trace &lt;copy dir&gt;|temp:K|list|rename:K|done&gt;</c>:
/// boots the game on the folder, wins the next campaign level and leaves its win panel for the home
/// page. "open" targets the commit that saves the pass (the panel opens), "grant" the one of the frame
/// the panel closes in (the drops are granted). The process kills itself at the chosen point of that
/// commit, as a player's machine would lose power. "trace" instead copies the folder as it is just
/// before and just after the commit into &lt;copy dir&gt;/before and &lt;copy dir&gt;/after and prints the
/// commit's files.
/// </summary>
static class KillRun
{
    public static int Run(string[] args)
    {
        if (args.Length < 4) return Fail("expected: kill <data dir> <now> <open|grant> <stop> [copy dir]");
        var dir = args[0];
        var now = DateTime.Parse(args[1], CultureInfo.InvariantCulture);
        var target = args[2];
        var stop = args[3];
        if (target is not ("open" or "grant")) return Fail($"unknown commit '{target}'");
        var copy = stop == "trace" ? (args.Length > 4 ? args[4] : null) : null;
        if (stop == "trace" && copy == null) return Fail("trace needs a copy dir");

        var host = GameHost.Boot(dir, seed: 4, clock: new ManualClock(now));
        host.Step();
        if (!host.Errors.IsEmpty) return Fail(host.Errors.ToString());
        var journal = host.World.Saves!;
        var run = new CrashRun(journal, stop, copy);
        var link = MenuBattleLink.Current;
        link.cacheCampaign = _ => true;
        link.percentHealthToStar = () => 3;

        if (target == "open") run.Arm(GameManager.CampaignLevelStatePath);
        var trigger = host.World.CreateObject("Trigger").AddComponent<InFrame>();
        var level = GameManager.Ins.MaxCampaignLevelPass + 1;
        // the last kill's delayed call posts the win from inside a frame; so does this
        trigger.Next = () =>
        {
            CampaignController.ins!.curLevel = level;
            CampaignController.ins.hardMode = HardMode.Normal;
            EventDispatcher.Instance.PostEvent(EventID.OnWinCampaignMode);
        };
        if (!run.StepUntil(host, () => Shown(host, "Main/Results/CampaignUI/WinPanel"), CloseAdvert)) return Fail("the win panel never came");
        if (target == "open") return run.Finish();

        host.Step(30);
        run.Arm(null);
        var area = CampaignWinUI.ins!.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin";
        host.Click($"Main/Results/CampaignUI/WinPanel/Card/{area}/HomeButton");
        host.Step();
        return run.Finish();
    }

    static bool Shown(GameHost host, string path) => host.World.Find(path) is { ActiveInHierarchy: true };

    static void CloseAdvert(GameHost host)
    {
        const string close = "Main/Adverts/CardCanvas/AdCard/Panel/CloseButton";
        if (Shown(host, close)) host.Click(close);
    }

    internal static int Fail(string why)
    {
        Console.Error.WriteLine(why);
        return 2;
    }
}
