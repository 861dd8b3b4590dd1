using CrudeTower.Game.UI;

namespace CrudeTower.Game.Monetisation;

/// <summary>The layout editor's panel; not built yet beyond the panel convention.</summary>
public sealed class EditLayoutUIHandler : SimplePanel
{
    protected override string TitleKey => "MainMenu/editLayout";
}
