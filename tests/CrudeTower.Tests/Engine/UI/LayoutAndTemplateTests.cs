/*
 * Checks that a vertical layout places its rows and sizes itself to them, and that lists built
 * from a template can be emptied and filled again. Rects are in canvas units with y upwards, so
 * rows run down from 1920. Both tests run a frame before checking, as that is when the layout
 * places the rows.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Layout;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Engine.UI;

public class LayoutAndTemplateTests
{
    [Fact]
    public void A_vertical_layout_stacks_active_rows_and_fits_its_height()
    {
        var ui = new UiFixture();
        var list = UiBuilder.Node(ui.Root, "list");
        // Both anchors on the top edge and a pivot at the top make the list span the width and
        // grow downwards as its height is fitted.
        list.AnchorMin = new Vector2(0, 1);
        list.AnchorMax = new Vector2(1, 1);
        list.Pivot = new Vector2(0.5f, 1);
        list.SizeDelta = Vector2.Zero;
        var layout = list.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        layout.PaddingTop = 5;
        layout.PaddingLeft = 20;
        layout.PaddingRight = 40;
        var heights = new[] { 100f, 50f, 70f, 80f };
        var rows = heights.Select((h, i) =>
        {
            var row = UiBuilder.Node(list.GameObject, $"row{i}");
            row.SizeDelta = new Vector2(0, h);
            return row;
        }).ToArray();
        // A hidden row must take neither its height nor a gap.
        rows[2].GameObject.SetActive(false);

        ui.Frame();

        var shown = new[] { rows[0], rows[1], rows[3] };
        // The tops are 1920 - 5 = 1915, then 1915 - 100 - 10 = 1805, then 1805 - 50 - 10 = 1745.
        // The width left is 1080 - 20 - 40 = 1020.
        Assert.Equal(new[] { 1915f, 1805f, 1745f }, shown.Select(r => r.Rect.YMax));
        Assert.All(shown, r => Assert.Equal(20, r.Rect.X, 3));
        Assert.All(shown, r => Assert.Equal(1020, r.Rect.Width, 3));
        Assert.Equal(5 + 100 + 10 + 50 + 10 + 80, list.Rect.Height, 3);
    }

    [Fact]
    public void A_template_fills_a_list_that_can_be_cleared_and_rebuilt()
    {
        var ui = new UiFixture();
        var scroll = UiBuilder.ScrollList(ui.Root, "list");
        var clicks = new List<string>();
        var row = new UiTemplate(parent =>
        {
            var b = UiBuilder.Button(parent, "Row", "row", Color.White);
            b.RectTransform.SizeDelta = new Vector2(0, 100);
            return b.GameObject;
        });
        var content = scroll.Content!.GameObject;

        for (var i = 0; i < 3; i++)
            row.Instantiate(content);
        // No frame runs between clearing and refilling, so the old rows must be out of the child
        // list at once for the count of two to hold.
        UiBuilder.ClearChildren(content);
        foreach (var name in new[] { "a", "b" })
            row.Instantiate<Button>(content).OnClick += () => clicks.Add(name);
        ui.Frame();
        // 150 below the top falls in the second row, which spans 100 to 200, so "b" answers. A
        // leftover old row would push it away.
        ui.Tap(new Vector2(540, 1920 - 150));

        Assert.Equal(2, content.Children.Count);
        Assert.Equal(new[] { "b" }, clicks);
    }
}
