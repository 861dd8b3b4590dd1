/*
 * Checks how CloudDocument.TryRead turns stored text into a PlayerCloudData, or refuses it with a
 * reason. The inputs come from RichCloudDocument: its full text, copies with one key changed or
 * several removed, and text spliced in right after the opening brace. Accepted documents are
 * compared field by field, while refused ones must give an error and leave the data equal to a
 * fresh one. Together the cases mark which keys are required, which are optional and which limits
 * apply.
 */
using CrudeTower.Game.Cloud.Document;

namespace CrudeTower.Tests.Game.Cloud.Document;

public class CloudDocumentReadTests
{
    [Fact]
    public void A_sound_document_fills_every_kind_of_value()
    {
        // The reader's error is passed as the assertion message, so a failure here says which key
        // was refused.
        Assert.True(CloudDocument.TryRead(RichCloudDocument.Text, out var data, out var error), error);

        Assert.Equal((true, 5, "1,3", 2), (data.tutorialCompleted, data.tutorialActiveNumber, data.WatchAdSaveData, data.CurrenctTier));
        // Thirty digits are far past what a 64-bit integer holds, so the balance is kept as text
        // and must arrive digit for digit.
        Assert.Equal("123456789012345678901234567890", data.currency);
        Assert.Equal(new DateTime(2026, 3, 16, 14, 5, 9), data.noAdPurchasedTempDateTime);
        // Both flags come from the single key "currency", which is false in the document.
        Assert.Equal((false, false), (data.editCompanyNameTutorial, data.changeInCharacterSelectionPanel));
        Assert.Equal(0.5f, data.levelbar);
        var deal = data.specialDealCloudDatas[1];
        Assert.Equal((11, 14, "03/08/2026 09:30:00", 2), (deal.BuyDealClickLevel_X_1, deal.NACBuyDealClickLevel_X_2, deal.StartTime, deal.LaunchCount));
        var boost = data.perClickPercentCurrency[1];
        // The second entry of "pcpc" holds a negative percent and its date in separate keys: d 8,
        // m 4, y 2027, h 23, e 59, s 58 become 8 April 2027, 23:59:58.
        Assert.Equal((-20f, new DateTime(2027, 4, 8, 23, 59, 58)), (boost.Percent, boost.DateTimeData.ZembrikDataTime));
        Assert.Equal((5, 1), (data.savedTerritoriesDatas[0].level, data.savedTerritoriesDatas[0].animation));
        Assert.Equal(6, data.savedOperationDatas[0].level);
        var placement = data.editLayoutMovableDatas[0];
        Assert.Equal((1, 3, 120.5f, 840.25f), (placement.FlipValue, placement.LayerValue, placement.PositionX, placement.PositionY));
        Assert.Equal(new[] { 1, 1, 0 }, data.FBIDoneRanges);
        Assert.Equal(new[] { 1, 0 }, data.AvatarNotification);
        Assert.Equal((3, 1), (data.IAPStoreLevel, data.StoreNotificationActive));
    }

    [Fact]
    public void A_document_written_before_the_profile_and_store_keys_reads_them_as_a_fresh_device_holds_them()
    {
        // These eight keys are optional: leaving them out is no error. The fields then read as -1
        // for the three indexes, 0 for the two notification numbers, 1 for the store level and
        // empty for the two lists.
        var text = RichCloudDocument.Without("pp_0", "pp_1", "pp_2", "pp_3", "pp_4", "pp_5", "str_i0", "str_i1");

        Assert.True(CloudDocument.TryRead(text, out var data, out var error), error);

        Assert.Equal((-1, -1, -1, 0), (data.PlayerProfileAvatarIndex, data.PlayerProfileFrameIndex, data.PlayerProfileFlagIndex, data.PlayerProfileNotification));
        Assert.Empty(data.FrameNotification);
        Assert.Empty(data.AvatarNotification);
        Assert.Equal((1, 0), (data.IAPStoreLevel, data.StoreNotificationActive));
    }

