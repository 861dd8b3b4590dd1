using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Deals;

namespace CrudeTower.Game.Cloud.Reload;

/// <summary>
/// The transit scene between the game written over by a cloud copy and the game started anew on
/// it: shows the text the restore left, destroys the special-deal manager that was kept across
/// loads (the reloaded game makes a new one over the written store), then loads the game scene.
/// </summary>
public sealed class EmptySceneHandler : Component
{
    /// <summary>A kept object made only to reach the other kept objects, and destroyed with them.</summary>
    public const string SacrificialLambName = "SacrificialLamb";

    public Text? loadingPanelText { get; private set; }

    protected override void Awake()
    {
        loadingPanelText = EmptySceneLayout.Build(GameObject.Scene!);
        loadingPanelText.Value = SavedPlayerData.Of(Host).SyncDataText;
        DestroyKeptDealManagers();
    }

    protected override void Start() => Host.Scenes.LoadScene(GameEntry.GameScene);

    private void DestroyKeptDealManagers()
    {
        var lamb = GameObject.Scene!.CreateObject(SacrificialLambName);
        Host.Scenes.DontDestroyOnLoad(lamb);
        foreach (var kept in lamb.Scene!.Roots.ToArray())
            if (kept != lamb && kept.Name.Contains(SpecialDeals.ObjectName, StringComparison.Ordinal))
                kept.Destroy();
        lamb.Destroy();
    }
}
