using CrudeTower.Game.UI;

namespace CrudeTower.Game.Monetisation;

/// <summary>The watch-ad offers; not built yet beyond the panel convention.</summary>
public sealed class WatchAdHandler : SimplePanel
{
    protected override string TitleKey => "MainMenu/watchAd";
}
