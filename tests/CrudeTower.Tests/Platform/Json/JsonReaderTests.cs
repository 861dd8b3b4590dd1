/*
 * Checks how JsonReader parses text and how JsonValue converts what it finds. Most tests read one
 * document, parsed once into Root, and the table test walks it by path through At. Reading is
 * lenient, so a wrong kind, a missing key or a bad position gives zero, false or empty text.
 * Parsing is strict, and malformed text is reported by TryParse or thrown by Parse.
 */
using System.Globalization;
using System.Text.Json;
using CrudeTower.Platform.Json;

namespace CrudeTower.Tests.Platform.Json;

public sealed class JsonReaderTests
{
    /// <summary>
    /// The "long" value is 2^53 + 1, the first whole number a double cannot hold, so reading it
    /// through a double would lose the last digit.
    /// </summary>
    private const string Document = """
        {
          "int": 5, "float": 2.5, "neg": -3.9, "big": 1e20, "long": 9007199254740993,
          "yes": true, "no": false, "nothing": null,
          "text": "oil", "numText": "12", "floatText": "2.5", "flagText": "True",
          "list": [1, "2", 3.7],
          "android": { "operation_ad_off": true, "operation_ad_time_sec": 300 }
        }
        """;

    private static readonly JsonValue Root = JsonReader.Parse(Document);

    // Path segments are keys, or positions where the segment is a number.
    [Theory]
    [InlineData("int", 5, true, 5f, "5", 0)]
    [InlineData("float", 2, true, 2.5f, "2.5", 0)]
    [InlineData("neg", -3, true, -3.9f, "-3.9", 0)]
    [InlineData("big", 0, true, 1e20f, "1e20", 0)]
    [InlineData("yes", 0, true, 0f, "true", 0)]
    [InlineData("no", 0, false, 0f, "false", 0)]
    [InlineData("nothing", 0, false, 0f, "", 0)]
    [InlineData("text", 0, false, 0f, "oil", 0)]
    [InlineData("numText", 12, true, 12f, "12", 0)]
    [InlineData("floatText", 2, true, 2.5f, "2.5", 0)]
    [InlineData("flagText", 0, true, 0f, "True", 0)]
    [InlineData("list", 0, false, 0f, "", 3)]
    [InlineData("list/1", 2, true, 2f, "2", 0)]
    [InlineData("list/2", 3, true, 3.7f, "3.7", 0)]
    [InlineData("android", 0, false, 0f, "", 2)]
    [InlineData("android/operation_ad_time_sec", 300, true, 300f, "300", 0)]
    [InlineData("missing", 0, false, 0f, "", 0)]
    [InlineData("missing/deeper/still", 0, false, 0f, "", 0)]
    [InlineData("list/3", 0, false, 0f, "", 0)]
    [InlineData("list/-1", 0, false, 0f, "", 0)]
    [InlineData("text/key", 0, false, 0f, "", 0)]
    [InlineData("android/0", 0, false, 0f, "", 0)]
    [InlineData("int/0", 0, false, 0f, "", 0)]
    public void EveryNodeReadsAsItsValueAndMissingOnesAsEmpty(string path, int asInt, bool asBool, float asFloat, string asString, int count)
    {
        var node = At(path);

        // Fractions are cut towards zero (2.5 gives 2, -3.9 gives -3), numeric strings convert
        // ("12" gives 12), and 1e20, too big for an int, gives 0.
        Assert.Equal(asInt, node.AsInt);
        // The non-zero numbers here read as true, also when written as strings, and so does the
        // string "True"; "oil", null, lists and objects read as false.
        Assert.Equal(asBool, node.AsBool);
        Assert.Equal(asFloat, node.AsFloat);
        // Numbers keep the spelling of the document ("1e20"), and the string "True" keeps its
        // capital, while null, lists, objects and missing nodes give empty text.
        Assert.Equal(asString, node.AsString);
        Assert.Equal(count, node.Count);
    }

    [Fact]
    public void LongsKeepEveryDigit()
    {
        Assert.Equal(9007199254740993L, Root["long"].AsLong);
        // Out of range gives 0, not the low bits of the number; 1e20 does the same for a long,
        // whose maximum is about 9.2e18.
        Assert.Equal(0, Root["long"].AsInt);
        Assert.Equal(0L, Root["big"].AsLong);
    }

    [Fact]
    public void MissingNodesDoNotExistButNullDoes()
    {
        Assert.False(Root["missing"].Exists);
        Assert.Equal(JsonValueKind.Undefined, Root["missing"].Kind);
        // An explicit null counts as present, which is how callers can tell it from an absent key
        // although both read as empty.
        Assert.True(Root["nothing"].Exists);
        Assert.Equal(JsonValueKind.Null, Root["nothing"].Kind);
        Assert.True(Root.Has("nothing"));
        Assert.False(Root.Has("Nothing"));
        // Has looks for keys of an object, so a list position is not found by its text.
        Assert.False(Root["list"].Has("0"));
    }

    [Fact]
    public void KeysComeInDocumentOrder()
    {
        Assert.Equal(new[] { "operation_ad_off", "operation_ad_time_sec" }, Root["android"].Keys);
        Assert.Empty(Root["list"].Keys);
        Assert.Empty(Root["missing"].Keys);
    }

    [Fact]
    public void NumbersIgnoreTheCurrentCulture()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a conversion that used the current culture would show
        // up as "1,5" or a wrong number.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var root = JsonReader.Parse("""{ "a": 1.5, "b": "2.25", "c": "1,5" }""");
            Assert.Equal(1.5f, root["a"].AsFloat);
            Assert.Equal("1.5", root["a"].AsString);
            Assert.Equal(2.25f, root["b"].AsFloat);
            // "1,5" is no number in the invariant format and gives 0, even under this culture.
            Assert.Equal(0f, root["c"].AsFloat);
        }
        finally
        {
            // Restored even when an assertion fails, so the culture does not leak into later work
            // on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("{")]
    [InlineData("[1, 2,]")]
    [InlineData("{ \"a\": 1 } trailing")]
    [InlineData("{ 'a': 1 }")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("{ \"a\": 1, \"a\": 2 }")]
    public void TextThatIsNotJsonFailsWithAMessageAndNoThrow(string? text)
    {
        // Each text goes through both entries. Trailing commas, text after the document, single
        // quotes and repeated keys are refused, and null is handled like other bad input.
        Assert.False(JsonReader.TryParse(text, out var value, out var error));
        Assert.NotEmpty(error);
        Assert.False(value.Exists);
        Assert.Throws<FormatException>(() => JsonReader.Parse(text!));
    }

    [Fact]
    public void DeepNestingBeyondTheLimitFails()
    {
        // 200 nested lists are well formed, so only the depth limit can refuse them.
        var deep = new string('[', 200) + new string(']', 200);

        Assert.False(JsonReader.TryParse(deep, out _, out var error));
        Assert.Contains("depth", error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void AScalarDocumentParses()
    {
        Assert.Equal(42, JsonReader.Parse("42").AsInt);
        Assert.Equal("x", JsonReader.Parse("\"x\"").AsString);
    }

    private static JsonValue At(string path)
    {
        // "list/1" reads Root["list"] and then position 1. A missing node can be indexed again, so
        // "missing/deeper/still" runs to the end without a null check. Numeric segments always use
        // the position indexer, which is why "android/0" finds nothing.
        var node = Root;
        foreach (var segment in path.Split('/'))
            node = int.TryParse(segment, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index) ? node[index] : node[segment];
        return node;
    }
}
