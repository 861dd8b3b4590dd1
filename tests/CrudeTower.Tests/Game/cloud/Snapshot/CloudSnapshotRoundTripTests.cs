using System.Numerics;
using System.Text.Json.Nodes;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Cloud.Snapshot;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Game.Cloud.Document;

namespace CrudeTower.Tests.Game.Cloud.Snapshot;

/// <summary>A save carried by the document from one device to another, through the running game on both.</summary>
public class CloudSnapshotRoundTripTests
{
    // The target keeps its own: the reminder prompt and the season data.
    private static readonly string[] KeptByTarget = { StoredKeys.NotificationAlertShown.Name, StoredKeys.HasLeaderboardData.Name };

    [Fact]
    public void A_rich_save_read_written_and_applied_on_a_fresh_device_leaves_every_cloud_key_as_the_source_had_it()
    {
        using var source = RichDevice();
        var text = CloudDocument.Write(CloudSnapshot.Read(source.Game).ToJson(), false);
        var sourceValues = source.Store.Values.ToDictionary(p => p.Key, p => p.Value);

        using var target = new GameTestHost().StartGame();
        target.Ledger.CloudDataAvailable = true;
        Assert.True(CloudSnapshot.TryApply(target.Game, text, out var error), error);

        var differing = sourceValues
            .Where(p => StoredKeys.Find(p.Key) is { InCloud: true } key && !KeptByTarget.Contains(key.Name))
            .Where(p => !target.Store.Values.TryGetValue(p.Key, out var applied) || !applied.Equals(p.Value))
            .Select(p => $"{p.Key}: {p.Value} on the source, {(target.Store.Values.TryGetValue(p.Key, out var v) ? v.ToString() : "nothing")} on the target")
            .ToList();
        Assert.True(differing.Count == 0, string.Join("\n", differing));

        // The target, started again as after the reload, plays the source's game.
        target.Restart();
        Assert.True(target.Ledger.currency >= BigInteger.Parse("123456789012345678901234567890"), target.Ledger.currency.ToString());
        Assert.True(target.Ledger.currentPlayerLevel >= 12);
        Assert.Equal("German", target.Game.Localization!.CurrentLanguage);
    }

    [Fact]
    public void The_rich_document_comes_back_from_the_device_it_was_applied_to()
    {
        using var source = RichDevice();

        var read = JsonNode.Parse(CloudDocument.Write(CloudSnapshot.Read(source.Game).ToJson(), false))!.AsObject();

        var rich = JsonNode.Parse(RichCloudDocument.Text)!.AsObject();
        Assert.Equal(rich.Select(p => p.Key), read.Select(p => p.Key));
        // Not carried back as they were: the reminder prompt and the season flags (never applied), what the
        // main screen shows; and what the game's start over the save moved: the launch count, the tutorial
        // step, the money earned in its first seconds, the store tier for the level, and the lists its tables
        // make longer.
        var notCarried = new[]
        {
            "set_nas", "lb_hld", "lb_lsc", "spd_lvlbr", "spd_ctxt", "spd_mpstxt", "spd_mpctext",
            "spd_lc", "tut_an", "spd_c", "spd_lvlc", "spd_tlvlc", "str_i0", "spd_scdl", "spd_sfdl",
            "dealsData", "movableData", "fbi_drange", "evnt_erd", "pp_4", "pp_5", "territoriesData", "characterData1", "accessoryData", "operationData", "floorData",
        };
        var differing = rich.Where(p => !notCarried.Contains(p.Key) && !JsonNode.DeepEquals(p.Value, read[p.Key]))
            .Select(p => $"{p.Key}: {p.Value?.ToJsonString()} became {read[p.Key]?.ToJsonString()}")
            .ToList();
        Assert.True(differing.Count == 0, string.Join("\n", differing));
        Assert.True(BigInteger.Parse(read["spd_c"]!.GetValue<string>()) >= BigInteger.Parse(rich["spd_c"]!.GetValue<string>()));
        // The second deal's clock ran out at the start; the first had ended before.
        Assert.Equal(rich["dealsData"]![0]!.ToJsonString(), read["dealsData"]![0]!.ToJsonString());
        Assert.Equal(rich["territoriesData"]![0]!.ToJsonString(), read["territoriesData"]![0]!.ToJsonString());
    }

    // A device playing the rich document's save: applied, then the game started again over it.
    private static GameTestHost RichDevice()
    {
        var source = new GameTestHost();
        source.Store.SetInt("didtutorialfinish", 1);
        source.StartGame();
        source.Ledger.CloudDataAvailable = true;
        Assert.True(CloudSnapshot.TryApply(source.Game, RichCloudDocument.Text, out var error), error);
        source.Restart();
        return source;
    }
}
