/*
 * Checks which season documents SeasonDocument.TryParse accepts and which it refuses with a
 * reason. The tests begin with the built-in document and change one detail through Broken, which
 * parses a short "$.path=value" text and writes the value into the JSON tree by way of Set and
 * Step. The season engine and reward tests use BuiltIn and Broken too, so a change to the small
 * path language or to the built-in document reaches them as well.
 */
using System.Text.Json.Nodes;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Platform.Content;

namespace CrudeTower.Tests.Game.Leaderboard.Season;

public class SeasonDocumentTests
{
    /// <summary>The built-in document as a tree, to break one member at a time.</summary>
    internal static JsonObject BuiltIn()
    {
        // Passing the error as the assert message shows why the document could not be read. A
        // fresh tree is parsed on each call, so one test's changes cannot leak into another.
        Assert.True(ContentFolder.Default.TryReadText(SeasonSettings.BuiltInDocument, out var text, out var error), error);
        return JsonNode.Parse(text)!.AsObject();
    }

    [Fact]
    public void The_built_in_document_reads_whole()
    {
        Assert.True(SeasonDocument.TryParse(BuiltIn().ToJsonString(), out var document, out var error), error);
        Assert.Equal(new DateTime(2026, 1, 5, 0, 0, 0, DateTimeKind.Utc), document.StartDay);
        Assert.Equal(7, document.SessionEndDay);
        Assert.Equal(99, document.Tiers[0].TotalCount);
        // Tiers run from the highest level down: the first one the player has reached applies, else the last.
        Assert.Equal(30, document.TierFor(45).Level);
        Assert.Equal(15, document.TierFor(29).Level);
        Assert.Equal(1, document.TierFor(0).Level);
        Assert.Equal(EBotProgressType.ALTERNATE, document.Types[EBotType.PATIENT].ProgressType);
    }

    /// <summary>
    /// The first value merely labels the case. NOOB=26 takes the first tier from 99 rivals to 100,
    /// one too many. Dates are checked as real calendar days, so 31 February fails although 31 and
    /// 2 are each in range.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "{")]
    [InlineData("not an object", "[1, 2]")]
    [InlineData("no start", "$.startDay=null")]
    [InlineData("31 February", "$.startDay.day=31;$.startDay.month=2")]
    [InlineData("hour 24", "$.startDay.hour=24")]
    [InlineData("a length of 0", "$.sessionEndDay=0")]
    [InlineData("a negative length", "$.sessionEndDay=-7")]
    [InlineData("a length past ten years", "$.sessionEndDay=4000")]
    [InlineData("no tier", "$.botLeaderboardData=[]")]
    [InlineData("100 rivals", "$.botLeaderboardData[0].typeCount.NOOB=26")]
    [InlineData("a negative count", "$.botLeaderboardData[2].typeCount.FRIENDLY=-1")]
    [InlineData("a factor that is no number", "$.botLeaderboardData[1].formulaXY[0]=\"12x\"")]
    [InlineData("a missing factor", "$.botLeaderboardData[1].passiveXY=[\"1\"]")]
    [InlineData("a speed range upside down", "$.botsTypeData.NOOB.afterSpeed=[9, 3]")]
    [InlineData("a reward range upside down", "$.rewardData.Rank2.RewardType1.percentage=[50, 10]")]
    [InlineData("a reward below 0", "$.rewardData.Rank4.RewardType3.percentage=[-20, 5]")]
    public void A_document_no_season_can_be_built_from_is_refused_with_its_reason(string _, string change)
    {
        Assert.False(SeasonDocument.TryParse(Broken(change), out var document, out var error));
        Assert.Null(document);
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// Progress types may be given as a number in text: "2" reads as ALTERNATE, while an unknown
    /// word reads as NONE. An activeRange that is upside down is accepted, unlike a speed or reward
    /// range.
    /// </summary>
    [Theory]
    [InlineData("$.notificationTry1Minutes=null", 0)]
    [InlineData("$.botsTypeData.NOOB.progressType=\"SOMETIMES\"", 0)]
    [InlineData("$.botsTypeData.NOOB.progressType=\"2\"", 0)]
    [InlineData("$.botLeaderboardData[0].activeRange.NOOB=[3, 2]", 0)]
    public void Missing_or_unknown_members_read_as_nothing_and_the_document_stands(string change, int _)
    {
        Assert.True(SeasonDocument.TryParse(Broken(change), out var document, out var error), error);
        // The change text decides which check applies; for the activeRange case, parsing without
        // an error is the whole test.
        if (change.Contains("notificationTry1Minutes", StringComparison.Ordinal))
            Assert.Equal(0, document.NotificationTry1Minutes);
        if (change.Contains("SOMETIMES", StringComparison.Ordinal))
            Assert.Equal(EBotProgressType.NONE, document.Types[EBotType.NOOB].ProgressType);
        if (change.Contains("\"2\"", StringComparison.Ordinal))
            Assert.Equal(EBotProgressType.ALTERNATE, document.Types[EBotType.NOOB].ProgressType);
    }

    /// <summary>The built-in document with "$.path=value" changes applied (";" between them), or a raw text when it is not one.</summary>
    internal static string Broken(string change)
    {
        if (!change.StartsWith("$.", StringComparison.Ordinal))
            return change;
        var root = BuiltIn();
        // The text is split at every ";", so a value cannot contain one.
        foreach (var part in change.Split(';'))
        {
            // The path ends at the first "=" and the leading "$." is cut off: "$.startDay.day=31"
            // gives "startDay.day" and "31". Values are JSON, so text needs its own quotes, and
            // null sets the member to null without removing it.
            var (path, value) = (part[2..part.IndexOf('=')], part[(part.IndexOf('=') + 1)..]);
            Set(root, path, JsonNode.Parse(value));
        }

        return root.ToJsonString();
    }

    private static void Set(JsonNode root, string path, JsonNode? value)
    {
        // A dot is put before each bracket so that an index becomes a step of its own:
        // "botLeaderboardData[0].typeCount.NOOB" gives botLeaderboardData, [0], typeCount and
        // NOOB.
        var steps = path.Replace("[", ".[", StringComparison.Ordinal).Split('.');
        var node = root;
        // Stops one step short, because the value has to be assigned through its parent.
        for (var i = 0; i < steps.Length - 1; i++)
            node = Step(node, steps[i])!;
        var last = steps[^1];
        // An array index must already exist, whereas an object member is replaced or added.
        if (last.StartsWith('['))
            node.AsArray()[int.Parse(last[1..^1], System.Globalization.CultureInfo.InvariantCulture)] = value;
        else
            node.AsObject()[last] = value;
    }

    private static JsonNode? Step(JsonNode node, string step) =>
        step.StartsWith('[') ? node.AsArray()[int.Parse(step[1..^1], System.Globalization.CultureInfo.InvariantCulture)] : node[step];
}
