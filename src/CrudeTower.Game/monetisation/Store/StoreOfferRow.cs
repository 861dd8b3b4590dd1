using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.Store;

/// <summary>One booster row of the store: its buy button with the price on it; an owned offer swaps the price for "owned" and greys the button.</summary>
public sealed class StoreOfferRow
{
    public StoreOfferRow(GameObject root, Button button, GameObject price, GameObject owned)
    {
        Root = root;
        Button = button;
        Price = price;
        Owned = owned;
    }

    public GameObject Root { get; }

    public Button Button { get; }

    public GameObject Price { get; }

    public GameObject Owned { get; }

    /// <summary>An owned offer: price hidden, button grey and closed.</summary>
    public void ShowOwned()
    {
        Price.SetActive(false);
        Owned.SetActive(true);
        Button.Interactable = false;
        if (Button.TargetGraphic is BevelBox face)
            face.Dimmed = true;
    }
}
