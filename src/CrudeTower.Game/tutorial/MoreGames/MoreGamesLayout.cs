/*
 * Builds the widgets of the more-games screen from the handler's titles and returns the view
 * through which the handler reaches them. Build lays a scroll list inside a window and calls Row
 * for each title, collecting the returned buttons in title order. Taps run the other way, from the
 * close button and the rows into the handler's methods. The handler's titles must be set before
 * Build runs, because rows are made only from the list as it stands then.
 */
using System.Numerics;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Tutorial.MoreGames;

/// <summary>Builds the more-games screen: a window over a scrolling list with a coloured button per title.</summary>
internal static class MoreGamesLayout
{
    private const float RowHeight = 190f;

    private static readonly BevelStyle[] Styles = [BevelStyle.Blue, BevelStyle.Green, BevelStyle.Orange, BevelStyle.Purple];

    public static MoreGamesView Build(MoreGamesHandler panel, Func<string, string> translate)
    {
        DialogLayout.Prepare(panel.GameObject, PanelLayers.Panel);
        var view = new MoreGamesView();
        var window = GameWidgets.Window(panel.GameObject, translate("MainMenu/moreGames"), new Vector2(980f, 1640f), panel.OnClickCloseButton, new Vector2(0f, 20f));
        view.Close = window.Close!;
        var scroll = UiBuilder.ScrollList(window.Body.GameObject, "List", 18f);
        // Clear of the title ribbon, so a row scrolled up does not show under it.
        var area = scroll.GetComponent<RectTransform>()!;
        area.Stretch();
        area.OffsetMax = new Vector2(0f, -28f);
        view.Scroll = scroll;
        // ResetScroller zeroes this object's anchored position to return the list to its top, so
        // it has to be the scrolled content, not the area around it.
        view.Container = scroll.Content!;
        for (var i = 0; i < panel.Titles.Count; i++)
            view.Buttons.Add(Row(view.Container.GameObject, panel, i, translate("MoreGames/get")));
        return view;
    }

    private static Button Row(Engine.Core.GameObject list, MoreGamesHandler panel, int index, string get)
    {
        // Colours repeat in order: with four styles, index 5 gives 5 % 4 = 1, the green one.
        var card = GameWidgets.Card(list, "MoreGame" + index, Styles[index % Styles.Length], lip: 8f, cornerRadius: 30f);
        card.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
        var button = card.GameObject.AddComponent<Button>();
        // The lambda captures this call's own index. Written inside Build's for loop, it would
        // share i, and every tap would pass the final count, which OnClickTitle ignores.
        button.OnClick += () => panel.OnClickTitle(index);

        var badge = UiBuilder.Panel(card.GameObject, "Icon", Palette.Paper, 30f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(24f, 4f), new Vector2(140f, 140f));
        badge.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var icon = UiBuilder.Image(badge.GameObject, "Picture", UiSprites.Derrick);
        icon.RaycastTarget = false;
        icon.RectTransform.Stretch(14f);

        var title = UiBuilder.Label(card.GameObject, "Title", panel.Titles[index].Title, Fonts.Large, Palette.White, TextAlignment.MiddleLeft);
        title.AutoSize = true;
        title.RaycastTarget = false;
        title.RectTransform.Stretch();
        // The badge ends at 24 + 140 = 164, leaving a gap of 26; on the right, 24 + 196 = 220 is
        // exactly where the tag begins. Change these insets together with those sizes.
        title.RectTransform.OffsetMin = new Vector2(190f, 12f);
        title.RectTransform.OffsetMax = new Vector2(-220f, -4f);

        var tag = GameWidgets.Card(card.GameObject, "Get", BevelStyle.Cream, lip: 6f, cornerRadius: 26f);
        tag.RaycastTarget = false;
        // Wide enough for the word in every language ("СКАЧАТЬ"), which shrinks rather than break.
        tag.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-24f, 4f), new Vector2(196f, 96f));
        tag.RectTransform.Pivot = new Vector2(1f, 0.5f);
        var text = UiBuilder.Label(tag.GameObject, "Text", get, Fonts.Body, Palette.Ink);
        text.RaycastTarget = false;
        text.AutoSize = true;
        text.MinFontSize = Fonts.Tiny;
        text.RectTransform.Stretch(8f);
        return button;
    }
}
