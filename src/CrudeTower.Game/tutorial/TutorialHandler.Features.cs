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
}
