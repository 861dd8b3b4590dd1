using CrudeTower.Engine.Core;
using CrudeTower.Engine.Input;

namespace CrudeTower.Game.UI.BackKey;

/// <summary>
/// The one reader of the back key. Each frame it is pressed, the press goes to the front-most
/// shown back-key listener that takes it (front-most as drawn: the later canvas, then the later
/// object in the tree; a shown ad card is over all of them), else to the main screen, which opens the quit prompt when it is free.
/// Only one listener ever acts on a press.
/// </summary>
public sealed class BackKeyHandler : Component
{
    /// <summary>The interface whose main screen is the last listener (set with the scene).</summary>
    public GameUIHandler? gameUIHandler;

    protected override void Update()
    {
        var input = Host.Input;
        if (!input.BackPressed || input.BackConsumed)
            return;
        var listeners = ShownFrontToBack();
        foreach (var listener in listeners)
        {
            if (!listener.TakesBackKey || !input.TryConsumeBack())
                continue;
            listener.PressBack();
            return;
        }

        gameUIHandler?.mainMenuHandler.OnBackKey();
    }

    /// <summary>The back-key listeners that are shown, front-most first.</summary>
    private List<IBackKeyListener> ShownFrontToBack()
    {
        var drawn = new List<IBackKeyListener>();
        foreach (var canvas in Host.Ui.Canvases)
            drawn.AddRange(canvas.GameObject.GetComponentsInChildren<IBackKeyListener>());
        drawn.Reverse();
        return drawn;
    }
}
