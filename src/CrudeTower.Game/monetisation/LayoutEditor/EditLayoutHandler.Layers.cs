namespace CrudeTower.Game.Monetisation.LayoutEditor;

public sealed partial class EditLayoutHandler
{
    /// <summary>
    /// Keeps the selected object in front of the floor it stands on (floor 0 when it stands below
    /// every floor): at or under the layer of that floor's first fade element it is raised just
    /// above it. The layer-down button is greyed when one step down would reach the floor's layer.
    /// </summary>
    public void UpdateLayerOfSelectedObject()
    {
        if (!IsNumber(selectedMovableIndex))
            return;
        var i = selectedMovableIndex - 1;
        var floors = gameManager!.floorsManager.floors;
        var floor = Math.Max(0, FloorUnder(movables[i].Position.Y));
        if (floor >= floors.Count || floors[floor].fadeElements.Count == 0)
            return;
        var floorLayer = floors[floor].fadeElements[0].SortingOrder - config.layerSortingBase;
        var layer = LayerOf(i);
        if (floorLayer >= layer)
            ShowLayer(floorLayer + 1);
        Panel.ToggleLayerDownElements(floorLayer >= layer - 1);
    }

    /// <summary>One layer up, past every reserved layer.</summary>
    public void MovableLayerUp()
    {
        if (!IsNumber(selectedMovableIndex))
            return;
        var layer = LayerOf(selectedMovableIndex - 1) + 1;
        while (config.movableLayerData.Contains(layer))
            layer++;
        ShowLayer(layer);
    }

    /// <summary>One layer down, past every reserved layer; never below layer 1.</summary>
    public void MovableLayerDown()
    {
        if (!IsNumber(selectedMovableIndex))
            return;
        var layer = LayerOf(selectedMovableIndex - 1) - 1;
        while (layer > 1 && config.movableLayerData.Contains(layer))
            layer--;
        ShowLayer(Math.Max(1, layer));
    }

    /// <summary>Mirrors the selected object.</summary>
    public void FlipMovable()
    {
        if (IsNumber(selectedMovableIndex))
            SetFlip(selectedMovableIndex - 1, -FlipOf(selectedMovableIndex - 1));
    }

    private void ShowLayer(int layer)
    {
        SetLayer(selectedMovableIndex - 1, layer);
        selectedMovableLayerID = layer;
        Panel.UpdateLayerID(layer);
    }
}
