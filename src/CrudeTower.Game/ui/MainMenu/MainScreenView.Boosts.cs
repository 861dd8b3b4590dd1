/*
 * Builds the boost column at the screen's left edge and a group of developer shortcuts, and
 * publishes the parts that change later through properties. Those properties hold null until
 * BuildBoosts and BuildDeveloperShortcuts have run. Both dials, the auto-click button and the
 * shortcut group start inactive, so nothing here shows until other code activates it. Dials and
 * side buttons share one row grid, which lets a dial take the place of a button.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.MainMenu;

public sealed partial class MainScreenView
{
    /// <summary>The double-income dial, shown while double income runs.</summary>
    public GameObject DoubleIncomeDial { get; private set; } = null!;

    /// <summary>
    /// Pivots near its tail, so setting its rotation sweeps the tip round the dial.
    /// </summary>
    public RectTransform DoubleIncomeHand { get; private set; } = null!;

    public Text DoubleIncomeText { get; private set; } = null!;

    /// <summary>The permanent auto-clicker's on/off button.</summary>
    public HubButton AutoClick { get; private set; } = null!;

    /// <summary>
    /// Child of the AutoClick button, so it shows only while that button's root is active too.
    /// </summary>
    public GameObject AutoClickOnMarker { get; private set; } = null!;

    public GameObject AutoClickOffMarker { get; private set; } = null!;

    /// <summary>The timed auto-clicker's dial and remaining time.</summary>
    public GameObject AutoClickTimerContainer { get; private set; } = null!;

    public RectTransform AutoClickHand { get; private set; } = null!;

    public Text AutoClickTimerText { get; private set; } = null!;

    /// <summary>The developer shortcuts, shown in test mode only.</summary>
    public GameObject CheatButton { get; private set; } = null!;

    /// <summary>
    /// Needs Root to exist, since the column is attached to it.
    /// </summary>
    private void BuildBoosts(MainMenuHandler handler)
    {
        var left = UiBuilder.Node(Root, "BoostColumn");

        DoubleIncomeDial = Dial(left.GameObject, "DoubleIncomeDial", "x2", null, BevelStyle.Green, 0, out var x2Hand, out var x2Text);
        // A property can't be passed as an out argument, so the hand and text go through locals.
        DoubleIncomeHand = x2Hand;
        DoubleIncomeText = x2Text;
        DoubleIncomeDial.SetActive(false);

        AutoClick = Side(left.GameObject, "AutoClickButton", UiSprites.Lightning, "MainMenu/autoClick", BevelStyle.Blue, 1, right: false, handler.OnClickAutoClickButton);
        AutoClickOnMarker = Marker(AutoClick.Root, "OnMarker", "MainMenu/on", Palette.Green);
        AutoClickOffMarker = Marker(AutoClick.Root, "OffMarker", "MainMenu/off", Palette.GreyDark);
        // Both tags start off; whoever shows the button must also turn on the one that matches its
        // state.
        AutoClickOnMarker.SetActive(false);
        AutoClickOffMarker.SetActive(false);
        AutoClick.Root.SetActive(false);

        // Uses row 1, the same spot as the AutoClick button, so the two overlap if both are
        // active.
        AutoClickTimerContainer = Dial(left.GameObject, "AutoClickTimer", "", UiSprites.Lightning, BevelStyle.Blue, 1, out var autoHand, out var autoText);
        AutoClickHand = autoHand;
        AutoClickTimerText = autoText;
        AutoClickTimerContainer.SetActive(false);
    }

    /// <summary>A round dial face (a label or an icon on it) whose hand sweeps round while its boost runs, and the time left under it.</summary>
    private GameObject Dial(GameObject parent, string name, string caption, string? icon, BevelStyle style, int row, out RectTransform hand, out Text time)
    {
        var holder = UiBuilder.Node(parent, name);
        // Same formula as Side: row 0 sits 330 below the top and row 1 at 330 + 196 = 526. With a
        // 132-high dial, 64 units stay free for the time beneath it.
        holder.Place(new Vector2(0f, 1f), new Vector2(24f, -330f - row * SideStep), new Vector2(SideButton, SideButton));
        // A radius of half the side, 66 of 132, turns the square card into a circle.
        var face = GameWidgets.Card(holder.GameObject, "Face", style, lip: 8f, cornerRadius: SideButton / 2f);
        face.RaycastTarget = false;
        var dial = UiBuilder.Image(face.GameObject, "DialFace", UiSprites.DialFace);
        dial.RaycastTarget = false;
        dial.RectTransform.Stretch(12f);
        // Lifts only the bottom edge, by the card's 8-unit lip, so the dial sits on the raised
        // face. It adds to the offsets Stretch has set, so it must come after it.
        dial.RectTransform.OffsetMin += new Vector2(0f, 8f);
        if (icon != null)
        {
            var image = UiBuilder.Image(dial.GameObject, "Icon", icon);
            image.RaycastTarget = false;
            image.RectTransform.Stretch(18f);
        }

        if (caption.Length > 0)
        {
            var label = OutlinedLabel(dial.GameObject, "Caption", caption, Fonts.Large, Palette.Gold, outlined: true);
            label.RectTransform.Stretch(14f);
        }

        var handImage = UiBuilder.Image(dial.GameObject, "Hand", UiSprites.DialHand);
        handImage.RaycastTarget = false;
        hand = handImage.RectTransform;
        // Both anchors meet at the centre, which makes SizeDelta the hand's real size. The pivot
        // lies 0.08 of 54, about 4 units, above its lower end, and that point stays on the dial's
        // centre as the hand turns.
        hand.AnchorMin = hand.AnchorMax = new Vector2(0.5f, 0.5f);
        hand.Pivot = new Vector2(0.5f, 0.08f);
        hand.AnchoredPosition = Vector2.Zero;
        hand.SizeDelta = new Vector2(18f, 54f);

        time = OutlinedLabel(holder.GameObject, "Time", "", Fonts.Tiny, Palette.Gold);
        Below(time.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(SideButton + 60f, 42f));
        return holder.GameObject;
    }

    /// <summary>A small "ON"/"OFF" tag at a button's lower right.</summary>
    private GameObject Marker(GameObject parent, string name, string key, Color color)
    {
        var tag = UiBuilder.Panel(parent, name, color, 18f);
        tag.RaycastTarget = false;
        // Sticks out 24 units past the button's right edge and 8 below its bottom.
        tag.RectTransform.Place(new Vector2(1f, 0f), new Vector2(24f, -8f), new Vector2(104f, 50f));
        var text = KeyedLabel(tag.GameObject, "Text", key, Fonts.Tiny);
        text.RectTransform.Stretch(4f);
        return tag.GameObject;
    }

    private void BuildDeveloperShortcuts(MainMenuHandler handler)
    {
        var cheats = UiBuilder.Node(Root, "CheatButton");
        // The three 96-high buttons sit at the top, middle and bottom of this 330-high holder,
        // leaving gaps of (330 - 288) / 2 = 21.
        cheats.Place(new Vector2(0f, 0.5f), new Vector2(24f, 40f), new Vector2(150f, 330f));
        var events = GameWidgets.Button(cheats.GameObject, "EventButton", "EVENT", BevelStyle.Orange, handler.OnClickEventButton, Fonts.Tiny);
        events.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(150f, 96f));
        var fbi = GameWidgets.Button(cheats.GameObject, "FbiButton", "FBI", BevelStyle.Red, handler.OnClickFBIButton, Fonts.Tiny);
        fbi.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 96f));
        var developer = GameWidgets.Button(cheats.GameObject, "DeveloperButton", _translate("MainMenu/developer"), BevelStyle.Purple, handler.OnClickCheatButton, Fonts.Tiny);
        developer.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(150f, 96f));
        // Holds the group's parent, not a single button, so one SetActive call switches all three
        // shortcuts.
        CheatButton = cheats.GameObject;
        CheatButton.SetActive(false);
    }
}
