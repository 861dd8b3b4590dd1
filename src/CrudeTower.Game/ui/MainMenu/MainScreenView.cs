using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The widgets of the main screen, built in code when the scene is built (so that the hub's
/// buttons exist before the upgrade badges are hung on them at start-up): the top HUD with the
/// level badge, the balance and the two incomes; the hub's round buttons down both sides and
/// in the bottom bar; the boost displays; the gate notices. Buttons call <see cref="MainMenuHandler"/>.
/// </summary>
public sealed partial class MainScreenView
{
    private static readonly Color LabelOutline = Palette.Outline;

    private readonly Func<string, string> _translate;

    private MainScreenView(GameObject root, MainMenuHandler handler, Func<string, string> translate)
    {
        Root = root;
        _translate = translate;
        BuildHud(handler);
        BuildHub(handler);
        BuildBoosts(handler);
        BuildNotices(handler);
        BuildDeveloperShortcuts(handler);
    }

    /// <summary>The main screen's own object (with its canvas).</summary>
    public GameObject Root { get; }

    /// <summary>Builds the main screen under <paramref name="root"/>, which gets a canvas over the building.</summary>
    public static MainScreenView Build(GameObject root, MainMenuHandler handler, Func<string, string> translate)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.Stretch();
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.SortOrder = PanelLayers.MainScreen;
        return new MainScreenView(root, handler, translate);
    }

    /// <summary>Every text of the view whose words come from a key, with that key, for a change of language.</summary>
    public IReadOnlyList<(Text Text, string Key)> Translated => _translated;

    private readonly List<(Text Text, string Key)> _translated = new();

    private string T(string key) => _translate(key);

    /// <summary>
    /// A label in the game's cartoon style: white on a hard dark drop shadow, and with
    /// <paramref name="outlined"/> a bold outline too. An outline draws the text nine times, so
    /// only the few big texts carry one.
    /// </summary>
    private static Text OutlinedLabel(GameObject parent, string name, string text, float size, Color? color = null,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool outlined = false)
    {
        var label = UiBuilder.Label(parent, name, text, size, color ?? Color.White, alignment);
        if (outlined)
        {
            label.OutlineColor = LabelOutline;
            label.OutlineWidth = Math.Max(2f, size / 14f);
        }

        label.ShadowColor = outlined ? Palette.TextShadow : LabelOutline;
        label.ShadowOffset = new Vector2(size / 24f, -size / 12f);
        label.Wrap = false;
        label.AutoSize = true;
        label.MinFontSize = Math.Max(Fonts.Tiny, size * 0.5f);
        label.RaycastTarget = false;
        return label;
    }

    private Text KeyedLabel(GameObject parent, string name, string key, float size, Color? color = null,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = OutlinedLabel(parent, name, T(key), size, color, alignment);
        _translated.Add((label, key));
        return label;
    }

    /// <summary>Puts a rect's top edge at its anchor, <paramref name="position"/> from it, with the given size.</summary>
    private static RectTransform Below(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }
}
