/*
 * Creates the widget tree of the passive income panel in code and hands back the references that
 * the panel's handler updates later. Build runs from the handler's initialisation, binds the
 * close, collect, ad and increase-size buttons to the handler's click methods, and uses Pill and
 * Level for the repeated cards and the oil overlay. Amounts start as empty texts, since the
 * handler writes them when the panel opens and on each refresh. The one piece of live behaviour
 * kept here is the link from the slider to the tank's oil level.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Game.UI.ThreeTab.Art;

namespace CrudeTower.Game.UI.PassiveIncome;

/// <summary>
/// Builds the passive income panel: a window with the storage tank picture, the rate and capacity
/// pills, the fill bar with its amount, the doubling offer and the collect and increase-size buttons.
/// </summary>
internal static class PassiveIncomeLayout
{
    /// <summary>
    /// Adds new children under the panel's object on every call, so the handler calls it only while
    /// its View is still null.
    /// </summary>
    public static PassiveIncomeView Build(PassiveIncomeHandler panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Panel);

        var view = new PassiveIncomeView();
        var window = GameWidgets.Window(root, translate("PassiveIncome/title"), new Vector2(940f, 1320f), panel.OnClickCloseButton);
        // Keeps the title label because the handler rewrites it on opening when the translation
        // contains a "$", putting the player's currency symbol there.
        view.TitleText = window.Title;
        // The handler hides this close button while a doubled payout waits to be collected.
        view.BackButton = window.Close!.GameObject;
        var body = window.Body.GameObject;

        var picture = UiBuilder.Image(body, "Tank", ThreeTabArt.PassiveVault);
        picture.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(330f, 330f));
        picture.RaycastTarget = false;
        view.TankLevel = Level(picture);

        view.RateText = Pill(body, "Rate", translate("PassiveIncome/rate"), ThreeTabArt.HourMark, new Vector2(-214f, -360f));
        view.CapacityText = Pill(body, "Capacity", translate("PassiveIncome/capacity"), ThreeTabArt.CapacityMark, new Vector2(214f, -360f));

        // The slider holds the room left, filled from the right: the oil colour behind it is what is stored.
        view.Slider = UiBuilder.Slider(body, "Bar", Palette.Gold, Palette.Oil.WithAlpha(0.85f), 36f);
        view.Slider.Direction = SliderDirection.RightToLeft;
        // The scale is a percentage of room left, and the handler also reads it as state: a value
        // of exactly 0 means a full store when collecting and at the end of loading. Keep 0 as
        // "full" if the bar changes.
        view.Slider.MaxValue = 100f;
        view.Slider.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -560f), new Vector2(800f, 96f));
        // The tank's sight glass follows the bar: the slider holds the room left, the glass the oil stored.
        void ShowLevel(float room) => view.TankLevel.FillAmount = 1f - room / view.Slider.MaxValue;
        // With 30 stored of 120 the handler sets the slider to 75, so the glass fills to 1 - 75 /
        // 100 = 0.25. MaxValue must be set before the first call, as it is the divisor.
        view.Slider.OnValueChanged += ShowLevel;
        // Subscribing draws nothing by itself, so this call matches the glass to the slider's
        // starting value.
        ShowLevel(view.Slider.Value);
        view.BarText = UiBuilder.Label(view.Slider.GameObject, "Text", "", Fonts.Body, Palette.White);
        view.BarText.AutoSize = true;
        view.BarText.Wrap = false;
        view.BarText.OutlineColor = Palette.Outline;
        view.BarText.OutlineWidth = 3f;
        view.BarText.RectTransform.Stretch(10f);

        view.EarnedText = UiBuilder.Label(body, "Earned", "", Fonts.Body, Palette.GreenDark);
        view.EarnedText.AutoSize = true;
        view.EarnedText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -680f), new Vector2(820f, 70f));

        // The hint overlaps the earned text and the video offer. That works because the handler
        // shows the hint only while the store is not full, and the other two only when it is.
        var hint = UiBuilder.Label(body, "Hint", translate("PassiveIncome/hint"), Fonts.Small, Palette.InkSoft);
        hint.AutoSize = true;
        hint.MinFontSize = Fonts.Tiny;
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -700f), new Vector2(780f, 180f));
        view.HintText = hint.GameObject;

        var offer = GameWidgets.Card(body, "VideoOffer", BevelStyle.Purple, lip: 6f, cornerRadius: 26f);
        offer.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -766f), new Vector2(820f, 150f));
        var offerText = UiBuilder.Label(offer.GameObject, "Text", translate("PassiveIncome/watchAd"), Fonts.Small, Palette.White, TextAlignment.MiddleLeft);
        offerText.AutoSize = true;
        offerText.MinFontSize = Fonts.Tiny;
        offerText.RectTransform.Stretch();
        offerText.RectTransform.OffsetMin = new Vector2(30f, 14f);
        // The right inset of 250 clears the ad button, which takes 210 plus a margin of 20, and
        // leaves a gap of 20.
        offerText.RectTransform.OffsetMax = new Vector2(-250f, -10f);
        view.AdButton = GameWidgets.Button(offer.GameObject, "AdButton", translate("PassiveIncome/double"), BevelStyle.Gold, panel.OnClickAdButton, Fonts.Large);
        view.AdButton.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 2f), new Vector2(210f, 108f));
        offer.GameObject.SetActive(false);
        view.VideoOfferPanel = offer.GameObject;

        // The handler casts this button's target graphic to BevelBox to dim it, so a replacement
        // needs that graphic type too.
        view.CollectButton = GameWidgets.Button(body, "Collect", translate("PassiveIncome/collect"), BevelStyle.Green, panel.OnClickCollectButton, Fonts.Title);
        view.CollectButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-200f, 20f), new Vector2(380f, 150f));
        var marker = GameWidgets.Badge(view.CollectButton.GameObject, "DoubleReward", "x2");
        marker.RectTransform.SizeDelta = new Vector2(96f, 70f);
        marker.Color = Palette.Purple;
        marker.GameObject.SetActive(false);
        view.DoubleRewardMarker = marker.GameObject;

        view.IncreaseSizeButton = GameWidgets.Button(body, "IncreaseSize", translate("PassiveIncome/increaseSize"), BevelStyle.Orange, panel.OnClickIncreaseSizeButton, Fonts.Body);
        view.IncreaseSizeButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(200f, 20f), new Vector2(380f, 150f));
        return view;
    }

    /// <summary>The oil level over the picture's sight glass.</summary>
    private static Image Level(Image picture)
    {
        // Side length that turns the sight glass's pixel coordinates into fractions of the
        // picture.
        const float sprite = 256f;
        var glass = UpgradeIconPainter.SightGlass;
        var level = UiBuilder.Image(picture.GameObject, "Level", ThreeTabArt.TankLevel);
        level.RaycastTarget = false;
        // Glass coordinates count down from the top while anchors count up from the bottom, so
        // YMax gives the lower anchor. A glass from Y 64 to 160 would get anchors 0.375 to 0.75.
        level.RectTransform.AnchorMin = new Vector2(glass.X / sprite, 1f - glass.YMax / sprite);
        level.RectTransform.AnchorMax = new Vector2(glass.XMax / sprite, 1f - glass.Y / sprite);
        // Zero offsets leave the size to the anchors alone, so the oil stays on the glass at any
        // picture size.
        level.RectTransform.OffsetMin = Vector2.Zero;
        level.RectTransform.OffsetMax = Vector2.Zero;
        level.FillMethod = FillMethod.Vertical;
        level.FillOrigin = FillOrigin.Start;
        return level;
    }

    /// <summary>
    /// Returns only the amount label, as the caption and icon stay as built.
    /// </summary>
    private static Text Pill(GameObject parent, string name, string caption, string icon, Vector2 position)
    {
        var card = GameWidgets.Card(parent, name, BevelStyle.Paper, lip: 4f, cornerRadius: 26f);
        // Tall enough for a caption of two lines ("Tempo na godzinę") over the amount.
        card.RectTransform.Place(new Vector2(0.5f, 1f), position, new Vector2(404f, 176f));
        var image = UiBuilder.Image(card.GameObject, "Icon", icon);
        image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(86f, 86f));
        image.RaycastTarget = false;
        var label = UiBuilder.Label(card.GameObject, "Caption", caption, Fonts.Tiny, Palette.InkSoft, TextAlignment.MiddleLeft);
        label.LineSpacing = 0.95f;
        label.RectTransform.Place(new Vector2(0f, 1f), new Vector2(112f, -12f), new Vector2(280f, 2f * Fonts.Tiny + 6f));
        var value = UiBuilder.Label(card.GameObject, "Value", "", Fonts.Small, Palette.Ink, TextAlignment.MiddleLeft);
        value.AutoSize = true;
        value.MinFontSize = Fonts.Tiny;
        value.Wrap = false;
        value.RectTransform.Place(new Vector2(0f, 0f), new Vector2(116f, 18f), new Vector2(276f, 70f));
        return value;
    }
}
