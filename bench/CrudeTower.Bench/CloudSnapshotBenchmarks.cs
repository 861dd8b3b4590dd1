using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Cloud.Snapshot;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Bench;

/// <summary>
/// A late-game save on an in-memory store: level 40, a 300-digit balance, 25 live boosts in each
/// of the four lists, every staff member, territory, operation and floor bought, every deal touched.
/// </summary>
internal sealed class RichCloudSave
{
    public RichCloudSave()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("didtutorialfinish", 1);
        store.SetInt("gamelevel", 40);
        store.SetInt("ThreeTabCustomizeAnimation", 40);
        store.SetString("gamescore", MoneyText.Digits(BigInteger.Pow(10, 300) + 7));
        store.SetString("KavrostelTotalCurrency", MoneyText.Digits(BigInteger.Pow(10, 301)));
        store.SetString("tatalreput", MoneyText.Digits(BigInteger.Pow(10, 120)));
        store.SetString("territorytotal", MoneyText.Digits(BigInteger.Pow(10, 150)));
        Manager = HeadlessGame.Start(store, out var host);
        Host = host;
        var save = Manager.SavedPlayerData;
        var end = new DateTimeData(new DateTime(2030, 1, 1, 12, 0, 0));
        foreach (var boosts in new[] { save.CapacityPercentCurrency, save.CapacityHourPercentCurrency, save.PerClickPercentCurrency, save.PerSecondPercentCurrency })
        {
            for (var i = 0; i < 25; i++)
                boosts.Add(new CurrencyPercentData(10f + i, end));
        }

        save.SavedTerritoriesDatas.ForEach(t => (t.level, t.animation) = (50, 1));
        save.SavedCharacterDatas.ForEach(c => (c.level, c.animation) = (80, 1));
        save.SavedOperationDatas.ForEach(o => o.level = 30);
        save.SavedFloorDatas.ForEach(f => f.unlocked = 1);
        save.SaveTerritoriesData();
        save.SaveCharacaterData();
        save.SaveOperationData();
        save.SaveFloorData();
        Document = CloudDocument.Write(CloudSnapshot.Read(Manager).ToJson(), false);
        // As while the player chooses: the ledger no longer saves over the store.
        Manager.currencyHandler.CloudDataAvailable = true;
    }

    public HeadlessHost Host { get; }

    public GameManager Manager { get; }

    /// <summary>The save as its cloud document.</summary>
    public string Document { get; }
}

/// <summary>What an upload does first: the device read into a snapshot (the ledger saved first) and written as the document's text.</summary>
public sealed class CloudSnapshotCaptureBenchmark : IBenchmark
{
    private RichCloudSave? _save;

    public string Name => "cloud.snapshot-capture";

    public string Description => "read a late-game save (100 boosts, every item bought) into a snapshot and write its document";

    public void Setup() => _save = new RichCloudSave();

    public void Run()
    {
        _save!.Manager.currencyHandler.CloudDataAvailable = false;
        CloudDocument.Write(CloudSnapshot.Read(_save.Manager).ToJson(), false);
    }

    public void Teardown() => _save?.Host.Shutdown();
}

/// <summary>Taking the cloud copy: the document checked whole, read, and written into the store in one commit.</summary>
public sealed class CloudSnapshotApplyBenchmark : IBenchmark
{
    private RichCloudSave? _save;

    public string Name => "cloud.snapshot-apply";

    public string Description => "check and read a late-game document, then write it into the in-memory store in one commit";

    public void Setup() => _save = new RichCloudSave();

    public void Run()
    {
        if (!CloudSnapshot.TryApply(_save!.Manager, _save.Document, out var error))
            throw new InvalidOperationException(error);
    }

    public void Teardown() => _save?.Host.Shutdown();
}
