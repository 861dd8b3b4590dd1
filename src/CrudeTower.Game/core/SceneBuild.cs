using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.World.Tables;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Core;

/// <summary>What the scene builder hands to the services it creates: the scene and the loaded design tables.</summary>
internal sealed record SceneBuild(Scene Scene, DesignTables Tables, UpgradeTables Upgrades, WorldTables World, FeatureGates Gates)
{
    /// <summary>Where the design tables are read from.</summary>
    public IContentSource Content => Scene.Host.Services.Get<IContentSource>();
}
