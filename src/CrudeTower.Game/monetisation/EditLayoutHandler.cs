using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation;

/// <summary>The layout editor; not built yet.</summary>
public sealed class EditLayoutHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, after the camera.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>A floor was built (or found built at start-up); the index is the new top floor.</summary>
    public void UpdateValueOnFloorUpdate(int floorIndex) => NotYetBuilt.Call(this, floorIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A floor's reset: one decor object back to its default place.</summary>
    public void ResetMovableElement(int movableIndex) => NotYetBuilt.Call(this, movableIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A floor's reset: the other objects standing on the floor back to their places.</summary>
    public void ResetOtherMovableElement(int floorIndex) => NotYetBuilt.Call(this, floorIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
