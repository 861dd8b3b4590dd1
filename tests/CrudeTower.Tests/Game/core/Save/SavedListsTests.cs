/*
 * Exercises how the saved lists travel between memory and the preference store: a length key, one
 * key per field of each element, recovery from impossible lengths, padding and the tutorial reset.
 * xUnit builds a new instance of the class for each test, so each starts with its own empty store.
 * Loading tests write raw keys, call LoadData and read the lists; saving tests fill the lists,
 * call the save methods and read the raw keys. Round trips call ResetLists between saving and
 * loading, so that the asserted values come from the store.
 */
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Tests.Game.Core.Save;

public class SavedListsTests
{
    private readonly SaveStoreScope _save = new();

    /// <summary>
    /// Year, month, day, hour, minute and second all differ, so two parts swapped on the way
    /// through the store would give another date.
    /// </summary>
    private static readonly DateTime Later = new(2030, 1, 2, 3, 4, 5);

    [Fact]
    public void A_length_without_element_keys_loads_that_many_zero_records()
    {
        // Only the length is written, so both records are built from level keys that are missing
        // and read as 0.
        _save.Store.SetInt("KavrostelSavedOperationDatasLength", 2);

        _save.Save.LoadData();

        Assert.Equal(new[] { 0, 0 }, _save.Save.SavedOperationDatas.Select(o => o.level));
        // A list without a length key loads empty, and the length of one list has no effect on
        // another.
        Assert.Empty(_save.Save.SavedCharacterDatas);
    }

    [Fact]
    public void Every_list_is_stored_under_its_exact_keys()
    {
        // The first record is all zeros and the second is not, so reading index 1 below tells a
        // wrong index from a right one.
        _save.Save.SavedTerritoriesDatas.AddRange(new[] { new SaveTerritoriesData(), new SaveTerritoriesData { level = 4, animation = 1 } });
        _save.Save.SavedCharacterDatas.AddRange(new[] { new SaveCharacterData { level = 9, animation = 1 } });
        _save.Save.SavedAccessoryDatas.AddRange(new[] { new SaveAccessoryData { unlocked = 1, animation = 1 } });
        _save.Save.SavedOperationDatas.AddRange(new[] { new SaveOperationData { level = 3 } });
        // Only the fourth floor, index 3, is unlocked, which ties the stored 1 to its index.
        _save.Save.SavedFloorDatas.AddRange(Enumerable.Range(0, 4).Select(i => new SaveFloorData { unlocked = i == 3 ? 1 : 0 }));

        _save.Save.SaveTerritoriesData();
        _save.Save.SaveCharacaterData();
        _save.Save.SaveAccessoryData();
        _save.Save.SaveOperationData();
        _save.Save.SaveFloorData();

        var s = _save.Store;
        // The names are spelled out instead of taken from StoredKeys, so a rename in the registry
        // fails here. Their uneven spelling must stay, because existing saves can only be read
        // back under the same names.
        Assert.Equal(2, s.GetInt("KavrostelSavedTerritoriesDataLength"));
        Assert.Equal(4, s.GetInt("MarnivelSavedTerritoriesDataLevel1"));
        Assert.Equal(1, s.GetInt("MarnivelSavedTerritoriesDataAnimation1"));
        Assert.Equal(1, s.GetInt("KavrostelSavedCharacterDataLength"));
        Assert.Equal(9, s.GetInt("KavrostelSavedCharacterDataLevel0"));
        Assert.Equal(1, s.GetInt("KavrostelSavedCharacterDataAnimation0"));
        Assert.Equal(1, s.GetInt("KavrostelSavedAccessoryDatasLength"));
        Assert.Equal(1, s.GetInt("KavrostelSavedAccessoryDataUnlock0"));
        Assert.Equal(1, s.GetInt("KavrostelSavedAccessoryDataAnimation0"));
        Assert.Equal(1, s.GetInt("KavrostelSavedOperationDatasLength"));
        Assert.Equal(3, s.GetInt("KavrostelSavedOperationDataLevel0"));
        Assert.Equal(4, s.GetInt("KavrostelSavedFloorDatasLength"));
        Assert.Equal(1, s.GetInt("KavrostylSavedFloorData3Unlocked"));
        // The character length key has the singular "Data", while the accessory, operation and
        // floor lengths have "Datas". This catches the plural form being written by analogy.
        Assert.False(s.HasKey("KavrostelSavedCharacterDatasLength"));
    }

