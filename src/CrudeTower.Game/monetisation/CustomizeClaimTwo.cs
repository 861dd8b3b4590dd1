using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation;

/// <summary>
/// The level-up reward panel; not built yet. Until it is, opening it claims the level at once,
/// without a bonus, so the level handling can go on to the next level and the main screen is
/// handed back.
/// </summary>
public sealed class CustomizeClaimTwo : Component
{
    public GameManager? gameManager { get; private set; }

    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    /// <summary>The level whose reward was last claimed here (the claimed level + 1 of the last opening).</summary>
    public int playerLevel { get; private set; }

    /// <summary>By the panel registry.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>
    /// For level <paramref name="levelNumber"/> + 1: records it as claimed, unlocks its decor with
    /// a puff and returns to the main screen. The level handling left the main screen before
    /// calling; nothing else would bring it back.
    /// </summary>
    public void OnEnterAnimation(int levelNumber, bool cheatLevelUp)
    {
        NotYetBuilt.Call(this, FormattableString.Invariant($"{levelNumber}, {cheatLevelUp}"));
        if (gameManager == null)
            return;
        // Level 1 has no reward step (and no decor row); anything below it is a corrupt level.
        if (levelNumber >= 1)
        {
            playerLevel = levelNumber + 1;
            if (SavedPlayerData.ThreeTabCustomizeAnimation < playerLevel)
                SavedPlayerData.ThreeTabCustomizeAnimation = playerLevel;
            SavedPlayerData.LevelAfterCustomize = playerLevel;
            SavedPlayerData.CustomizeLevel = playerLevel;
            var floors = gameManager.floorsManager;
            floors.UpdateAccessory(playerLevel - 1);
            floors.UpdateAccessoryWithPoof();
        }

        gameManager.ScrollActive = true;
        gameManager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }
}
