using CrudeTower.Game.Core.Save;
using D = CrudeTower.Game.Cloud.Document.PlayerCloudData;
using K = CrudeTower.Game.Core.Save.StoredKeys;

namespace CrudeTower.Game.Cloud.Document;

public static partial class CloudRows
{
    // An objective flag of the current mission: read under the device's mission, written under the document's.
    private static CloudRow MissionFlag(string key, StoredKeyFamily objective, Func<D, bool> get, Action<D, bool> set) =>
        new(key, CloudShape.Boolean, d => get(d), (d, v) => set(d, v.AsBool),
            readDevice: (d, s) => set(d, s.GetInt(objective[s.GetInt(K.CurrentMission)]) == 1),
            writeDevice: (d, s) => s.SetInt(objective[d.CurrentMissionIndex], get(d) ? 1 : 0));

    // Not stored: 1 when the device has season data. Applying gives the season count only a finished leaderboard tutorial.
    private static CloudRow SessionCount() =>
        new("lb_lsc", CloudShape.Integer, d => d.LeaderboardSessionCount, (d, v) => d.LeaderboardSessionCount = v.AsInt,
            readDevice: (d, s) => d.LeaderboardSessionCount = s.GetFlag(K.HasLeaderboardData) ? 1 : 0,
            writeDevice: (d, s) =>
            {
                if (d.globalLeaderboardTutorialCompleted)
                    s.SetInt(K.LeaderboardSessionCount, 1);
            });

    // Always written, also as 0001-01-01 00:00:00 when the document's list was empty.
    private static CloudRow NoAdsEnd() =>
        new("gm_naptdt", CloudShape.DateParts, d => DateParts(d.noAdPurchasedTempDateTime),
            (d, v) => d.noAdPurchasedTempDateTime = FromDateParts(v, d.noAdPurchasedTempDateTime), K.NoAdPurchasedTempTime,
            readDevice: (d, s) => d.noAdPurchasedTempDateTime = s.GetDateTimeData(K.NoAdPurchasedTempTime),
            writeDevice: (d, s) => s.SetDateTimeData(K.NoAdPurchasedTempTime, d.noAdPurchasedTempDateTime));

    // One key for two values: the name tutorial's flag is written first and the selection flag over it, so the
    // document keeps the second; reading gives both fields that one value.
    private static CloudRow CharacterSelection() =>
        new("currency", CloudShape.Boolean, d => d.changeInCharacterSelectionPanel,
            (d, v) => d.editCompanyNameTutorial = d.changeInCharacterSelectionPanel = v.AsBool,
            readDevice: (d, s) =>
            {
                d.editCompanyNameTutorial = s.GetFlag(K.EditCompanyNameTutorial);
                d.changeInCharacterSelectionPanel = s.GetInt(K.ChangeInCharacterSelectionPanel1) == 1;
            },
            writeDevice: (d, s) =>
            {
                s.SetFlag(K.EditCompanyNameTutorial, d.editCompanyNameTutorial);
                s.SetInt(K.ChangeInCharacterSelectionPanel1, d.changeInCharacterSelectionPanel ? 1 : 0);
            });
}
