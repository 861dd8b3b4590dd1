/*
 * Starts a game, reads a snapshot from it with CloudSnapshot.Read, and checks the result against
 * the running game. One test looks at the JSON text written from the snapshot, where field order
 * and exact formatting count; the other compares the snapshot's fields with the live objects they
 * came from.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Cloud.Snapshot;
using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Tests.Game.Cloud.Snapshot;

public class CloudSnapshotReadTests
{
    [Fact]
    public void A_fresh_device_writes_the_document_every_stored_copy_starts_from()
    {
        using var game = new GameTestHost().StartGame();

        var text = CloudDocument.Write(CloudSnapshot.Read(game.Game).ToJson(), false);

        Assert.StartsWith("{\"tut_c\":false,\"tut_an\":0,\"tut_cc\":false", text);
        // The closing $ ties these fields to the end of the text, as StartsWith ties the first
        // ones to its start. Both lists need at least one entry, and each entry is 0 or 1.
        Assert.Matches(new Regex("\"pp_4\":\\[[01](,[01])*\\],\"pp_5\":\\[[01](,[01])*\\],\"str_i0\":1,\"str_i1\":0}$"), text);
        Assert.Contains("\"gm_naptdt\":[1,1,1,0,0,0]", text);
        Assert.Contains("\"characterData2\":[]", text);
        Assert.Contains("\"currency\":true", text);
        Assert.Contains("\"pp_0\":-1,\"pp_1\":-1,\"pp_2\":-1,", text);
        Assert.Contains("\"spd_email\":\"\"", text);
        // The balance as the main screen shows it: symbol, space, short amount, between plain quotes.
        Assert.Contains("\"spd_ctxt\":\"" + game.MainMenu.BalanceText + "\"", text);
        Assert.Contains(" ", game.MainMenu.BalanceText);
    }

    [Fact]
    public void A_snapshot_taken_right_after_a_purchase_carries_the_new_balance_and_the_running_tables()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.StartGame();
        // The amount is beyond the int range, so it is parsed as a BigInteger. The snapshot is
        // read with no frame run after the purchase, so it must take the balance from the ledger
        // as it stands.
        game.Ledger.UpdateCurrency(BigInteger.Parse("5000000000"), addition: true, forLevel: false, forLeaderboard: false);
        game.Ledger.UpdateCurrency(1234, addition: false, forLevel: false, forLeaderboard: false);

        var data = CloudSnapshot.Read(game.Game);

        Assert.Equal(MoneyText.Digits(game.Ledger.currency), data.currency);
        // These checks compare sizes with the running tables, not contents, so they keep holding
        // when a table grows.
        Assert.Equal(game.Game.gameUIHandler.fbiHandler.fbiRanges.rangeCount, data.FBIDoneRanges.Count);
        Assert.Equal(game.Game.gameUIHandler.eventHandler.eventRanges.rangeCount, data.EventRangeDone.Count);
        Assert.Equal(game.Game.editLayoutHandler.movableColliders.Count, data.editLayoutMovableDatas.Count);
        Assert.Equal(game.Game.gameUIHandler.playerProfile.botAvatarFrameHandler.UIFrameDatas.Count, data.FrameNotification.Count);
        Assert.NotEmpty(data.specialDealCloudDatas);
        Assert.Equal("English", data.CurrentLanguage);
    }
}
