/*
 * Checks the registry of stored keys, made of single entries in All and indexed Families, for
 * unique names, exact lookup, flushing, cloud membership, defaults and ranges. Most tests read the
 * registry alone; those on flushing and on mismatched kinds put a SavedPlayerData over a new
 * in-memory store. StoreKeysOf turns an entry into the keys it occupies in the store, which Find
 * must lead back to the same entry.
 */
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.Core.Save;

public class StoredKeysTests
{
    [Fact]
    public void Every_key_is_registered_once_and_no_family_claims_another_entry()
    {
        var names = StoredKeys.All.Select(k => k.Name).ToList();
        // Only the names that occur more than once are left in the sequence, so a failure shows
        // the offenders.
        Assert.Empty(names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(StoredKeys.Families.GroupBy(f => f.ToString()).Where(g => g.Count() > 1).Select(g => g.Key));

        // The store keys each entry writes, resolved back through the registry, land on that entry alone.
        foreach (var key in StoredKeys.All)
        {
            foreach (var storeKey in StoreKeysOf(key))
                Assert.Equal(key.Name, StoredKeys.Find(storeKey)?.Name);
        }

        foreach (var family in StoredKeys.Families)
        {
            // Indexes of one, two and three digits make sure the whole number is read, and that no
            // other family or entry claims the longer names.
            foreach (var index in new[] { 0, 7, 12, 101 })
            {
                var element = family[index];
                foreach (var storeKey in StoreKeysOf(element))
                    Assert.Same(family, StoredKeys.Find(storeKey)?.Family);
            }
        }
    }

    /// <summary>
    /// The second column is the name of the entry, or null if nothing may match. A date part leads
    /// to its entry without the suffix, so "pcpct12dateTime.Minute" gives "pcpct12". Refused are an
    /// index with a leading zero, a missing index, another spelling of the prefix, a point in time
    /// without its part, trailing letters, an unknown part and different case.
    /// </summary>
    [Theory]
    [InlineData("gamelevel", "gamelevel")]
    [InlineData("KavrostylSavedFloorData3Unlocked", "KavrostylSavedFloorData3Unlocked")]
    [InlineData("pcpc12", "pcpc12")]
    [InlineData("pcpct12dateTime.Minute", "pcpct12")]
    [InlineData("NoAdPurchasedTempTimedateTime.Year", "NoAdPurchasedTempTime")]
    [InlineData("KavrostylSavedFloorData03Unlocked", null)]
    [InlineData("KavrostylSavedFloorDataUnlocked", null)]
    [InlineData("KavrostelSavedFloorData3Unlocked", null)]
    [InlineData("pcpct12", null)]
    [InlineData("pcpc1x", null)]
    [InlineData("NoAdPurchasedTempTimedateTime.Week", null)]
    [InlineData("Gamelevel", null)]
    public void A_store_key_is_found_as_the_entry_it_belongs_to(string storeKey, string? expected)
    {
        Assert.Equal(expected, StoredKeys.Find(storeKey)?.Name);
    }

    [Fact]
    public void Only_points_in_time_the_remote_configuration_numbers_and_the_deals_state_flush()
    {
        // Families are represented by their prefix, because their elements are made on demand by
        // index.
        var flushing = StoredKeys.All.Where(k => k.Flushes).Select(k => k.Name)
            .Concat(StoredKeys.Families.Where(f => f.Flushes).Select(f => f.Prefix));
        var pointsInTime = StoredKeys.All.Where(k => k.Kind == StoredKind.DateTime).Select(k => k.Name)
            .Concat(StoredKeys.Families.Where(f => f.Kind == StoredKind.DateTime).Select(f => f.Prefix));

        // Points in time are gathered from the registry by kind, but these names and the deal keys
        // are listed by hand. Making another key flush therefore means adding it here too.
        var remoteNumbers = new[] { "OperationAdTimeSec", "OperationAdDeactivated", StoredKeys.RemoteLanguageBundleVersion.Name };
        var deals = new[]
        {
            StoredKeys.GameLaunchCountDeals.Name,
            StoredKeys.DealStartTime.Prefix, StoredKeys.DealLaunch.Prefix, StoredKeys.DealExpired.Prefix, StoredKeys.DealCoolDownExpired.Prefix,
            StoredKeys.EventDealStartTime.Prefix, StoredKeys.EventDealLaunch.Prefix, StoredKeys.EventDealExpired.Prefix, StoredKeys.EventDealCoolDownExpired.Prefix,
            StoredKeys.BuyDealPart1Click.Prefix, StoredKeys.BuyDealPart2Click.Prefix, StoredKeys.NACBuyDealPart1Click.Prefix, StoredKeys.NACBuyDealPart2Click.Prefix,
        };
        // Both sides are sorted because the order of registration does not matter. A missing,
        // extra or doubled name still fails the comparison.
        Assert.Equal(pointsInTime.Concat(remoteNumbers).Concat(deals).Order(), flushing.Order());
    }

    [Fact]
    public void A_flushing_key_commits_at_once_and_any_other_waits_for_the_store()
    {
        var store = new InMemoryPreferenceStore();
        var save = new SavedPlayerData(store);

        // Neither the level nor the percent asks for a flush, so both stay pending and the store
        // stays dirty.
        save.Level = 4;
        save.SetFloat(StoredKeys.PerClickPercent[0], 2.5f);
        Assert.Equal(0, store.CommitCount);
        Assert.True(store.IsDirty);

        save.SetInt(StoredKeys.OperationAdTimeSec, 90);
        Assert.Equal(1, store.CommitCount);
        // A point in time is spread over several keys, yet setting it raises the commit count by
        // only one.
        save.SetDateTimeData(StoredKeys.OpenAdDateTime, new DateTime(2026, 3, 9, 14, 5, 0));
        Assert.Equal(2, store.CommitCount);
        Assert.False(store.IsDirty);
        // The level was written before any flush and is now committed as well: a commit takes
        // everything pending, not only the key that asked for it.
        Assert.Equal(4, store.Committed["gamelevel"].IntValue);
    }

    /// <summary>
    /// A similar name says nothing about membership: the character list length is carried and the
    /// territory list length is not, and "NoAdPurchasedTemp" is carried while
    /// "NoAdPurchasedTempPending" is not.
    /// </summary>
    [Theory]
    [InlineData("gamescore", true)]
    [InlineData("KavrostelSavedCharacterDataLength", true)]
    [InlineData("NoAdPurchasedTemp", true)]
    [InlineData("NoAdPurchasedTempTime", true)]
    [InlineData("sound", true)]
    [InlineData("KavrostelSavedTerritoriesDataLength", false)]
    [InlineData("LeaderboardWeekCurrency", false)]
    [InlineData("LeaderboardSessionCurrency", false)]
    [InlineData("NoAdPurchasedTempPending", false)]
    [InlineData("X2ClickTotalSecond", false)]
    [InlineData("OperationAdTimeSec", false)]
    [InlineData("MarnivelPassiveIncomeUpdateTime", false)]
    [InlineData("SavedCurrencySymbol", false)]
    [InlineData("SimulatedAdConsentGiven", false)]
    public void The_cloud_copy_carries_the_keys_it_lists_and_no_others(string name, bool inCloud)
    {
        // Single throws if the name is missing or registered twice, so a mistyped row cannot pass
        // as "not in the cloud".
        Assert.Equal(inCloud, StoredKeys.All.Single(k => k.Name == name).InCloud);
    }

    [Fact]
    public void Every_default_has_the_type_of_its_kind()
    {
        // Entries and families are brought to the same tuple shape so that one loop can check
        // both.
        var keys = StoredKeys.All.Select(k => (k.Name, k.Kind, k.Default))
            .Concat(StoredKeys.Families.Select(f => (f.ToString(), f.Kind, f.Default)));
        foreach (var (name, kind, value) in keys)
        {
            // The default of a flag is an integer, not a bool, matching the way flags are stored.
            var expected = kind switch
            {
                StoredKind.Int or StoredKind.Flag => typeof(int),
                StoredKind.Float => typeof(float),
                StoredKind.Text => typeof(string),
                _ => typeof(DateTime),
            };
            Assert.True(value.GetType() == expected, $"{name}: a {kind} with a {value.GetType().Name} default");
        }

        Assert.All(StoredKeys.All.Where(k => k.Kind == StoredKind.Flag), k => Assert.Equal(0, k.Default));
    }

    [Fact]
    public void Every_range_holds_its_default_and_belongs_to_an_integer_or_an_amount()
    {
        var keys = StoredKeys.All.Select(k => (k.Name, k.Kind, k.Default, k.Range, k.IsAmount))
            .Concat(StoredKeys.Families.Select(f => (f.ToString(), f.Kind, f.Default, f.Range, f.IsAmount)));
        foreach (var (name, kind, value, range, isAmount) in keys.Where(k => k.Range != null))
        {
            Assert.True(kind == StoredKind.Int || isAmount, $"{name}: a range on a {kind}");
            // The default of an amount is text and cannot be cast to int, so 0 takes its place;
            // the last assertion of this test pins that text to "0" for the single entries.
            var fallback = isAmount ? 0 : (int)value;
            Assert.True(range!.Contains(fallback), $"{name}: the default {value} is outside {range}");
        }

        Assert.All(StoredKeys.All.Where(k => k.IsAmount), k => Assert.Equal("0", k.Default));
    }

    [Fact]
    public void A_key_read_or_written_as_another_kind_is_refused()
    {
        var save = new SavedPlayerData(new InMemoryPreferenceStore());

        // Level is an integer entry, and reading it as a flag throws even though flags are stored
        // as integers too. Using the wrong accessor is an error in the calling code, so it throws,
        // whereas a stored value of the wrong kind only falls back to the default.
        Assert.Throws<InvalidOperationException>(() => save.GetFlag(StoredKeys.Level));
        Assert.Throws<InvalidOperationException>(() => save.SetText(StoredKeys.Level, "3"));
        Assert.Throws<InvalidOperationException>(() => save.GetDateTimeData(StoredKeys.Currency));
        Assert.Throws<InvalidOperationException>(() => save.SetInt(StoredKeys.PerClickPercent[0], 1));
    }

    /// <summary>
    /// A point in time has one store key for each part, formed from the entry name and the part's
    /// suffix, while every other kind uses its name alone.
    /// </summary>
    private static IEnumerable<string> StoreKeysOf(StoredKey key) =>
        key.Kind == StoredKind.DateTime ? StoredKeys.DateTimeParts.Select(p => key.Name + p.Suffix) : new[] { key.Name };
}
