/*
 * Builds the widgets of one decor catalogue row and hands them to the row's
 * CustomizeItemUIHandler. For wraps Build in a template, which the catalogue panel instantiates
 * once per decor object before filling in the picture, name and unlock text. Build makes the
 * widgets for every state at once, some on the same spot, and the handler's UpdateUI and
 * EnableAdButton then choose which are visible. Each handler property must be assigned here,
 * because the handler uses them without null checks.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.Decor;

/// <summary>
/// Builds one catalogue row: a paper card with the decor object's picture in a frame (dark with a
/// padlock while locked), its name and unlock level, and on the right the locate button or the
/// video offer's button.
/// </summary>
internal static class CustomizeItemTemplate
{
    public const float RowHeight = 190f;
    /// <summary>
    /// Used by the catalogue panel when it creates the scrolled list, not by the row itself.
    /// </summary>
    public const float RowSpacing = 14f;

    public static UiTemplate For(Func<string, string> translate) => new(parent => Build(parent, translate).GameObject);

    public static CustomizeItemUIHandler Build(GameObject parent, Func<string, string> translate)
    {
        var root = new GameObject("Row", parent);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(0f, RowHeight);
        // Added before the buttons, since they take its methods as their click actions.
        var row = root.AddComponent<CustomizeItemUIHandler>();
        GameWidgets.Card(root, "Card", BevelStyle.Paper, lip: 6f, cornerRadius: 30f).RaycastTarget = false;

        var frame = UiBuilder.Panel(root, "PictureFrame", Palette.CreamDark, 26f);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 2f), new Vector2(160f, 160f));
        // The sprite stays empty until the panel's OnInitialise sets it; UpdateUI later tints it
        // while the row is locked.
        row.itemImageElement = UiBuilder.Image(frame.GameObject, "Picture", "");
        row.itemImageElement.RectTransform.Stretch(12f);
        row.itemImageElement.RaycastTarget = false;
        var padlock = UiBuilder.Image(frame.GameObject, "Locked", UiSprites.Lock);
        padlock.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        padlock.RaycastTarget = false;
        // Despite its name this property holds the padlock, which UpdateUI switches on for locked
        // rows.
        row.secretBonusText = padlock.GameObject;

        row.itemNameTextElement = Line(root, "Name", Fonts.Body, Palette.Ink);
        row.itemNameTextElement.RectTransform.Place(new Vector2(0f, 1f), new Vector2(200f, -30f), new Vector2(452f, 60f));
        row.itemUnlockDetailElement = Line(root, "UnlockDetail", Fonts.Small, Palette.InkSoft);
        // Two lines where a language says it at length ("Odblokowanie na poziomie 6").
        row.itemUnlockDetailElement.Wrap = true;
        row.itemUnlockDetailElement.LineSpacing = 0.95f;
        row.itemUnlockDetailElement.RectTransform.Place(new Vector2(0f, 0f), new Vector2(200f, 24f), new Vector2(452f, 74f));
        // Overlaps the unlock text's area, so it starts hidden, and the handler keeps it off on
        // each refresh.
        var notice = Line(root, "FloorNotice", Fonts.Tiny, Palette.BlueDark);
        notice.RectTransform.Place(new Vector2(0f, 0f), new Vector2(200f, 34f), new Vector2(452f, 50f));
        notice.GameObject.SetActive(false);
        row.notification = notice.GameObject;

        // As wide as "Unlock" is in every language ("Freischalten").
        var place = (Anchor: new Vector2(1f, 0.5f), Position: new Vector2(-22f, -2f), Size: new Vector2(256f, 120f));
        // The three buttons share one place, so at most one may be active. UpdateUI turns all of
        // them off before showing one, and EnableAdButton hides the other two.
        row.locateButton = GameWidgets.Button(root, "LocateButton", translate("Customize/locate"), BevelStyle.Blue, row.LocateButton, Fonts.Body);
        row.locateButton.RectTransform.Place(place.Anchor, place.Position, place.Size);
        var grey = GameWidgets.Button(root, "LocateButtonGrey", translate("Customize/locate"), BevelStyle.Grey, null, Fonts.Body);
        grey.RectTransform.Place(place.Anchor, place.Position, place.Size);
        grey.Interactable = false;
        row.locateButtonGrey = grey.GameObject;
        row.adButton = GameWidgets.Button(root, "AdButton", translate("Customize/unlockNow"), BevelStyle.Purple, row.OnClickAdButton, Fonts.Small);
        row.adButton.RectTransform.Place(place.Anchor, place.Position, place.Size);
        return row;
    }

    private static Text Line(GameObject parent, string name, float size, Color color)
    {
        var text = UiBuilder.Label(parent, name, "", size, color, TextAlignment.MiddleLeft);
        text.AutoSize = true;
        text.Wrap = false;
        // Text may shrink to 60% of its size but never below Tiny: size 50 could go down to 30 if
        // Tiny is no larger. The floor notice, already at Tiny, cannot shrink.
        text.MinFontSize = Math.Max(Fonts.Tiny, size * 0.6f);
        text.RaycastTarget = false;
        return text;
    }
}
