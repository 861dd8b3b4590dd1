namespace CrudeTower.Game.Tutorial;

/// <summary>The prestige panel's tutorial.</summary>
public sealed partial class TutorialHandler
{
    /// <summary>Starts or advances the prestige tutorial. Not in the game yet: it answers at once and gives the panel its close button back.</summary>
    public void PrestigeTutorial(bool increment)
    {
        NotYetBuilt.Call(this, increment.ToString());
        gameManager?.gameUIHandler.resetHandler.ShowCloseButton();
    }
}
