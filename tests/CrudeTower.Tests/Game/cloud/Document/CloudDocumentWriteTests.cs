/*
 * Checks the text that CloudDocument.Write makes from the ordered map PlayerCloudData.ToJson
 * returns. Some tests compare the exact characters, since key order, number form and compact
 * layout are part of the stored format. Others parse the text again with JsonReader to show that
 * nothing is lost in escaping. The second argument of Write selects between the plain document and
 * the form with its quotes escaped.
 */
using System.Globalization;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Platform.Json;

namespace CrudeTower.Tests.Game.Cloud.Document;

public class CloudDocumentWriteTests
{
    [Fact]
    public void The_document_has_its_167_keys_in_their_stored_order_with_currency_once()
    {
        var keys = new PlayerCloudData().ToJson().Keys.ToList();

        Assert.Equal(167, keys.Count);
        // Compares the sequence, not just the set, so a key that is added, dropped or moved must
        // be changed in RichCloudDocument.Text as well.
        Assert.Equal(RichCloudDocument.Keys, keys);
        Assert.Single(keys, k => k == "currency");
    }

    [Fact]
    public void Currency_carries_the_selection_flag_and_reading_it_fills_both_fields()
    {
        // The two fields start out different to show which one is written: the selection flag's
        // false goes into "currency", and reading gives false to both, so the true set here does
        // not come back.
        var data = new PlayerCloudData { editCompanyNameTutorial = true, changeInCharacterSelectionPanel = false };

        Assert.False((bool)data.ToJson()["currency"]);
        var read = PlayerCloudData.FromJson(JsonReader.Parse(CloudDocument.Write(data.ToJson(), false)));
        Assert.False(read.editCompanyNameTutorial);
        Assert.False(read.changeInCharacterSelectionPanel);
    }

    [Fact]
    public void Records_empty_lists_and_the_no_ads_end_are_written_as_stored_documents_hold_them()
    {
        var data = new PlayerCloudData();
        // The date is spread over the record's own keys: 5 March 2024, 14:07:09 becomes d 5, m 3,
        // y 2024, h 14, e 7, s 9, without leading zeros. The no-ads end, left unset, is instead a
        // list with the year first.
        data.capacityPercentCurrency.Add(new CurrencyPercentData(25f, new DateTimeData(new DateTime(2024, 3, 5, 14, 7, 9))));
        var text = CloudDocument.Write(data.ToJson(), false);

        Assert.Contains("\"cpc\":[{\"p\":25,\"d\":5,\"m\":3,\"y\":2024,\"h\":14,\"e\":7,\"s\":9}]", text);
        Assert.Contains("\"gm_naptdt\":[1,1,1,0,0,0]", text);
        Assert.Contains("\"characterData2\":[]", text);
        Assert.Contains("\"chpc\":[]", text);
        Assert.DoesNotContain(" ", text);
    }

    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(25f, "25")]
    [InlineData(-1f, "-1")]
    [InlineData(1234567.5f, "1234567.5")]
    [InlineData(float.NaN, "0")]
    [InlineData(float.PositiveInfinity, "0")]
    [InlineData(float.NegativeInfinity, "0")]
    public void Numbers_are_written_in_the_invariant_general_form_and_never_as_what_JSON_cannot_hold(float value, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a writer that followed the current culture would turn
        // 0.5 into "0,5" and break the JSON.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("{\"v\":" + expected + "}", CloudDocument.Write(new OrderedDictionary<string, object> { ["v"] = value }, false));
        }
        finally
        {
            // Put back even when the assertion fails, so that code running later in this context
            // does not inherit the German format.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("$ 1.23M")]
    [InlineData("say \"hi\"")]
    [InlineData("C:\\oil\\rig")]
    [InlineData("two\nlines\tand\u0001a bell")]
    [InlineData("Ölfeld 東京 ⛽")]
    public void Any_text_reads_back_as_it_was_and_plain_text_is_written_unchanged(string text)
    {
        var written = CloudDocument.Write(new OrderedDictionary<string, object> { ["lb_plbn"] = text }, false);

        Assert.Equal(text, JsonReader.Parse(written)["lb_plbn"].AsString);
        if (!text.Any(c => c is '"' or '\\' or < ' '))
            Assert.Equal("{\"lb_plbn\":\"" + text + "\"}", written);
    }

    [Fact]
    public void The_quote_escaped_form_is_a_document_held_inside_a_JSON_string()
    {
        var map = new OrderedDictionary<string, object> { ["a"] = "x", ["b"] = "say \"hi\"", ["c"] = 1 };

        var escaped = CloudDocument.Write(map, true);

        Assert.StartsWith("{\\\"a\\\":\\\"x\\\",", escaped);
        // Adding the outer quotes makes the escaped form a JSON string. Parsing it removes one
        // layer of escaping, and what remains must equal the plain document, including the quotes
        // inside "b", which were escaped twice.
        var inner = JsonReader.Parse("\"" + escaped + "\"").AsString;
        Assert.Equal(CloudDocument.Write(map, false), inner);
    }
}
