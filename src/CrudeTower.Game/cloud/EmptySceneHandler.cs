using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Cloud;

/// <summary>The transit scene after a cloud restore. For now it only loads the game scene again, as the only scene.</summary>
public sealed class EmptySceneHandler : Component
{
    protected override void Start() => Host.Scenes.LoadScene(GameEntry.GameScene);
}
