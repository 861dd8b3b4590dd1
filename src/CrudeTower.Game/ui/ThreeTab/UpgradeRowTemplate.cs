using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Game.UI.ThreeTab.Art;

namespace CrudeTower.Game.UI.ThreeTab;

/// <summary>
/// Builds one upgrade row: a paper card (itself the full-size buy button) with the picture on
/// the left, title, subtitle and benefit in the middle and the price button on the right, where
/// the locked and maximum buttons take its place when they apply. The badge sits on the price
/// button's corner.
/// </summary>
public static class UpgradeRowTemplate
{
    public const float RowHeight = 200f;
    public const float RowSpacing = 16f;

    /// <summary>Distance from one row to the next in the list.</summary>
    public const float RowPitch = RowHeight + RowSpacing;

    public static UiTemplate For(UpgradeRowKind kind) => new(parent => Build(parent, kind).GameObject);

    public static UpgradeRowView Build(GameObject parent, UpgradeRowKind kind)
    {
        var root = new GameObject("Row", parent);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(0f, RowHeight);
        var view = root.AddComponent<UpgradeRowView>();

        view.Card = GameWidgets.Card(root, "Card", BevelStyle.Paper, lip: 6f, cornerRadius: 30f);
        // The whole row, under the other widgets, buys too; it is hidden with the row's other buttons.
        var fullButton = UiBuilder.Panel(root, "FullPriceButton", Color.Clear);
        view.FullPriceButton = fullButton.GameObject.AddComponent<Button>();
        view.FullPriceButton.ColorTint = false;
        view.FullPriceButton.PressScale = 1f;

        var frame = UiBuilder.Panel(root, "PictureFrame", Palette.CreamDark, 26f);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 2f), new Vector2(168f, 168f));
        view.Icon = UiBuilder.Image(frame.GameObject, "Icon", "");
        view.Icon.RectTransform.Stretch(6f);
        view.Icon.RaycastTarget = false;
        view.LockIcon = Lock(frame.GameObject, "LockIcon", 96f);

        var level = UiBuilder.Panel(frame.GameObject, "LevelPill", Palette.Oil.WithAlpha(0.82f), 20f);
        level.RaycastTarget = false;
        // As wide as the picture: "Level 0" is longer in some languages ("مستوى 0").
        level.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(168f, 48f));
        view.LevelPill = level.GameObject;
        view.LevelText = Line(level.GameObject, "Level", Fonts.Tiny, Palette.Gold, TextAlignment.MiddleCenter);
        view.LevelText.RectTransform.Stretch(4f);

        var textLeft = 206f;
        view.NameText = Line(root, "Name", Fonts.Body, Palette.Ink, TextAlignment.MiddleLeft);
        // Two lines for a long name ("Tanques de almacenamiento"), above the line under it.
        view.NameText.Wrap = true;
        view.NameText.LineSpacing = 0.95f;
        view.NameText.RectTransform.Place(new Vector2(0f, 1f), new Vector2(textLeft, -16f), new Vector2(440f, 66f));
        // A staff row shows the member's role as its title; the other lists show a second line under the title.
        var staff = kind == UpgradeRowKind.Staff;
        view.DesignationText = Line(root, "Designation", staff ? Fonts.Body : Fonts.Small, staff ? Palette.Ink : Palette.InkSoft, TextAlignment.MiddleLeft);
        view.DesignationText.RectTransform.Place(new Vector2(0f, 1f), new Vector2(textLeft, staff ? -24f : -84f), new Vector2(440f, staff ? 58f : 44f));
        view.ExpansionNoticeText = Line(root, "ExpansionNotice", Fonts.Tiny, Palette.InkSoft, TextAlignment.MiddleLeft);
        view.ExpansionNoticeText.RectTransform.Place(new Vector2(0f, 1f), new Vector2(textLeft, -84f), new Vector2(440f, 44f));
        view.ExpansionNoticeText.GameObject.SetActive(false);

        var benefitLeft = kind == UpgradeRowKind.Operation ? textLeft + 56f : textLeft;
        view.ResetHRIconObject = Mark(root, "HourMark", ThreeTabArt.HourMark, textLeft);
        view.ResetCAPIconObject = Mark(root, "CapacityMark", ThreeTabArt.CapacityMark, textLeft);
        view.BenefitText = Line(root, "Benefit", Fonts.Small, Palette.GreenDark, TextAlignment.MiddleLeft);
        view.BenefitText.RectTransform.Place(new Vector2(0f, 0f), new Vector2(benefitLeft, 26f), new Vector2(440f - (benefitLeft - textLeft), 50f));

        var perk = UiBuilder.Panel(root, "Perk", Palette.Purple, 18f);
        perk.RaycastTarget = false;
        perk.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-290f, -14f), new Vector2(120f, 46f));
        view.ResetObject = perk.GameObject;
        view.ResetText = Line(perk.GameObject, "Text", Fonts.Tiny, Palette.White, TextAlignment.MiddleCenter);
        view.ResetText.RectTransform.Stretch(2f);
        perk.GameObject.SetActive(false);

        var buttonPlace = (Anchor: new Vector2(1f, 0.5f), Position: new Vector2(-22f, -2f), Size: new Vector2(252f, 132f));
        view.PriceButton = GameWidgets.Button(root, "PriceButton", "", BevelStyle.Green, null, Fonts.Large);
        view.PriceButton.RectTransform.Place(buttonPlace.Anchor, buttonPlace.Position, buttonPlace.Size);
        view.PriceText = view.PriceButton.GameObject.Find("Label")!.GetComponent<Text>()!;
        view.PriceText.OutlineColor = Palette.GreenDark;

        view.LockedButton = GameWidgets.Button(root, "LockedButton", "", BevelStyle.Grey, null, Fonts.Large);
        view.LockedButton.RectTransform.Place(buttonPlace.Anchor, buttonPlace.Position, buttonPlace.Size);
        view.LockIcon2 = Lock(view.LockedButton.GameObject, "LockIcon", 76f);

        view.MaxButton = GameWidgets.Button(root, "MaxButton", "MAX", BevelStyle.Gold, null, Fonts.Large);
        view.MaxButton.RectTransform.Place(buttonPlace.Anchor, buttonPlace.Position, buttonPlace.Size);
        view.MaxButton.GameObject.Find("Label")!.GetComponent<Text>()!.OutlineColor = Palette.GoldDark;

        var holder = UiBuilder.Node(root, "Notification");
        holder.Place(buttonPlace.Anchor, buttonPlace.Position, buttonPlace.Size);
        view.AllNotificationObject = holder.GameObject;
        var badgeHost = UiBuilder.Node(holder.GameObject, "Badge");
        var indicator = badgeHost.GameObject.AddComponent<Indicator>();
        indicator._indicatorType = kind switch
        {
            UpgradeRowKind.Territory => IndicatorType.TERRITORY_UPGRADE,
            UpgradeRowKind.Staff => IndicatorType.CHARACTER_UPGRADE,
            _ => IndicatorType.OPERATION_UPGRADE,
        };
        var marker = GameWidgets.Badge(badgeHost.GameObject);
        marker.RectTransform.AnchoredPosition = new Vector2(14f, 14f);
        marker.GameObject.SetActive(false);
        indicator._indicatorGO = marker.GameObject;
        view.Indicator = indicator;
        // Shown by the row only while it can be bought.
        badgeHost.GameObject.SetActive(false);

        return view;
    }

    private static Text Line(GameObject parent, string name, float size, Color color, TextAlignment alignment)
    {
        var text = UiBuilder.Label(parent, name, "", size, color, alignment);
        text.AutoSize = true;
        text.Wrap = false;
        // Long names shrink to fit, but never below the smallest readable size.
        text.MinFontSize = Math.Max(Fonts.Tiny, size * 0.6f);
        return text;
    }

    private static GameObject Lock(GameObject parent, string name, float size)
    {
        var image = UiBuilder.Image(parent, name, ThreeTabArt.Lock);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    private static GameObject Mark(GameObject parent, string name, string sprite, float left)
    {
        var image = UiBuilder.Image(parent, name, sprite);
        image.RectTransform.Place(new Vector2(0f, 0f), new Vector2(left, 28f), new Vector2(46f, 46f));
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }
}
