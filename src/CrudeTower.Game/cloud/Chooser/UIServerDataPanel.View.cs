/*
 * Creates the chooser's widgets in one pass and hands them to the other half of the class through
 * properties, which then only writes their values and shows or hides the panels. Build has to run
 * before OnInitialise, which already hides the confirmation panel, since every widget property is
 * null until then. Both columns come from the same helper, so they differ only in title, colour
 * and side. A choice button merely records the choice and opens the confirmation; its Yes button
 * carries the choice out.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Cloud.Chooser;

/// <summary>
/// The chooser's widgets: a window with the two columns side by side (level and its bar, balance,
/// money per second and per tap, prestige), a choice button under each, and the confirmation
/// panel over them.
/// </summary>
public sealed partial class UIServerDataPanel
{
    private const float ColumnWidth = 430f;
    /// <summary>
    /// Nominal height of a caption with its value: 44 + 70 = 114 fits in it. Row adds a gap of 24,
    /// so one whole index step moves a row down by 142.
    /// </summary>
    private const float RowHeight = 118f;

    /// <summary>
    /// The device widgets are rewritten on each Update while the chooser is open, so a value set
    /// here from elsewhere does not last.
    /// </summary>
    public Slider deviceSlider { get; private set; } = null!;
    public Text deviceLevel { get; private set; } = null!;
    public Text deviceBalance { get; private set; } = null!;
    public Text deviceMPS { get; private set; } = null!;
    public Text deviceMPC { get; private set; } = null!;
    public Text devicePrestige { get; private set; } = null!;

    /// <summary>
    /// The cloud widgets change only when UpdateServerUIData is called with a fetched copy.
    /// </summary>
    public Slider serverSlider { get; private set; } = null!;
    public Text serverLevel { get; private set; } = null!;
    public Text serverBalance { get; private set; } = null!;
    public Text serverMPS { get; private set; } = null!;
    public Text serverMPC { get; private set; } = null!;
    public Text serverPrestige { get; private set; } = null!;

    /// <summary>The confirmation panel.</summary>
    public GameObject notificationPanel { get; private set; } = null!;

    /// <summary>What the confirmation asks, for the pending choice.</summary>
    public Text notificationMessage { get; private set; } = null!;

    /// <summary>Built with the scene, before start-up.</summary>
    internal void Build(Func<string, string> translate)
    {
        DialogLayout.Prepare(GameObject, PanelLayers.Popup);
        var window = GameWidgets.Window(GameObject, translate("CloudSave/chooserTitle"), new Vector2(1000f, 1500f), null);
        var body = window.Body.GameObject;
        var message = DialogLayout.Message(body, translate("CloudSave/chooserMessage"));
        // Raises the message's lower edge, so that its text stays in the strip above the two
        // columns.
        message.RectTransform.OffsetMin = new Vector2(10f, 1180f);

        // The centre lies half a column plus 20 to the left, -235; the cloud column mirrors it at
        // 235, which leaves a gap of 40 between the two cards.
        var device = Column(body, "DeviceColumn", translate("CloudSave/device"), -ColumnWidth / 2f - 20f, BevelStyle.Blue, translate);
        (deviceSlider, deviceLevel, deviceBalance, deviceMPS, deviceMPC, devicePrestige) = device;
        var server = Column(body, "CloudColumn", translate("CloudSave/cloud"), ColumnWidth / 2f + 20f, BevelStyle.Orange, translate);
        (serverSlider, serverLevel, serverBalance, serverMPS, serverMPC, serverPrestige) = server;

        // The number passed on must match the cases in OnClickYesButton: 1 keeps the device copy,
        // 2 takes the cloud copy, and any other value is treated as No. The x is the column's own,
        // so the button lines up with its card.
        Choice(body, "DeviceChooseButton", translate("CloudSave/chooseDevice"), BevelStyle.Blue, () => OnClickChooseGameData(1), -ColumnWidth / 2f - 20f);
        Choice(body, "CloudChooseButton", translate("CloudSave/chooseCloud"), BevelStyle.Orange, () => OnClickChooseGameData(2), ColumnWidth / 2f + 20f);

        // Parented to the panel itself and not to the window's body, so it stretches over the
        // whole chooser.
        var confirm = UiBuilder.Node(GameObject, "Confirmation");
        confirm.Stretch();
        var question = GameWidgets.Window(confirm.GameObject, translate("CloudSave/confirmTitle"), new Vector2(860f, 640f), null);
        // Starts empty because the question depends on the choice; OnClickChooseGameData writes it
        // just before the panel is shown.
        notificationMessage = DialogLayout.Message(question.Body.GameObject, "");
        DialogLayout.Action(question.Body.GameObject, "ConfirmNoButton", translate("Settings/no"), BevelStyle.Grey, OnClickNoButton, -190f);
        DialogLayout.Action(question.Body.GameObject, "ConfirmYesButton", translate("Settings/yes"), BevelStyle.Green, OnClickYesButton, 190f);
        notificationPanel = confirm.GameObject;
    }

    /// <summary>
    /// Builds one card and returns its widgets in the order Build unpacks them. The five texts
    /// share a type, so a changed order still compiles and shows values under the wrong captions.
    /// </summary>
    private static (Slider, Text, Text, Text, Text, Text) Column(GameObject body, string name, string title, float x, BevelStyle style, Func<string, string> translate)
    {
        var card = GameWidgets.Card(body, name, BevelStyle.Cream, lip: 8f, cornerRadius: 32f);
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(x, -190f), new Vector2(ColumnWidth, 940f));
        var header = GameWidgets.Card(card.GameObject, "Header", style, lip: 8f, cornerRadius: 28f);
        header.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(ColumnWidth - 28f, 110f));
        var heading = UiBuilder.Label(header.GameObject, "Text", title, Fonts.Large, Color.White);
        heading.AutoSize = true;
        heading.RectTransform.Stretch(12f);

        var level = Row(card.GameObject, "Level", translate("MainMenu/level"), 0);
        var slider = UiBuilder.Slider(card.GameObject, "LevelBar", Palette.Track, Palette.Gold, 14f);
        // A full bar is 100, so both sources of the level's progress must supply it on that scale,
        // not as a fraction of 1.
        slider.MaxValue = 100f;
        // Comes to -280, just below the level's value, which starts at -184 and is 70 high.
        slider.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f - RowHeight - 12f), new Vector2(ColumnWidth - 80f, 30f));
        // The index 1.4 instead of 1 makes room for the level bar: the row starts at about -339,
        // while the bar ends near -310. The rows after it keep the same extra 0.4.
        var balance = Row(card.GameObject, "Balance", translate("CloudSave/balance"), 1.4f);
        var perSecond = Row(card.GameObject, "PerSecond", translate("MainMenu/perSecond"), 2.4f);
        var perTap = Row(card.GameObject, "PerTap", translate("MainMenu/perTap"), 3.4f);
        var prestige = Row(card.GameObject, "Prestige", translate("Prestige/yourPrestigeLevel"), 4.4f);
        return (slider, level, balance, perSecond, perTap, prestige);
    }

    /// <summary>A caption over its value, <paramref name="index"/> rows under the header.</summary>
    private static Text Row(GameObject card, string name, string caption, float index)
    {
        // Index 0 gives -140, just under the header, which ends near -124; index 4.4 gives about
        // -765, so the last value still ends inside the card's 940.
        var top = -140f - index * (RowHeight + 24f);
        var label = UiBuilder.Label(card, name + "Caption", caption, Fonts.Tiny, Palette.InkSoft);
        label.AutoSize = true;
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(ColumnWidth - 40f, 44f));
        var value = UiBuilder.Label(card, name, "", Fonts.Large, Palette.Ink);
        value.AutoSize = true;
        // A long amount stays on one line and is left to AutoSize to fit.
        value.Wrap = false;
        value.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, top - 44f), new Vector2(ColumnWidth - 40f, 70f));
        return value;
    }

    private static void Choice(GameObject body, string name, string label, BevelStyle style, Action onClick, float x)
    {
        var button = GameWidgets.Button(body, name, label, style, onClick, Fonts.Large);
        // Anchored to the bottom edge of the body, whereas the cards hang from its top, so a
        // change of the window's height alters the space between them.
        button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(x, 20f), new Vector2(ColumnWidth, 150f));
    }
}