    [Fact]
    public void Boost_lists_round_trip_with_their_expiries_under_their_prefixes()
    {
        // Each list gets its own percent and an expiry one day after the previous one, so two
        // lists swapped under each other's prefix would be noticed.
        _save.Save.PerClickPercentCurrency.Add(new CurrencyPercentData(12.5f, new DateTimeData(Later)));
        _save.Save.PerSecondPercentCurrency.Add(new CurrencyPercentData(-25f, new DateTimeData(Later.AddDays(1))));
        _save.Save.CapacityHourPercentCurrency.Add(new CurrencyPercentData(30f, new DateTimeData(Later.AddDays(2))));
        _save.Save.CapacityPercentCurrency.Add(new CurrencyPercentData(40f, new DateTimeData(Later.AddDays(3))));
        _save.Save.SaveLoadData();

        Assert.Equal(12.5f, _save.Store.GetFloat("pcpc0"));
        // The expiry sits under the percent prefix with a "t" added, then the index, then the date
        // part. Later falls on day 2, and the capacity boost three days after it on day 5.
        Assert.Equal(2, _save.Store.GetInt("pcpct0dateTime.Day"));
        Assert.Equal(-25f, _save.Store.GetFloat("pspc0"));
        Assert.Equal(30f, _save.Store.GetFloat("chcc0"));
        Assert.Equal(40f, _save.Store.GetFloat("cpcc0"));
        Assert.Equal(5, _save.Store.GetInt("cpcct0dateTime.Day"));
        Assert.Equal(1, _save.Store.GetInt("KavrostelPerSecondPercentCurrencyLength"));

        // The lists are emptied in memory while the stored keys stay, so the boosts found after
        // LoadData were rebuilt from the store.
        _save.Save.ResetLists();
        _save.Save.LoadData();

        var tap = Assert.Single(_save.Save.PerClickPercentCurrency);
        Assert.Equal((12.5f, Later), (tap.Percent, tap.DateTimeData.ZembrikDataTime));
        Assert.Equal(-25f, Assert.Single(_save.Save.PerSecondPercentCurrency).Percent);
        Assert.Equal(Later.AddDays(2), Assert.Single(_save.Save.CapacityHourPercentCurrency).DateTimeData.ZembrikDataTime);
        Assert.Equal(40f, Assert.Single(_save.Save.CapacityPercentCurrency).Percent);
    }

    [Fact]
    public void A_boost_list_that_shrank_leaves_the_old_keys_unread()
    {
        var list = _save.Save.PerSecondPercentCurrency;
        list.AddRange(new[] { 10f, 20f, 30f }.Select(p => new CurrencyPercentData(p, new DateTimeData(Later))));
        _save.Save.SaveLoadData();
        // This drops 20 and 30 and keeps 10 at index 0, so the next save writes a length of 1.
        list.RemoveRange(1, 2);
        _save.Save.SaveLoadData();

        Assert.Equal(1, _save.Store.GetInt("KavrostelPerSecondPercentCurrencyLength"));
        // Saving a shorter list does not delete the keys beyond its new end. The length is what
        // keeps 20 and 30 from coming back on the next load, so it has to be saved together with
        // the elements.
        Assert.True(_save.Store.HasKey("pspc1"));
        Assert.True(_save.Store.HasKey("pspc2"));
        _save.Save.ResetLists();
        _save.Save.LoadData();
        Assert.Equal(10f, Assert.Single(_save.Save.PerSecondPercentCurrency).Percent);
    }

