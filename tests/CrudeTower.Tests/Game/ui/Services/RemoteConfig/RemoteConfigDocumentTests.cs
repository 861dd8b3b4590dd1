/*
 * Checks the parser that reads one platform's object out of a remote configuration body. Each row
 * pairs a raw text with the values it yields or with the reason it is refused. Missing, null and
 * unknown keys are accepted, but one value of the wrong type refuses the whole document, so a
 * caller gets no half-read result.
 */
using CrudeTower.Game.UI.Services.RemoteConfig;

namespace CrudeTower.Tests.Game.UI.Services.RemoteConfig;

public class RemoteConfigDocumentTests
{
    /// <summary>
    /// The expected text lists the off switch, the bundle version, the ad time, then the rewarded
    /// and interstitial lists. 90.0 passes as a whole number because its fraction is zero. The
    /// spelling interstital_ad_sequence is the key the parser reads, so it must stay as it is.
    /// </summary>
    [Theory]
    [InlineData("""{"android": {}}""", "False 0 0 [] []")]
    [InlineData("""{"android": {"operation_ad_off": null, "operation_ad_time_sec": null}}""", "False 0 0 [] []")]
    [InlineData("""{"android": {"operation_ad_off": true, "language_bundle_version": 3, "operation_ad_time_sec": 90.0}}""", "True 3 90 [] []")]
    [InlineData("""{"android": {"rewarded_ad_sequence": ["applovin", "admob"], "interstital_ad_sequence": []}, "apple": {"operation_ad_off": true}}""", "False 0 0 [applovin,admob] []")]
    [InlineData("""{"android": {"unknown_key": [1], "interstital_ad_sequence": ["gameDistribution"]}}""", "False 0 0 [] [gameDistribution]")]
    public void A_document_reads_the_android_object_and_a_missing_key_as_false_0_or_empty(string text, string expected)
    {
        // The parser's reason is passed as the assertion message, so a failing row explains
        // itself.
        Assert.True(RemoteConfigDocument.TryParse(text, "android", out var document, out var error), error);

        var shown = $"{document.OperationAdOff} {document.LanguageBundleVersion} {document.OperationAdTimeSec} "
            + $"[{string.Join(",", document.RewardedAdSequence)}] [{string.Join(",", document.InterstitialAdSequence)}]";
        Assert.Equal(expected, shown);
    }

    /// <summary>
    /// 10000000000 has no fraction but exceeds the 32-bit limit of 2147483647, so it is refused
    /// like 1.5. A name containing a comma is refused as well: the lists are stored joined by
    /// commas, and it would read back as two names.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("<!DOCTYPE html><html>moved</html>", "not valid JSON")]
    [InlineData("""{"android": {"operation_ad_off": true""", "not valid JSON")]
    [InlineData("\"android\"", "not an object")]
    [InlineData("""{"ios": {}}""", "no \"android\" object")]
    [InlineData("""{"android": []}""", "no \"android\" object")]
    [InlineData("""{"android": {"operation_ad_off": "yes"}}""", "\"operation_ad_off\" should be a boolean")]
    [InlineData("""{"android": {"operation_ad_time_sec": 1.5}}""", "\"operation_ad_time_sec\" should be a whole number")]
    [InlineData("""{"android": {"language_bundle_version": 10000000000}}""", "\"language_bundle_version\" should be a whole number")]
    [InlineData("""{"android": {"rewarded_ad_sequence": "admob"}}""", "\"rewarded_ad_sequence\" should be an array")]
    [InlineData("""{"android": {"rewarded_ad_sequence": ["admob", 2]}}""", "\"rewarded_ad_sequence\" should be an array")]
    [InlineData("""{"android": {"interstital_ad_sequence": ["admob,applovin"]}}""", "\"interstital_ad_sequence\" should be an array")]
    [InlineData("""{"android": {"interstital_ad_sequence": [""]}}""", "\"interstital_ad_sequence\" should be an array")]
    public void A_body_that_is_not_a_document_of_this_shape_is_refused_with_its_reason(string text, string reason)
    {
        Assert.False(RemoteConfigDocument.TryParse(text, "android", out var document, out var error));

        Assert.Null(document);
        // Rows hold just the telling part of the message, so its other wording can change freely.
        Assert.Contains(reason, error);
    }
}
