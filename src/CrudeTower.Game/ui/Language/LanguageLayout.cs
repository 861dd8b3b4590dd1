using System.Numerics;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Platform.Localization;

namespace CrudeTower.Game.UI.Language;

/// <summary>Builds the language panel: a window with the fifteen language buttons in three columns and an okay button that applies the choice.</summary>
internal static class LanguageLayout
{
    private const int Columns = 3;
    private static readonly Vector2 ButtonSize = new(280f, 150f);
    private const float Gap = 20f;

    public static List<Button> Build(LanguageHandler panel, Func<string, string> translate)
    {
        // Above the tutorial: in test mode the panel opens at the first launch, before the tutorial's first page.
        DialogLayout.Prepare(panel.GameObject, PanelLayers.Popup);
        var window = GameWidgets.Window(panel.GameObject, translate("Language/title"), new Vector2(980f, 1240f), panel.OnClickCloseButton);
        var grid = UiBuilder.Node(window.Body.GameObject, "Languages");
        grid.Stretch();
        grid.OffsetMin = new Vector2(0f, 170f);
        var buttons = new List<Button>();
        for (var i = 0; i < LanguageButtons.All.Count; i++)
        {
            var (name, label) = LanguageButtons.All[i];
            var number = i;
            var button = GameWidgets.Button(grid.GameObject, name, label, BevelStyle.Blue, () => panel.Select(number), Fonts.Body);
            var column = i % Columns;
            var row = i / Columns;
            button.RectTransform.Place(new Vector2(0.5f, 1f),
                new Vector2((column - 1) * (ButtonSize.X + Gap), -(ButtonSize.Y / 2f + 10f) - row * (ButtonSize.Y + Gap)), ButtonSize);
            buttons.Add(button);
        }

        DialogLayout.Action(window.Body.GameObject, "LanguageOkay", translate("Language/close"), BevelStyle.Green, panel.OnClickCloseButton, 0f);
        return buttons;
    }
}
