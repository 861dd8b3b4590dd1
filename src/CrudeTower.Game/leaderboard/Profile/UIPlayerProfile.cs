using CrudeTower.Game.UI;

namespace CrudeTower.Game.Leaderboard.Profile;

/// <summary>The player profile; not built yet beyond the panel convention.</summary>
public sealed class UIPlayerProfile : SimplePanel
{
    protected override string TitleKey => "MainMenu/profile";

    /// <summary>The picture of the frame that unlocks at <paramref name="level"/>, or null; the catalogue is not in the game yet, so none does.</summary>
    public string? IsFrameUnlockLevel(int level) => null;

    /// <summary>The picture of the avatar that unlocks at <paramref name="level"/>, or null; none yet.</summary>
    public string? IsAvatarUnlockLevel(int level) => null;

    /// <summary>Marks newly unlocked frames and avatars for the profile's badge.</summary>
    public void CheckForNotification() => NotYetBuilt.Call(this);
}
