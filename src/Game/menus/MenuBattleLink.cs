using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The menus' reach into the battle, in one place: the level flow, the heroes' star rating and the
/// current game mode. The hooks let tests drive the map and the result panels without a battle;
/// unset, the battle's own operations answer. One link per world: the field is reset with every new world like the
/// managers' instances.
/// </summary>
public sealed class MenuBattleLink
{
    public static MenuBattleLink? ins;

    public static MenuBattleLink Current => ins ??= new MenuBattleLink();

    /// <summary>In place of <c>CampaignController.OnCacheCampaign</c>: true when the level counts as prepared.</summary>
    public Func<int, bool>? cacheCampaign;
    /// <summary>In place of <c>PlayerManager.GetPercentHealthToStar</c>.</summary>
    public Func<int>? percentHealthToStar;

    public static CampaignController Campaign =>
        CampaignController.ins ?? throw new InvalidOperationException("the main scene has no campaign level flow");

    /// <summary>Prepares a campaign level before its loading screen; false when it cannot be played.</summary>
    public static bool OnCacheCampaign(int level)
    {
        if (Current.cacheCampaign is not { } hook) return Campaign.OnCacheCampaign(level);
        if (!hook(level)) return false;
        // the hook stands in for the preparing, so the controller is told what it would have noted itself
        Campaign.curLevel = level;
        Campaign.isPrepared = true;
        return true;
    }

    /// <summary>A level that cannot be prepared leaves the player on the campaign map.</summary>
    public static void BackToMap()
    {
        EventDispatcher.Instance.PostEvent(EventID.OnShowMainMenu, null);
        EventDispatcher.Instance.PostEvent(EventID.MoveToCampainMode, null);
    }

    /// <summary>Stars of a won level: 3 above half of the heroes' starting health, 2 above a tenth, else 1.</summary>
    public static int GetPercentHealthToStar() =>
        Current.percentHealthToStar?.Invoke() ?? PlayerManager.ins?.GetPercentHealthToStar() ?? 1;

    /// <summary>The game mode of the current or last battle.</summary>
    public static GameMode Mode => OnPlayManager.Ins?.mode ?? GameMode.CampaignMode;
}
