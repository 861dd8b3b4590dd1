/*
 * Lays out the developer panel from top to bottom and returns the widgets that CheatUIHandler
 * reads or writes later. A running offset y, negative downward from the body's top edge, is passed
 * by reference through the helpers, and each block lowers it by its own height and gap, so the
 * order of the calls is the order on screen. The clear-data button stands apart, anchored to the
 * bottom edge. Clicks go directly to the handler's methods.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Tutorial.Developer;

/// <summary>
/// Builds the developer panel: the money row, the mission jump, the ad test grid (a row per network,
/// a column per entry), the two network orders and the clear-data button, in one tall window.
/// </summary>
internal static class CheatUILayout
{
    /// <summary>
    /// Horizontal sizes are worked out from this width: a half column is 928 / 2 - 10 = 454, which
    /// leaves 20 between two halves.
    /// </summary>
    private const float Width = 928f;
    private const float RowHeight = 104f;

    /// <summary>
    /// The returned view has to be assigned to the handler before its OnInitialise runs, because
    /// that method first writes "1" into the input field.
    /// </summary>
    public static CheatUIView Build(CheatUIHandler panel, Func<string, string> translate)
    {
        var root = panel.GameObject;
        DialogLayout.Prepare(root, PanelLayers.Popup);
        var view = new CheatUIView();
        var window = GameWidgets.Window(root, translate("Developer/title"), new Vector2(1000f, 1760f), panel.OnExitAnimation);
        view.Close = window.Close!;
        var body = window.Body.GameObject;

        // Traced through the blocks, y goes from -10 to -76 after the money heading, -194 after
        // the input row, -312 after the money buttons, -496 after the mission block, -562 after
        // the ads heading, -1122 after the grid and -1240 after the last row. The order boxes, 256
        // high, therefore end at -1496.
        var y = -10f;
        Heading(body, "MoneyHeading", translate("Developer/money"), ref y);
        view.InputField = UiBuilder.InputField(body, "CheatInput", translate("Developer/amountHint"), Palette.Paper, Palette.Ink, Fonts.Body);
        view.InputField.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, y), new Vector2(Width / 2f - 10f, RowHeight));
        // With anchor and pivot both in the top left corner, x and y name the box's own top left
        // corner, and the box extends right and down from there.
        view.InputField.RectTransform.Pivot = new Vector2(0f, 1f);
        view.InputField.CharacterLimit = 40;
        // The new text is ignored here because OnChangeInput reads the field itself; it does
        // nothing until the manager is set.
        view.InputField.OnValueChanged += _ => panel.OnChangeInput();
        view.InputFieldOutput = UiBuilder.Label(body, "CheatOutput", "", Fonts.Large, Palette.Ink);
        view.InputFieldOutput.RectTransform.Place(new Vector2(1f, 1f), new Vector2(0f, y), new Vector2(Width / 2f - 10f, RowHeight));
        // Anchored and pivoted at the right edge, so this half needs no x offset of its own.
        view.InputFieldOutput.RectTransform.Pivot = new Vector2(1f, 1f);
        y -= RowHeight + 14f;
        Row(body, ref y,
            ("ExtraMoneyButton", translate("Developer/addMoney"), BevelStyle.Green, panel.OnClickExtraMoneyButton),
            ("ExtraMoneyForLevelButton", translate("Developer/addMoneyForLevel"), BevelStyle.Blue, panel.OnClickExtraMoneyForLevelButton),
            ("MinusExtraMoneyButton", translate("Developer/removeMoney"), BevelStyle.Red, panel.OnClickMinusExtraMoneyButton));

        Heading(body, "MissionHeading", translate("Developer/mission"), ref y);
        // The mission row is placed by hand with gaps of 20: minus at 0 to 150, the number at 170
        // to 320, plus at 340 to 490, and the jump button from 510 over the remaining 418. The
        // minus button is kept in a variable because its height sets the step to the next block.
        var minus = Button(body, "MinusMission", "-", BevelStyle.Orange, panel.MinusMission, 0f, y, 150f);
        // The "0" is only a start value; ShowMission replaces it when the panel opens.
        view.MissionTextElement = UiBuilder.Label(body, "MissionNumber", "0", Fonts.Large, Palette.Ink);
        view.MissionTextElement.RectTransform.Place(new Vector2(0f, 1f), new Vector2(170f, y), new Vector2(150f, RowHeight));
        view.MissionTextElement.RectTransform.Pivot = new Vector2(0f, 1f);
        Button(body, "PlusMission", "+", BevelStyle.Orange, panel.PlusMission, 340f, y, 150f);
        Button(body, "MissionOkayButton", translate("Developer/jump"), BevelStyle.Green, panel.MissionOkayButton, 510f, y, Width - 510f);
        y -= minus.RectTransform.SizeDelta.Y + 14f;

        Heading(body, "AdsHeading", translate("Developer/ads"), ref y);
        AdGrid(body, panel, translate, ref y);
        Row(body, ref y,
            ("ShowMediationTestSuite", translate("Developer/testSuite"), BevelStyle.Purple, panel.ShowMediationTestSuite),
            ("ShowAdInspector", translate("Developer/adInspector"), BevelStyle.Purple, panel.ShowAdInspector));

        // Both boxes share one y, the second starting at 928 / 2 + 10 = 474. Nothing is stacked
        // below them, so y is not lowered again.
        view.ActiveAdNetworks = Order(body, "ActiveAdNetworks", translate("Developer/rewardedOrder"), 0f, y);
        view.ActiveInterstitialAdNetworks = Order(body, "ActiveInterstitialAdNetworks", translate("Developer/interstitialOrder"), Width / 2f + 10f, y);

        var clear = GameWidgets.Button(body, "ClearDataButton", translate("Developer/clearData"), BevelStyle.Red, panel.ClearDataButton, Fonts.Body);
        // This position does not depend on y, so blocks added above move the order boxes toward
        // this button without pushing it down.
        clear.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(Width, RowHeight));
        return view;
    }

    /// <summary>
    /// A section per entry (load or show, interstitial or video): its name across the body, then a
    /// button per network, named after the entry it calls. The entry's name has the whole width, as
    /// some languages say it in one long word ("межстраничную").
    /// </summary>
    private static void AdGrid(GameObject body, CheatUIHandler panel, Func<string, string> translate, ref float y)
    {
        // The headings, the entry names and each network's Entries array are matched by index and
        // must keep the same order. Index 2 with AdMob, for example, gives the heading
        // "Developer/requestVideo" and a button named "RequestVideoAdMob" that calls
        // panel.RequestVideoAdMob.
        var columns = new[] { "Developer/requestInterstitial", "Developer/showInterstitial", "Developer/requestVideo", "Developer/showVideo" };
        string[] entries = ["RequestInterstitial", "ShowInterstitial", "RequestVideo", "ShowVideo"];
        var networks = new (string Name, string Label, Action[] Entries)[]
        {
            ("AdMob", AdNetworkNames.AdMob, [panel.RequestInterstitialAdMob, panel.ShowInterstitialAdMob, panel.RequestVideoAdMob, panel.ShowVideoAdMob]),
            ("AppLovin", AdNetworkNames.AppLovin, [panel.RequestInterstitialAppLovin, panel.ShowInterstitialAppLovin, panel.RequestVideoAppLovin, panel.ShowVideoAppLovin]),
            ("Chartboost", AdNetworkNames.Chartboost, [panel.RequestInterstitialChartboost, panel.ShowInterstitialChartboost, panel.RequestVideoChartboost, panel.ShowVideoChartboost]),
            ("Facebook", "facebook", [panel.RequestInterstitialFacebook, panel.ShowInterstitialFacebook, panel.RequestVideoFacebook, panel.ShowVideoFacebook]),
        };
        // Four networks give (928 - 3 * 8) / 4 = 226, so the buttons start at 0, 234, 468 and 702
        // and the last ends at 928. Another network narrows them all.
        var cell = (Width - (networks.Length - 1) * 8f) / networks.Length;
        for (var c = 0; c < columns.Length; c++)
        {
            var head = UiBuilder.Label(body, "Column" + c, translate(columns[c]), Fonts.Tiny, Palette.InkSoft, TextAlignment.MiddleLeft);
            head.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, y), new Vector2(Width, 44f));
            head.RectTransform.Pivot = new Vector2(0f, 1f);
            y -= 48f;
            for (var n = 0; n < networks.Length; n++)
                Button(body, entries[c] + networks[n].Name, networks[n].Label, BevelStyle.Blue, networks[n].Entries[c], n * (cell + 8f), y, cell, 80f);
            // Buttons 80 high plus a gap of 12; with the 48 for the heading, a section takes 140
            // and the four sections 560.
            y -= 92f;
        }
    }

    // A row of equal buttons across the body.
    private static void Row(GameObject body, ref float y, params (string Name, string Label, BevelStyle Style, Action OnClick)[] buttons)
    {
        // Three buttons come to about 301 each and two to 458, with gaps of 12 between them.
        var width = (Width - (buttons.Length - 1) * 12f) / buttons.Length;
        for (var i = 0; i < buttons.Length; i++)
            Button(body, buttons[i].Name, buttons[i].Label, buttons[i].Style, buttons[i].OnClick, i * (width + 12f), y, width);
        y -= RowHeight + 14f;
    }

    /// <summary>
    /// Callers that give no height get a full row; the ad grid asks for 80 to keep its sections
    /// low.
    /// </summary>
    private static Button Button(GameObject body, string name, string text, BevelStyle style, Action onClick, float x, float y, float width, float height = RowHeight)
    {
        var button = GameWidgets.Button(body, name, text, style, onClick, Fonts.Small);
        button.RectTransform.Place(new Vector2(0f, 1f), new Vector2(x, y), new Vector2(width, height));
        button.RectTransform.Pivot = new Vector2(0f, 1f);
        return button;
    }

    private static void Heading(GameObject body, string name, string text, ref float y)
    {
        var heading = UiBuilder.Label(body, name, text, Fonts.Body, Palette.GoldDark, TextAlignment.MiddleLeft);
        heading.AutoSize = true;
        heading.MinFontSize = Fonts.Tiny;
        heading.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, y), new Vector2(Width, 60f));
        heading.RectTransform.Pivot = new Vector2(0f, 1f);
        // The label is 60 high, and 6 more separate it from the block it heads.
        y -= 66f;
    }

    // A titled box whose text the ad service fills with one network per line.
    private static Text Order(GameObject body, string name, string title, float x, float y)
    {
        // The box takes the name with "Box" added, so that the plain name stays with the text that
        // the handler fills.
        var box = GameWidgets.Card(body, name + "Box", BevelStyle.Cream, lip: 4f, cornerRadius: 20f);
        box.RectTransform.Place(new Vector2(0f, 1f), new Vector2(x, y), new Vector2(Width / 2f - 10f, 256f));
        box.RectTransform.Pivot = new Vector2(0f, 1f);
        var caption = UiBuilder.Label(box.GameObject, "Title", title, Fonts.Small, Palette.InkSoft);
        // Two lines where the title is long ("インタースティシャルネットワーク").
        caption.AutoSize = true;
        caption.MinFontSize = Fonts.Tiny;
        caption.LineSpacing = 0.95f;
        // Room for two lines at the smallest size. The caption ends at 8 + 2 * Fonts.Tiny + 6
        // below the box's top, which has to stay within the 86 kept free above the network list.
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(Width / 2f - 40f, 2f * Fonts.Tiny + 6f));
        var text = UiBuilder.Label(box.GameObject, name, "", Fonts.Small, Palette.Ink);
        text.RectTransform.Stretch();
        // The insets leave the list 454 - 32 = 422 wide and 256 - 86 - 12 = 158 high.
        text.RectTransform.OffsetMax = new Vector2(-16f, -86f);
        text.RectTransform.OffsetMin = new Vector2(16f, 12f);
        return text;
    }
}
