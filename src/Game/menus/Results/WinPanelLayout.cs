using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Fits the win panel's card to what this win shows, once its drops are rolled: the exits sit
/// right under the tiles (lower by the two small rows only when gear fills them, from seven
/// tiles on), and the card ends a margin under the lowest button, with or without the coin offer.
/// </summary>
public sealed class WinPanelLayout : Component
{
    public CampaignWinUI win = null!;
    public UiRect card = null!;
    /// <summary>Both exit areas, moved down together for the small rows.</summary>
    public UiRect[] exits = [];
    public float plainHeight, offerHeight, smallRowsHeight;

    protected override void OnLateFrame()
    {
        var full = win.dropCount >= 7;
        var height = (win.hasCoin.ActiveSelf ? offerHeight : plainHeight) + (full ? smallRowsHeight : 0f);
        card.Size = new Vector2(card.Size.X, height);
        foreach (var area in exits) area.AnchoredPosition = new Vector2(0f, full ? smallRowsHeight : 0f);
    }
}
