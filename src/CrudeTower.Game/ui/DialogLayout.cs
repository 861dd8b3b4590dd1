using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI;

/// <summary>The parts the small dialogs share: their own canvas, a message and a row of buttons along the bottom.</summary>
internal static class DialogLayout
{
    public static readonly Vector2 ButtonSize = new(330f, 140f);

    /// <summary>Stretches the dialog's object over the screen and gives it a canvas of <paramref name="sortOrder"/>.</summary>
    public static void Prepare(GameObject root, int sortOrder)
    {
        (root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>()).Stretch();
        (root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>()).SortOrder = sortOrder;
    }

    /// <summary>A wrapped, auto-sized message over the upper part of <paramref name="body"/>.</summary>
    public static Text Message(GameObject body, string text, float bottom = 170f)
    {
        var label = UiBuilder.Label(body, "Message", text, Fonts.Body, Palette.Ink);
        label.AutoSize = true;
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(10f, bottom);
        label.RectTransform.OffsetMax = new Vector2(-10f, -10f);
        return label;
    }

    /// <summary>A button at the bottom of <paramref name="body"/>, <paramref name="x"/> from its centre.</summary>
    public static Button Action(GameObject body, string name, string label, BevelStyle style, Action onClick, float x)
    {
        var button = GameWidgets.Button(body, name, label, style, onClick, Fonts.Large);
        button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(x, 10f), ButtonSize);
        return button;
    }

    /// <summary>
    /// A cream notice card centred a little above the middle of <paramref name="parent"/>: a wrapped
    /// message over an OK button named <paramref name="okayName"/>. Returns the card; the message
    /// and the button come out.
    /// </summary>
    public static BevelBox NoticeCard(GameObject parent, string name, string text, string okayName, string okay, Vector2 size, out Text message, out Button okayButton)
    {
        var card = GameWidgets.Card(parent, name, BevelStyle.Cream, lip: 10f, cornerRadius: 36f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), size);
        message = UiBuilder.Label(card.GameObject, "Text", text, Fonts.Body, Palette.Ink);
        message.AutoSize = true;
        message.RectTransform.Stretch(40f);
        message.RectTransform.OffsetMin += new Vector2(0f, 110f);
        okayButton = GameWidgets.Button(card.GameObject, okayName, okay, BevelStyle.Green, null, Fonts.Large);
        okayButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(300f, 120f));
        return card;
    }
}