    [Fact]
    public void Missing_boost_keys_read_as_an_expired_zero_boost()
    {
        // The length promises one boost, but neither its percent nor any part of its expiry is
        // stored.
        _save.Store.SetInt("KavrostelPerClickPercentCurrencyLength", 1);

        _save.Save.LoadData();

        var boost = Assert.Single(_save.Save.PerClickPercentCurrency);
        Assert.Equal(0f, boost.Percent);
        Assert.True(boost.IsExpired(new DateTime(2026, 1, 1)));
    }

    /// <summary>
    /// The cases are a negative count, a count far too large to loop over or allocate, and text
    /// where an integer belongs.
    /// </summary>
    [Theory]
    [InlineData("-3")]
    [InlineData("2147483647")]
    [InlineData("three")]
    public void A_length_that_cannot_be_right_reads_the_elements_actually_stored(string corruptLength)
    {
        for (var i = 0; i < 3; i++)
            _save.Store.SetInt("KavrostelSavedCharacterDataLevel" + i, i + 1);
        // "three" does not parse and is stored as text, which gives the key the wrong kind; the
        // other two are stored as real integers with impossible values.
        if (int.TryParse(corruptLength, out var length))
            _save.Store.SetInt("KavrostelSavedCharacterDataLength", length);
        else
            _save.Store.SetString("KavrostelSavedCharacterDataLength", corruptLength);

        _save.Save.LoadData();

        // With the length unusable, the count comes from the level keys present: indexes 0 to 2
        // exist, so three records load with levels 1, 2 and 3.
        Assert.Equal(new[] { 1, 2, 3 }, _save.Save.SavedCharacterDatas.Select(c => c.level));
    }

    [Fact]
    public void Alignment_pads_a_list_to_its_table_and_never_shortens_it()
    {
        var saved = new List<SaveOperationData> { new() { level = 5 } };
        // One record against a table of three gains two zero records at the end, and the level 5
        // already saved keeps its place.
        SavedListAlignment.Align(saved, 3);
        Assert.Equal(new[] { 5, 0, 0 }, saved.Select(o => o.level));

        // A table of two is shorter than the list of three, and the extra record stays, so no
        // saved progress is dropped.
        SavedListAlignment.Align(saved, 2);
        Assert.Equal(3, saved.Count);
    }

    [Fact]
    public void The_tutorial_replay_resets_the_first_staff_member_floor_and_operations_in_memory()
    {
        _save.Save.SavedCharacterDatas.Add(new SaveCharacterData { level = 3, animation = 1 });
        _save.Save.SavedFloorDatas.Add(new SaveFloorData { unlocked = 1 });
        // Three operations are needed to show where the reset stops: the first two go to 0 and the
        // third keeps its 6.
        _save.Save.SavedOperationDatas.AddRange(new[] { new SaveOperationData { level = 2 }, new SaveOperationData { level = 4 }, new SaveOperationData { level = 6 } });
        _save.Save.PassiveIncomeHourData = "900";

        _save.Save.TutorialResetCharacter();
        _save.Save.TutorialResetOperation();

        Assert.Equal((0, 0), (_save.Save.SavedCharacterDatas[0].level, _save.Save.SavedCharacterDatas[0].animation));
        Assert.Equal(0, _save.Save.SavedFloorDatas[0].unlocked);
        Assert.Equal(new[] { 0, 0, 6 }, _save.Save.SavedOperationDatas.Select(o => o.level));
        Assert.Equal(-1, _save.Save.ThreeTabCharacterAnimation);
        // "60" is also what a fresh install reads for this value.
        Assert.Equal("60", _save.Save.PassiveIncomeHourData);
        // The records were changed in memory and not written, so the element key does not exist
        // until the list itself is saved.
        Assert.False(_save.Store.HasKey("KavrostelSavedCharacterDataLevel0"));
    }
}
