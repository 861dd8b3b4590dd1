namespace CrudeTower.Game.UI;

/// <summary>The rate prompt after a level-up reward; not built yet beyond the panel convention.</summary>
public sealed class UIRatePanel : SimplePanel
{
    /// <summary>A decor object waits for its puff once the prompt closes.</summary>
    public bool hasAccessory { get; private set; }

    protected override int SortOrder => PanelLayers.Popup;

    protected override string TitleKey => "MainMenu/rateUs";

    public void OnEnterAnimation(bool accessory)
    {
        hasAccessory = accessory;
        Open();
    }
}
