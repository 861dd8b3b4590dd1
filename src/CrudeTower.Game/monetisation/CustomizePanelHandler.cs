using CrudeTower.Game.UI;

namespace CrudeTower.Game.Monetisation;

/// <summary>The decor catalogue; not built yet beyond the panel convention.</summary>
public sealed class CustomizePanelHandler : SimplePanel
{
    protected override string TitleKey => "MainMenu/decor";

    /// <summary>The main screen's return, from level 2: the catalogue's own news badge.</summary>
    public void EnableNotificationForCustomize() => NotYetBuilt.Once(this);

    /// <summary>The main screen's return, once the layout tutorials are done: the locate hint.</summary>
    public void EnableNotificationForCustomizeLocate() => NotYetBuilt.Once(this);
}
