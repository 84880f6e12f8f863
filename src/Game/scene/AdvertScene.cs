/*
 * Builds the advert objects in code and returns the wrapper that drives them. Build makes a root
 * object, hangs the banner canvas and the card canvas under it, then adds the two services and the
 * ManagerAds that holds them as main and backup. Both services share the one card, while the
 * banner strip goes to the main service alone. The strip and the card start inactive, on canvases
 * that are themselves active.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The adverts wrapper with its two local stand-in services: the banner strip on a canvas above
/// the menus, and the advert card on one above everything else, the loading screen included.
/// </summary>
public static class AdvertScene
{
    public const string RootName = "Adverts";
    /// <summary>
    /// The card's order must stay above the banner's, and both must keep their places relative to
    /// the menus and the loading screen.
    /// </summary>
    public const int BannerSortOrder = 50;
    public const int CardSortOrder = 150;
    public const float BannerHeight = 90f;

    public static ManagerAds Build(World world, GameObject root)
    {
        var obj = world.CreateObject(RootName, root);
        var strip = BuildBanner(world, obj);
        var card = BuildCard(world, obj);

        // The views are built first because the services take references to them here.
        var network = obj.AddComponent<LocalAdNetwork>();
        network.bannerStrip = strip;
        network.card = card;
        var backup = obj.AddComponent<LocalBackupAds>();
        backup.card = card;
        var ads = obj.AddComponent<ManagerAds>();
        ads.mainService = network;
        ads.backupService = backup;
        return ads;
    }

    static GameObject BuildBanner(World world, GameObject parent)
    {
        var canvas = world.CreateObject("BannerCanvas", parent);
        canvas.AddComponent<Canvas>().SortOrder = BannerSortOrder;
        // The offset is half the strip's height, 45 of 90, measured from the canvas edge it is
        // anchored to.
        var strip = MainScene.Box(world, canvas, "Banner", new Vector2(0.5f, 1f), new Vector2(0f, -BannerHeight / 2f), new Vector2(Canvas.Width, BannerHeight));
        strip.SetActive(false);
        var image = strip.AddComponent<UiImage>();
        image.Color = Color.Hex("#1B1F2E") with { A = 0.92f };
        // The picture and the label both opt out of raycasts, so the strip does not catch presses
        // meant for the menus.
        image.RaycastTarget = false;
        var label = MainScene.Text(world, strip, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, 30f);
        label.Text = "Advert (simulated locally)";
        label.Color = Color.Hex("#C9CEDD");
        label.RaycastTarget = false;
        Widen(label, 900f);
        return strip;
    }

    static AdCard BuildCard(World world, GameObject parent)
    {
        var canvas = world.CreateObject("CardCanvas", parent);
        canvas.AddComponent<Canvas>().SortOrder = CardSortOrder;
        // Created inactive, so the card stays unseen while its parts are still being added and
        // wired.
        var obj = world.CreateObject("AdCard", canvas, active: false);
        obj.AddComponent<UiRect>().Stretch();
        obj.AddComponent<UiImage>().Color = Color.Black with { A = 0.78f };
        obj.AddComponent<ModalPanel>();
        var card = obj.AddComponent<AdCard>();
        // The button sits on the stretched, darkened object itself, so the backdrop's press area
        // is the whole canvas and not just the panel.
        card.backdrop = obj.AddComponent<UiButton>();

        var panel = MainScene.Box(world, obj, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 520f));
        var panelImage = panel.AddComponent<UiImage>();
        panelImage.Shape = ImageShape.RoundedRect;
        panelImage.Color = Color.Hex("#26243A");
        card.titleTxt = MainScene.Text(world, panel, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 90f), 52f);
        card.titleTxt.Bold = true;
        var note = MainScene.Text(world, panel, "Note", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), 30f);
        note.Text = "Simulated locally: no advert service is reached";
        card.countdownTxt = MainScene.Text(world, panel, "Countdown", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), 38f);
        // 840 within the 900-wide panel leaves 30 free on either side of the centred texts.
        foreach (var text in new[] { card.titleTxt, note, card.countdownTxt }) Widen(text, 840f);

        var close = MainScene.Box(world, panel, "CloseButton", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(240f, 84f));
        var closeImage = close.AddComponent<UiImage>();
        closeImage.Shape = ImageShape.RoundedRect;
        closeImage.Color = Color.Hex("#4CAF6A");
        card.closeBtn = close.AddComponent<UiButton>();
        MainScene.Text(world, close, "Label", new Vector2(0.5f), Vector2.Zero, 36f).Text = "Close";
        return card;
    }

    /// <summary>
    /// Changes the width alone and keeps the height. The text must already have a UiRect, as the
    /// lookup is not checked for null.
    /// </summary>
    static void Widen(UiText text, float width)
    {
        var rect = text.GetComponent<UiRect>()!;
        rect.Size = rect.Size with { X = width };
    }
}
