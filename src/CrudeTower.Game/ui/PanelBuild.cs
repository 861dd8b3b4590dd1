using CrudeTower.Game.UI.MainMenu;

namespace CrudeTower.Game.UI;

/// <summary>What a panel's widgets are built with: the text lookup and the feature gates.</summary>
internal sealed record PanelBuild(Func<string, string> Translate, FeatureGates Gates);
