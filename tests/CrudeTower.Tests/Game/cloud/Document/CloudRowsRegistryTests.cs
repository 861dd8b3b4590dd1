/*
 * Compares two lists that must stay in step: the rows that build the cloud document and the
 * registry of stored keys with its InCloud mark. One test checks the match in both directions, and
 * the others pin the mark for chosen keys. A key newly marked for the cloud needs a row, or a
 * place in CarriedOtherwise when it travels without one of its own.
 */
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Tests.Game.Cloud.Document;

/// <summary>The document and the key registry agree on what the cloud copy carries.</summary>
public class CloudRowsRegistryTests
{
    // Carried by rows that give no single key: the language the localisation keeps, and the two flags of "currency".
    private static readonly string[] CarriedOtherwise =
    {
        StoredKeys.LocalizationLanguage.Name, StoredKeys.EditCompanyNameTutorial.Name, StoredKeys.ChangeInCharacterSelectionPanel1.Name,
    };

    [Fact]
    public void Every_key_the_registry_marks_for_the_cloud_is_a_row_and_every_row_reads_a_cloud_key()
    {
        // Rows without a device key are left out, as they have no name to compare. Keys that
        // belong to a family are left out on the registry side, so this test says nothing about
        // them.
        var rowKeys = CloudRows.All.Where(r => r.Device != null).Select(r => r.Device!.Name).ToList();
        var cloudKeys = StoredKeys.All.Where(k => k.InCloud && k.Family == null).Select(k => k.Name).ToList();

        Assert.DoesNotContain(CloudRows.All, r => r.Device is { InCloud: false });
        // Names left after both subtractions are marked for the cloud but carried by nothing, and
        // xUnit prints them when this fails.
        Assert.Empty(cloudKeys.Except(rowKeys).Except(CarriedOtherwise));
    }

    [Theory]
    [InlineData("RemoteLanguageBundleVersion", true)]
    [InlineData("UserEmail", true)]
    [InlineData("ChangeInCharacterSelectionPanel1", true)]
    [InlineData("NoAdPurchasedTempPending", false)]
    [InlineData("CheckServerPanelData", false)]
    [InlineData("GoogleSignInActive", false)]
    [InlineData("AppleSignInActive", false)]
    [InlineData("GooglePrivateIdKey", false)]
    [InlineData("AppleUserId", false)]
    [InlineData("LeaderboardSessionCount", false)]
    [InlineData("EventDeal2startTime", false)]
    [InlineData("SpecialDeal2startTime", true)]
    public void Keys_of_the_account_and_of_this_device_stay_off_the_cloud(string storeKey, bool inCloud)
    {
        // An unknown key gives null, which equals neither true nor false, so a misspelled or
        // removed key fails the test instead of passing as "not in the cloud".
        Assert.Equal(inCloud, StoredKeys.Find(storeKey)?.InCloud);
    }

    [Fact]
    public void The_bundle_version_kept_per_game_version_stays_on_the_device()
    {
        Assert.False(StoredKeys.RemoteLanguageBundleVersion.InCloud);
        // The device's key begins with the same words as the cloud's key but must not be equal to
        // it; with equal names the two values would overwrite each other in the store.
        Assert.StartsWith("RemoteLanguageBundleVersion", StoredKeys.RemoteLanguageBundleVersion.Name);
        Assert.NotEqual(StoredKeys.CloudRemoteLanguageBundleVersion.Name, StoredKeys.RemoteLanguageBundleVersion.Name);
    }
}
