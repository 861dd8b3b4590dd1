namespace CrudeTower.Game.UI;

/// <summary>
/// Sort orders of the interface canvases, back to front: the main screen over the building, the
/// panels over it, the tutorial's pages over them, the mission banner and the coins that fly to
/// the balance, pop-ups over those (a pop-up is read with nothing of the main screen over it),
/// then the gate notices, the tutorial's hand pointer and, on top of everything while the game
/// starts, the loading panel.
/// </summary>
public static class PanelLayers
{
    public const int MainScreen = 10;
    public const int Panel = 20;
    public const int Tutorial = 25;
    public const int Banner = 27;
    public const int Particles = 28;
    public const int Popup = 30;
    public const int Notice = 40;
    public const int TutorialPointer = 47;
    public const int Loading = 50;
}
