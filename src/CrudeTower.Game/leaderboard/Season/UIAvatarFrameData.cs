using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>
/// One avatar or frame of the profile catalogue. It unlocks once the last claimed level reaches
/// <see cref="UnlockLevel"/>; the player's choice is stored by <see cref="UniqueID"/>; its "new"
/// flag is stored under "ShowPPNotification" + <see cref="AnalyticsName"/> + the unique id.
/// </summary>
public sealed record UIAvatarFrameData(string AnalyticsName, ECategoryType CategoryType, int UniqueID, int UnlockLevel, string ItemSprite, string LocalizationName)
{
    /// <summary>The stored "still new" flag (1 by default).</summary>
    public StoredKey ShowNotificationKey => (AnalyticsName == BotAvatarFrameHandler.FrameAnalyticsName ? StoredKeys.ShowPPNotificationFrame : StoredKeys.ShowPPNotificationAvatar)[UniqueID];
}
