using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.Theme;

/// <summary>The parts of a panel window built by <see cref="GameWidgets.Window"/>.</summary>
public sealed record PanelWindow(BevelBox Card, Text Title, RectTransform Body, Button? Close);
