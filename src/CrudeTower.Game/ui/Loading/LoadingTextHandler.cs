using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI.Loading;

/// <summary>Picks which loading text shows when the scene starts: the default one (the web build's is hidden).</summary>
public sealed class LoadingTextHandler : Component
{
    public GameObject? defaultLoadingObject;
    public GameObject? webglLoadingObject;

    protected override void Start()
    {
        webglLoadingObject?.SetActive(false);
        defaultLoadingObject?.SetActive(true);
    }
}
