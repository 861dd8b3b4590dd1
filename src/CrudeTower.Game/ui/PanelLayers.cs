namespace CrudeTower.Game.UI;

/// <summary>
/// Sort orders of the interface canvases, back to front: the main screen over the building, the
/// panels over it, the tutorial's pages over them, pop-ups over those, then the gate notices,
/// the coins that fly to the balance, the tutorial's hand pointer and, on top of everything
/// while the game starts, the loading panel.
/// </summary>
public static class PanelLayers
{
    public const int MainScreen = 10;
    public const int Panel = 20;
    public const int Tutorial = 25;
    public const int Popup = 30;
    public const int Notice = 40;
    public const int Particles = 45;
    public const int TutorialPointer = 47;
    public const int Loading = 50;
}
