using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.Monetisation.Deals;
using CrudeTower.Game.Monetisation.LayoutEditor;

namespace CrudeTower.Game.Cloud.Snapshot;

/// <summary>
/// Moves the save between the device and a <see cref="PlayerCloudData"/>: read before an upload,
/// applied when the player takes the cloud copy (the game reloads afterwards, so applying writes
/// only stored values; of the running game it changes the language alone).
/// </summary>
public static class CloudSnapshot
{
    public const string Category = "CloudSave";

    /// <summary>
    /// Reads a downloaded document and applies it only when the whole of it is sound; a refused one
    /// is logged with its reason and the device save stays as it was.
    /// </summary>
    public static bool TryApply(GameManager manager, string text, out string error)
    {
        if (!CloudDocument.TryRead(text, out var data, out error))
        {
            Log.Error(Category, "The cloud copy is not applied: " + error);
            return false;
        }

        Apply(manager, data);
        return true;
    }

    /// <summary>A new snapshot of the device; the money ledger is saved first so it carries the current balance.</summary>
    public static PlayerCloudData Read(GameManager manager)
    {
        manager.currencyHandler.SaveData();
        var save = manager.SavedPlayerData;
        var data = new PlayerCloudData();
        foreach (var row in CloudRows.All)
            row.ReadDevice?.Invoke(data, save);

        if (manager.Host.Instance<SpecialDeals>() is { } deals)
        {
            for (var k = 0; k < deals.allDeals.Count; k++)
                data.specialDealCloudDatas.Add(CloudDeal.Read(save, k + 1, deals.allDeals[k].Row.Number));
        }

        var ui = manager.gameUIHandler;
        data.FBIDoneRanges = Ranges(save, StoredKeys.FBIRangeDone, ui.fbiHandler.fbiRanges?.rangeCount ?? 0);
        data.EventRangeDone = Ranges(save, StoredKeys.EventRangeDone, ui.eventHandler.eventRanges?.rangeCount ?? 0);
        for (var number = 1; number <= manager.editLayoutHandler.movableColliders.Count; number++)
            data.editLayoutMovableDatas.Add(EditLayoutMovableData.Read(save, number));

        var main = ui.mainMenuHandler;
        data.levelbar = main.GetLevelSliderValue();
        data.currencyText = main.GetBalanceValue();
        data.mpsText = main.GetMpsValue();
        data.mpcText = main.GetMpcValue();
        data.CurrentLanguage = manager.Localization?.CurrentLanguage ?? "";

        if (ui.playerProfile.botAvatarFrameHandler is { } catalogue)
        {
            data.FrameNotification = catalogue.UIFrameDatas.Select(item => save.GetInt(item.ShowNotificationKey) == 1 ? 1 : 0).ToList();
            data.AvatarNotification = catalogue.UIAvatarDatas.Select(item => save.GetInt(item.ShowNotificationKey) == 1 ? 1 : 0).ToList();
        }

        return data;
    }

    /// <summary>
    /// Writes the snapshot into the store, all of it in one commit, and switches to its language.
    /// Nothing is written for a missing snapshot. A list the running game's tables are shorter
    /// than (deals, new-item marks) is written up to the table's end.
    /// </summary>
    public static void Apply(GameManager manager, PlayerCloudData? data)
    {
        if (data == null)
            return;
        var save = manager.SavedPlayerData;
        using (save.HoldFlushes())
        {
            foreach (var row in CloudRows.All)
                row.WriteDevice?.Invoke(data, save);

            // The document carries no territory length and the device keeps its own; one shorter than the
            // document's list (none is stored before the first purchase) would drop the rest at the next start.
            if (save.SavedTerritoriesDatasLength < data.savedTerritoriesDatas.Count)
                save.SavedTerritoriesDatasLength = data.savedTerritoriesDatas.Count;

            if (manager.Host.Instance<SpecialDeals>() is { } deals)
            {
                for (var k = 0; k < deals.allDeals.Count && k < data.specialDealCloudDatas.Count; k++)
                    CloudDeal.Write(save, k + 1, deals.allDeals[k].Row.Number, data.specialDealCloudDatas[k]);
            }

            for (var i = 0; i < data.FBIDoneRanges.Count; i++)
                save.SetInt(StoredKeys.FBIRangeDone[i], data.FBIDoneRanges[i]);
            for (var i = 0; i < data.EventRangeDone.Count; i++)
                save.SetInt(StoredKeys.EventRangeDone[i], data.EventRangeDone[i]);
            for (var k = 0; k < data.editLayoutMovableDatas.Count; k++)
                data.editLayoutMovableDatas[k].Write(save, k + 1);

            if (manager.gameUIHandler.playerProfile.botAvatarFrameHandler is { } catalogue)
            {
                Marks(save, catalogue.UIFrameDatas, data.FrameNotification);
                Marks(save, catalogue.UIAvatarDatas, data.AvatarNotification);
            }

            // Switching re-translates every shown text, so the language the game already speaks is left alone.
            if (manager.Localization is { } localization && localization.CurrentLanguage != data.CurrentLanguage && localization.HasLanguage(data.CurrentLanguage))
                localization.CurrentLanguage = data.CurrentLanguage;
        }
    }

    private static List<int> Ranges(SavedPlayerData save, StoredKeyFamily done, int count)
    {
        var list = new List<int>(count);
        for (var i = 0; i < count; i++)
            list.Add(save.GetInt(done[i]));
        return list;
    }

    private static void Marks(SavedPlayerData save, IReadOnlyList<UIAvatarFrameData> items, List<int> marks)
    {
        for (var i = 0; i < items.Count && i < marks.Count; i++)
            save.SetInt(items[i].ShowNotificationKey, marks[i] == 1 ? 1 : 0);
    }
}
