using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Tutorial.MoreGames;

/// <summary>The more-games screen's widgets.</summary>
public sealed class MoreGamesView
{
    /// <summary>The scrolling content; its anchored position is the scroll position.</summary>
    public RectTransform Container { get; set; } = null!;

    public ScrollRect Scroll { get; set; } = null!;

    /// <summary>One per title, in the table's order.</summary>
    public List<Button> Buttons { get; } = new();

    public Button Close { get; set; } = null!;
}
