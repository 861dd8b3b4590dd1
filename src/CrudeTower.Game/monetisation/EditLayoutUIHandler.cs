using CrudeTower.Engine.Core;
using CrudeTower.Game.UI;

namespace CrudeTower.Game.Monetisation;

/// <summary>The layout editor's panel; not built yet beyond the panel convention.</summary>
public sealed class EditLayoutUIHandler : SimplePanel
{
    protected override string TitleKey => "MainMenu/editLayout";

    /// <summary>A floor hands over the place of its reset button, at its first initialisation, in floor order.</summary>
    public void AddFloorButtonTransfromToList(Transform floorButton) => NotYetBuilt.Once(this);
}
