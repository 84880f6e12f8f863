using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One reward tile: an icon and an amount. It is filled hidden, plays its appearance, and at the
/// animation's end shows the icon, then the amount, then asks the result panel of the current
/// game mode for the next tile, which is how a win panel's tiles come in one after the other.
/// Hiding the tile drops whatever of that is still to come.
/// </summary>
public sealed class DropItemUI : Component
{
    public const float ValueDelay = 0.05f;
    public const float NextTileDelay = 0.35f;

    public UiImage itemIcon = null!;
    public UiText valueTxt = null!;
    /// <summary>The appearance animation; without one the tile reveals itself at once.</summary>
    public TileAppear? appear;

    Tween? _value;
    Tween? _next;

    public void SetUP(DropItem item) => SetUP(item.icon, item.value);

    /// <summary>Fills the tile and hides its icon and amount until the appearance ends.</summary>
    public void SetUP(string? icon, float value)
    {
        Fill(icon, value);
        itemIcon.Hide();
        valueTxt.Hide();
        StopReveal();
        if (appear != null) appear.Play(OnCompeleteAnimation);
        else OnCompeleteAnimation();
    }

    /// <summary>The same without hiding: the amount changes in place (the multiplied coins).</summary>
    public void ShowCoin(string? icon, float value) => Fill(icon, value);

    /// <summary>The end event of the appearance animation.</summary>
    public void OnCompeleteAnimation() => ShowDrop();

    public void ShowDrop()
    {
        StopReveal();
        itemIcon.Show();
        _value = Tweens.Delay(ValueDelay, () => valueTxt.Show(), realTime: true).SetOwner(GameObject);
        _next = Tweens.Delay(NextTileDelay, RequestNextTile, realTime: true).SetOwner(GameObject);
    }

    /// <summary>
    /// The next tile of the current mode's win panel, asked of that panel only while it is shown:
    /// a hidden panel's tiles belong to a battle that is over.
    /// </summary>
    public static void RequestNextTile()
    {
        switch (MenuBattleLink.Mode)
        {
            case GameMode.CampaignMode:
                if (CampaignWinUI.ins is { Exists: true } win && win.GameObject.ActiveInHierarchy) win.ShowDropItem();
                break;
            case GameMode.BossMode:
                if (BossModeWinUI.ins is { Exists: true } boss && boss.GameObject.ActiveInHierarchy) boss.ShowDropItem();
                break;
        }
    }

    /// <summary>The amount's text: the float's short default form (25, 1.5).</summary>
    public static string AmountText(float value) => Num.Text(value);

    protected override void OnHide() => StopReveal();

    void Fill(string? icon, float value)
    {
        itemIcon.Icon = icon;
        itemIcon.SetNativeSize();
        valueTxt.Text = AmountText(value);
    }

    void StopReveal()
    {
        _value?.Kill();
        _next?.Kill();
        _value = _next = null;
    }
}