    /// <summary>
    /// Each row gives a label, the document text and a fragment the error must contain, mostly the
    /// quoted key, so a refusal for some other reason does not pass. Rows made with With or Without
    /// differ from the sound document in one key, which makes that key the cause. The value
    /// 4294967296 is 2 to the power 32, one past the largest unsigned 32-bit number. The last row
    /// expects no particular wording and leaves the fragment empty.
    /// </summary>
    public static TheoryData<string, string, string> Hostile => new()
    {
        { "not JSON", "{\"tut_c\":tru", "not valid JSON" },
        { "empty", "", "empty" },
        { "a list", "[1,2,3]", "not a JSON object" },
        { "a required key missing", RichCloudDocument.Without("spd_c"), "\"spd_c\" is missing" },
        { "the record list missing", RichCloudDocument.Without("territoriesData"), "\"territoriesData\" is missing" },
        { "a boolean as a number", RichCloudDocument.With("tut_c", "1"), "\"tut_c\"" },
        { "an integer as text", RichCloudDocument.With("spd_lvl", "\"12\""), "\"spd_lvl\"" },
        { "an integer with a fraction", RichCloudDocument.With("spd_lvl", "12.5"), "\"spd_lvl\"" },
        { "an integer past 32 bits", RichCloudDocument.With("spd_gk", "4294967296"), "\"spd_gk\"" },
        { "a huge integer", RichCloudDocument.With("reset_pl", "1" + new string('0', 400)), "\"reset_pl\"" },
        { "a number past single precision", RichCloudDocument.With("spd_lvlbr", "1e300"), "\"spd_lvlbr\"" },
        { "a null", RichCloudDocument.With("spd_cn", "null"), "\"spd_cn\"" },
        { "money as a number", RichCloudDocument.With("spd_c", "123"), "\"spd_c\"" },
        { "money that is not digits", RichCloudDocument.With("spd_c", "\"12a\""), "\"spd_c\"" },
        { "money below zero", RichCloudDocument.With("spd_pcc", "\"-5\""), "\"spd_pcc\"" },
        { "money of more digits than a save holds", RichCloudDocument.With("spd_c", "\"" + new string('9', 5000) + "\""), "\"spd_c\"" },
        { "empty balance", RichCloudDocument.With("spd_c", "\"\""), "\"spd_c\"" },
        { "a record list as an object", RichCloudDocument.With("cpc", "{\"p\":1}"), "\"cpc\"" },
        { "a record missing a key", RichCloudDocument.With("floorData", "[{\"u\":1},{}]"), "element 1 lacks \"u\"" },
        { "a record value of the wrong type", RichCloudDocument.With("movableData", "[{\"f\":1,\"s\":1,\"x\":\"left\",\"y\":2}]"), "\"x\"" },
        { "a list of integers holding text", RichCloudDocument.With("fbi_drange", "[1,\"1\"]"), "\"fbi_drange\"" },
        { "a date of five parts", RichCloudDocument.With("gm_naptdt", "[2026,3,16,14,5]"), "\"gm_naptdt\"" },
        { "an optional key of the wrong type", RichCloudDocument.With("str_i0", "true"), "\"str_i0\"" },
        { "deep nesting under an unknown key", RichCloudDocument.With("extra", "[[[[1]]]]"), "nested deeper" },
        { "nesting past what the parser takes", RichCloudDocument.Text.Insert(1, "\"extra\":" + new string('[', 5000) + new string(']', 5000) + ","), "" },
    };

    /// <summary>
    /// The label is used as the failure message, which names the case without printing the
    /// document.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_document_is_refused_with_a_reason_and_fills_nothing(string what, string text, string reason)
    {
        Assert.False(CloudDocument.TryRead(text, out var data, out var error), what);

        // A search for an empty fragment succeeds in any text, so the check below is what makes
        // the last row prove that a reason was given.
        Assert.Contains(reason, error);
        Assert.NotEmpty(error);
        // Comparing the written forms checks the document's keys in one step. A value filled in
        // before the fault was found would show up here as a difference from a fresh
        // PlayerCloudData.
        Assert.Equal(CloudDocument.Write(new PlayerCloudData().ToJson(), false), CloudDocument.Write(data.ToJson(), false));
    }

    [Fact]
    public void A_document_over_a_mebibyte_is_refused_before_it_is_parsed()
    {
        // Spaces between tokens are valid JSON, so size is the one thing wrong with this text. Ten
        // mebibytes of them put it well past the limit.
        var padding = new string(' ', 10 * 1024 * 1024);
        var text = RichCloudDocument.Text.Insert(1, padding);

        Assert.False(CloudDocument.TryRead(text, out _, out var error));
        Assert.Contains("larger than", error);
        // Multi-byte characters count as the bytes they take.
        Assert.False(CloudDocument.TryRead(RichCloudDocument.With("xx", "\"" + new string('é', CloudDocument.MaxBytes / 2) + "\""), out _, out error));
        Assert.Contains("larger than", error);
    }

    [Fact]
    public void Keys_the_game_does_not_know_and_an_empty_lifetime_total_are_taken()
    {
        // An empty lifetime total is accepted and stays empty, whereas an empty "spd_c" is refused
        // in the cases above. The unknown key holds an object with a list in it, which is still
        // within the allowed nesting; four lists inside one another are not.
        var text = RichCloudDocument.With("spd_tlvlc", "\"\"");
        text = text.Insert(1, "\"newer_key\":{\"a\":[1]},");

        Assert.True(CloudDocument.TryRead(text, out var data, out var error), error);
        Assert.Equal("", data.totalCurrency);
    }
}
