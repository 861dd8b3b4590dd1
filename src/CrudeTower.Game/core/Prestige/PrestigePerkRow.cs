using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>One perk's row: its price button (greyed while unaffordable), the percentage in force and the steps left.</summary>
public sealed record PrestigePerkRow(Button BuyButton, Text ButtonText, Text PercentText, GameObject Greyscale, Slider Steps);
