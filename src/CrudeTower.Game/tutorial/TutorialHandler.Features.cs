namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The feature tutorials' entries. They are not in the game yet: each call is recorded and
/// answers at once, so nothing waits on them.
/// </summary>
public sealed partial class TutorialHandler
{
    /// <summary>Starts the prestige-store tutorial.</summary>
    public void OnClickPrestigeStore(bool em) => NotYetBuilt.Call(this, em.ToString());

    /// <summary>Starts or advances the profile tutorial.</summary>
    public void OnClickPlayerProfileTutorialNext(bool em) => NotYetBuilt.Once(this);

    /// <summary>Starts or advances the leaderboard tutorial.</summary>
    public void OnClickGlobalLeaderboardTutorialNext(bool em) => NotYetBuilt.Once(this);

    /// <summary>
    /// At the end of loading once the first-time tutorial is finished: a black-market tutorial left
    /// in progress resumes (until it is built, it ends again at once, as a new start does).
    /// </summary>
    public void CheckBlackMarketTutorial()
    {
        NotYetBuilt.Call(this);
        if (BlackMarketTutorialCompleted)
        {
            BlackMarketTutorialActive = false;
            gameManager?.currencyHandler.BlackMarketTutorialActive(false);
        }
        else if (BlackMarketTutorialActive)
        {
            gameManager?.currencyHandler.BlackMarketTutorialActive(true);
            OnClickBlackMarketTutorialNext(false);
        }
    }

    /// <summary>
    /// Starts or advances the black-market tutorial. Until it is built, a start from the main
    /// screen ends it again at the next frame (once the main screen has been left for it): the
    /// level may be saved again and the main screen comes back.
    /// </summary>
    public void OnClickBlackMarketTutorialNext(bool em)
    {
        NotYetBuilt.Call(this, em.ToString());
        if (!em && BlackMarketTutorialActive)
            Invoke(EndBlackMarketTutorial, 0f);
    }

    private void EndBlackMarketTutorial()
    {
        BlackMarketTutorialActive = false;
        if (gameManager == null)
            return;
        gameManager.currencyHandler.BlackMarketTutorialActive(false);
        gameManager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }
}
