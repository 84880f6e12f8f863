using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The menu header. For now only the coin and gem labels that every purchase refreshes; the hero
/// part and its buttons come with the header screen.
/// </summary>
public sealed class HeaderManager : Component
{
    public const float MillionsFrom = 10_000_000f;

    public static HeaderManager? ins;

    public UiText coinTxt = null!;
    public UiText gemTxt = null!;

    protected override void OnCreate() => ins = this;

    // Also reached while the start-up sequence runs, before the store is published.
    static GameManager Store => GameManager.ins ?? ExcutionOrder.ins!.manager;

    /// <summary>The coin total as a whole number, or whole millions followed by "M" from ten million up.</summary>
    public void UpdateCoin() => coinTxt.Text = CoinText(Store.PlayerCoin);

    /// <summary>The gem total as the float's default text.</summary>
    public void UpdateGem() => gemTxt.Text = Num.Text(Store.PlayerGem);

    public static string CoinText(float total) => total < MillionsFrom
        ? Num.Text(Num.Trunc(total))
        : ((long)total / 1_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture) + "M";
}
