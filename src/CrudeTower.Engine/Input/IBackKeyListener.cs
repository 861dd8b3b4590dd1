namespace CrudeTower.Engine.Input;

/// <summary>
/// A component that can take the back key. The game's one reader of the key hands each press to
/// the front-most shown listener that takes it, so a press never reaches two of them; a card drawn
/// by a lower layer (an ad) takes it the same way as the game's own buttons.
/// </summary>
public interface IBackKeyListener
{
    /// <summary>Whether this listener takes the back key now; one that takes it swallows the press even if it does nothing with it.</summary>
    bool TakesBackKey { get; }

    /// <summary>The back key was pressed and handed to this listener.</summary>
    void PressBack();
}
