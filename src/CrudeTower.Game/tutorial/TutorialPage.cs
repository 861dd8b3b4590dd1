using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// One full-screen tutorial page: the screen dimmed around a hole over what the player must
/// touch, a speech box and the page's countdown text. The dim takes every press outside the
/// hole; a tappable page turns such a press into a tap on the page, any other page swallows it.
/// The hole lets presses through to whatever lies under it (a panel's button, the building).
/// </summary>
public sealed class TutorialPage : Component
{
    /// <summary>Room between the speech box and the hole, in reference units.</summary>
    private const float SpeechGap = 150f;

    /// <summary>Reference units at the bottom of the speech box kept for the countdown text.</summary>
    private const float CountdownBand = 80f;

    private readonly Image[] _dim = new Image[4];

    /// <summary>The localisation key of the speech text.</summary>
    public string TextKey { get; private set; } = "";

    public Text Speech { get; private set; } = null!;

    public RectTransform SpeechBox { get; private set; } = null!;

    public Text CountdownText { get; private set; } = null!;

    /// <summary>The page itself takes taps (null for a page that waits on something under its hole).</summary>
    public Button? TapButton { get; private set; }

    /// <summary>The hole's rect in reference units (y up), or null when the whole screen is dimmed.</summary>
    public Rect? Hole { get; private set; }

    /// <summary>Builds a hidden page named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static TutorialPage Build(GameObject parent, string name, string textKey, bool tappable, Func<string, string> translate)
    {
        var node = UiBuilder.Node(parent, name);
        var page = node.GameObject.AddComponent<TutorialPage>();
        page.TextKey = textKey;
        for (var i = 0; i < 4; i++)
        {
            page._dim[i] = UiBuilder.Panel(node.GameObject, "Dim" + i, Palette.TutorialDim);
            page._dim[i].RectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        }

        var box = GameWidgets.Card(node.GameObject, "SpeechBox", BevelStyle.Cream, lip: 8f, cornerRadius: 36f);
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940f, 340f));
        page.SpeechBox = box.RectTransform;
        page.Speech = UiBuilder.Label(box.GameObject, "Speech", translate(textKey), Fonts.Body, Palette.Ink);
        page.Speech.RectTransform.Stretch(36f);
        page.Speech.RectTransform.OffsetMin = new Vector2(36f, CountdownBand);
        page.Speech.AutoSize = true;
        page.Speech.MinFontSize = Fonts.Tiny;

        page.CountdownText = UiBuilder.Label(box.GameObject, "Countdown", "", Fonts.Small, Palette.OrangeDark);
        // Inside the box, under the speech: below it, it would fall on the texts of the panel the page explains.
        page.CountdownText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(900f, 56f));
        page.CountdownText.OutlineColor = Palette.Cream;
        page.CountdownText.OutlineWidth = 4f;
        page.CountdownText.GameObject.SetActive(false);

        if (tappable)
        {
            page.TapButton = node.GameObject.AddComponent<Button>();
            page.TapButton.PressScale = 1f;
            page.TapButton.ColorTint = false;
        }

        page.SetHole(null);
        node.GameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// Dims everything but <paramref name="hole"/> (reference units, y up; null dims the whole
    /// screen) and moves the speech box clear of it: above a hole in the lower half, below one in
    /// the upper half, in the middle of the screen with no hole.
    /// </summary>
    public void SetHole(Rect? hole)
    {
        Hole = hole;
        const float w = ScreenLayout.ReferenceWidth;
        const float h = ScreenLayout.ReferenceHeight;
        if (hole is not { } r)
        {
            Piece(0, new Rect(0f, 0f, w, h));
            for (var i = 1; i < 4; i++)
                Piece(i, default);
            SpeechBox.AnchoredPosition = Vector2.Zero;
            return;
        }

        var x0 = Math.Clamp(r.X, 0f, w);
        var x1 = Math.Clamp(r.XMax, 0f, w);
        var y0 = Math.Clamp(r.Y, 0f, h);
        var y1 = Math.Clamp(r.YMax, 0f, h);
        Piece(0, new Rect(0f, y1, w, h - y1));
        Piece(1, new Rect(0f, 0f, w, y0));
        Piece(2, new Rect(0f, y0, x0, y1 - y0));
        Piece(3, new Rect(x1, y0, w - x1, y1 - y0));

        var half = SpeechBox.SizeDelta.Y / 2f;
        var y = r.Center.Y < h / 2f
            ? Math.Min(y1 + SpeechGap + half, h - 260f - half)
            : Math.Max(y0 - SpeechGap - half, 120f + half);
        SpeechBox.AnchoredPosition = new Vector2(0f, y - h / 2f);
    }

    /// <summary>Shows <paramref name="text"/> in the speech box (a translation that changed, or a filled-in one).</summary>
    public void SetText(string text) => Speech.Value = text;

    private void Piece(int i, Rect rect)
    {
        var rt = _dim[i].RectTransform;
        rt.Place(Vector2.Zero, rect.Min, rect.Size);
        _dim[i].GameObject.SetActive(rect.Width > 0f && rect.Height > 0f);
    }
}
