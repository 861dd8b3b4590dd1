using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.BackKey;

namespace CrudeTower.Game.UI.Theme;

/// <summary>
/// The game's own widgets on top of the engine's builder: bevelled buttons, cards, the panel
/// window with its title ribbon and close button, the dimmed backdrop, badges and pills.
/// Every panel builds from these so the game looks like one piece.
/// </summary>
public static class GameWidgets
{
    /// <summary>A bevelled button with a centred label ("Label") that fits its text.</summary>
    public static Button Button(GameObject parent, string name, string label, BevelStyle style, Action? onClick = null,
        float fontSize = Fonts.Body)
    {
        var box = Card(parent, name, style, lip: 10f);
        var button = box.GameObject.AddComponent<Button>();
        var text = UiBuilder.Label(box.GameObject, "Label", label, fontSize, Color.White);
        text.AutoSize = true;
        text.MinFontSize = Math.Min(fontSize, Fonts.Tiny);
        text.RectTransform.Stretch(14f);
        text.RectTransform.OffsetMin += new Vector2(0, 8f);
        if (onClick != null)
            button.OnClick += onClick;
        return button;
    }

    /// <summary>A bevelled box to hold rows and info.</summary>
    public static BevelBox Card(GameObject parent, string name, BevelStyle style, float lip = 6f, float cornerRadius = 28f)
    {
        var box = UiBuilder.Node(parent, name).GameObject.AddComponent<BevelBox>();
        box.Style = style;
        box.Lip = lip;
        box.CornerRadius = cornerRadius;
        return box;
    }

    /// <summary>A full-screen shade that swallows touches behind a panel.</summary>
    public static Image Backdrop(GameObject parent) => UiBuilder.Panel(parent, "Backdrop", Palette.Shade);

    /// <summary>
    /// A panel window: backdrop, a cream card of <paramref name="size"/> (centred, moved by
    /// <paramref name="offset"/>), an orange title ribbon and a red round close button at its
    /// top-right corner. Returns the card; put the content under <see cref="PanelWindow.Body"/>.
    /// </summary>
    public static PanelWindow Window(GameObject parent, string title, Vector2 size, Action? onClose, Vector2 offset = default)
    {
        Backdrop(parent);
        var card = Card(parent, "Window", BevelStyle.Cream, lip: 12f, cornerRadius: 40f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), offset, size);

        var ribbon = Card(card.GameObject, "Title", BevelStyle.Orange, lip: 8f, cornerRadius: 30f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(size.X * 0.72f, 120f));
        var titleText = UiBuilder.Label(ribbon.GameObject, "Text", title, Fonts.Title, Color.White);
        titleText.AutoSize = true;
        titleText.RectTransform.Stretch(16f);
        titleText.RectTransform.OffsetMin += new Vector2(0, 8f);

        Button? close = null;
        if (onClose != null)
        {
            close = Button(card.GameObject, "Close", "X", BevelStyle.Red, onClose, Fonts.Large);
            close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(112f, 112f));
            ((BevelBox)close.TargetGraphic!).CornerRadius = 56f;
            close.GameObject.AddComponent<AndroidBackButton>();
        }

        var body = UiBuilder.Node(card.GameObject, "Body");
        body.Stretch(36f);
        body.OffsetMax -= new Vector2(0, 64f);
        body.OffsetMin += new Vector2(0, 12f);
        return new PanelWindow(card, titleText, body, close);
    }

    /// <summary>
    /// Pins a window placed in a full-height frame to the frame's top and bottom edges where it
    /// stands now, so a frame whose bottom edge the banner raises shortens the window from below
    /// and its top (clear of the top bar) stays.
    /// </summary>
    public static void PinToFrameEdges(RectTransform window)
    {
        var height = ScreenLayout.ReferenceHeight;
        var bottom = window.AnchorMin.Y * height + window.AnchoredPosition.Y - window.Pivot.Y * window.SizeDelta.Y;
        var top = bottom + window.SizeDelta.Y;
        window.AnchorMin = window.AnchorMin with { Y = 0f };
        window.AnchorMax = window.AnchorMax with { Y = 1f };
        window.OffsetMin = window.OffsetMin with { Y = bottom };
        window.OffsetMax = window.OffsetMax with { Y = top - height };
    }

    /// <summary>A small red circle with a number or "!" (affordability and news badges).</summary>
    public static Image Badge(GameObject parent, string name = "Badge", string text = "!")
    {
        var dot = UiBuilder.Panel(parent, name, Palette.Red, 30f);
        dot.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(60f, 60f));
        dot.RaycastTarget = false;
        var label = UiBuilder.Label(dot.GameObject, "Text", text, Fonts.Small, Color.White);
        label.RaycastTarget = false;
        return dot;
    }

    /// <summary>A dark rounded strip with an icon on the left and a bold value (balance, income).</summary>
    public static Text Pill(GameObject parent, string name, string icon, out RectTransform root)
    {
        var strip = UiBuilder.Panel(parent, name, Palette.PillShade, 40f);
        root = strip.RectTransform;
        var iconImage = UiBuilder.Image(strip.GameObject, "Icon", icon);
        iconImage.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(76f, 76f));
        iconImage.RaycastTarget = false;
        var value = UiBuilder.Label(strip.GameObject, "Value", "", Fonts.Large, Color.White, TextAlignment.MiddleLeft);
        value.RectTransform.Stretch();
        value.RectTransform.OffsetMin = new Vector2(96f, 0f);
        value.AutoSize = true;
        value.Wrap = false;
        return value;
    }
}
