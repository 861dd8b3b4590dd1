namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The feature tutorials' entries. They are not in the game yet: each call is recorded and
/// answers at once, so nothing waits on them.
/// </summary>
public sealed partial class TutorialHandler
{
    /// <summary>Starts the prestige-store tutorial.</summary>
    public void OnClickPrestigeStore(bool em) => NotYetBuilt.Call(this, em.ToString());
}
