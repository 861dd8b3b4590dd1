/*
 * Passes tutorial progress flags straight to the host's SavedPlayerData, keeping no copy in a
 * field here. OnLoadTutorial reads several of them to decide which step counters restart, so the
 * save must be loaded before it runs. Setting a flag here does not move the matching step number;
 * callers change that separately.
 */
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Tutorial;

/// <summary>The saved completion flags, each true when its key is 1: the gates other screens test.</summary>
public sealed partial class TutorialHandler
{
    /// <summary>The first-time tutorial is finished ("didtutorialfinish").</summary>
    public bool TutorialCompleted
    {
        // While true, OnLoadTutorial pins the step to LastStep, OnInit skips locking the main
        // screen, and Update aims shown pages through FeatureAim.
        get => SavedPlayerData.GetFlag(StoredKeys.TutorialCompleted);
        // Finish also sets the currency and unlock-animation handlers' own TutorialCompleted;
        // assigning this property alone skips those assignments.
        set => SavedPlayerData.SetFlag(StoredKeys.TutorialCompleted, value);
    }

    public bool EditTutorialDone
    {
        get => SavedPlayerData.GetFlag(StoredKeys.EditTutorialDone);
        set => SavedPlayerData.SetFlag(StoredKeys.EditTutorialDone, value);
    }

    /// <summary>The black-market tutorial is in progress.</summary>
    public bool BlackMarketTutorialActive
    {
        get => SavedPlayerData.GetFlag(StoredKeys.BlackMarketTutorialActive);
        set => SavedPlayerData.SetFlag(StoredKeys.BlackMarketTutorialActive, value);
    }

    /// <summary>
    /// At load a saved step above 5 sets this and clears the active flag before the reset check:
    /// step 6 stays 6, while step 5 with this still false returns to 0.
    /// </summary>
    public bool BlackMarketTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.BlackMarketTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.BlackMarketTutorialCompleted, value);
    }

    /// <summary>
    /// While false, each OnLoadTutorial call returns CustomizeTutorialActiveNumber to 0.
    /// </summary>
    public bool CustomizeTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.CustomizeTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.CustomizeTutorialCompleted, value);
    }

    public bool CustomizeLocateTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.CustomizeLocateTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.CustomizeLocateTutorialCompleted, value);
    }

    /// <summary>The perk-store tutorial is finished.</summary>
    public bool PrestigeStoreCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.PrestigeStoreCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.PrestigeStoreCompleted, value);
    }

    /// <summary>
    /// Has its own key; the load-time reset of PrestigeStoreActiveNumber tests
    /// PrestigeStoreCompleted instead.
    /// </summary>
    public bool PrestigeTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.PrestigeTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.PrestigeTutorialCompleted, value);
    }

    /// <summary>
    /// Stored apart from EditTutorialDone, so finishing one leaves the other unchanged.
    /// </summary>
    public bool EditResetTutorialDone
    {
        get => SavedPlayerData.GetFlag(StoredKeys.EditResetTutorialDone);
        set => SavedPlayerData.SetFlag(StoredKeys.EditResetTutorialDone, value);
    }

    /// <summary>The leaderboard tutorial is finished ("GlobalLeaderboardTutorialCompleted").</summary>
    public bool GlobalLeaderboardTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.GlobalLeaderboardTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.GlobalLeaderboardTutorialCompleted, value);
    }

    /// <summary>The profile tutorial is finished ("PlayerProfileTutorialCompleted").</summary>
    public bool PlayerProfileTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.PlayerProfileTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.PlayerProfileTutorialCompleted, value);
    }
}
