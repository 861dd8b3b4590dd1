/*
 * Creates the banner's card, icon and two texts under a given root and returns them with the card
 * hidden. NotificationHandler holds the result, writes Title and Description, and then switches
 * Banner on and off; timing, sound and translation are its work.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.MissionBanner;

/// <summary>The mission banner's widgets: a card near the top of the screen with a title over the objective's text.</summary>
public sealed class MissionBannerView
{
    /// <summary>
    /// The card, not the root: hiding it leaves the root and its components active.
    /// </summary>
    public GameObject Banner { get; private set; } = null!;

    public Text Title { get; private set; } = null!;

    public Text Description { get; private set; } = null!;

    public static MissionBannerView Build(GameObject root)
    {
        DialogLayout.Prepare(root, PanelLayers.Banner);

        var card = GameWidgets.Card(root, "Banner", BevelStyle.Green, lip: 8f, cornerRadius: 34f);
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(900f, 190f));
        // Raycasts are off for the card, icon and texts alike, so a banner that appears over
        // buttons does not swallow taps.
        card.RaycastTarget = false;
        var icon = UiBuilder.Image(card.GameObject, "Icon", UiSprites.Missions);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(24f, 4f), new Vector2(120f, 120f));
        icon.RaycastTarget = false;

        var title = UiBuilder.Label(card.GameObject, "Title", "", Fonts.Body, Palette.White, TextAlignment.MiddleLeft);
        title.AutoSize = true;
        title.Wrap = false;
        title.OutlineColor = Palette.Outline;
        title.OutlineWidth = 3f;
        title.RaycastTarget = false;
        // Starts at 170 to clear the icon, which ends at 24 + 120 = 144.
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(170f, -18f), new Vector2(700f, 70f));

        var description = UiBuilder.Label(card.GameObject, "Description", "", Fonts.Small, Palette.White, TextAlignment.MiddleLeft);
        description.AutoSize = true;
        // Lets a long objective shrink to 80% of the Tiny size.
        description.MinFontSize = Fonts.Tiny * 0.8f;
        description.RaycastTarget = false;
        description.RectTransform.Place(new Vector2(0f, 0f), new Vector2(170f, 22f), new Vector2(700f, 90f));

        card.GameObject.SetActive(false);
        return new MissionBannerView { Banner = card.GameObject, Title = title, Description = description };
    }
}
