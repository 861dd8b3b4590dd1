/*
 * Checks the one-time conversion that turns a save with old key names into the current keys when
 * the game starts. The tests write raw keys into the host's preference store, call StartGame, then
 * compare the store and the loaded save objects with the expected result. The keys have to be in
 * place before StartGame, because the conversion runs as part of it. WriteOldSave is the common
 * old save, which KilledMigrationTests also writes to a database on disk. The later tests cover
 * when the conversion must not run again, must run only in part, or must not run at all.
 */
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.Core.Migration;

public class DornConverterTests
{
    /// <summary>
    /// A level-5 save of the earlier layout: missions 1 to 3 done, mission 4 part-way, some levels,
    /// two raid ranges used, one bought decor object, a perk, a placement and a permanent tap boost.
    /// </summary>
    internal static void WriteOldSave(IPreferenceStore store)
    {
        store.SetInt("gamelevel", 5);
        store.SetInt("didtutorialfinish", 1);
        store.SetInt("KavrostelLaunchCounter", 4);
        store.SetInt("prestigelevel", 2);
        for (var m = 1; m <= 3; m++)
            store.SetInt("completedmission" + m, 1);
        store.SetInt("completedmission4task2", 1);
        // Progress of mission 4's three objectives. The second one is marked done above, so its 99
        // is a marker that must not turn up in the converted save, while 7 and 2 must.
        store.SetInt("missionindicator41", 7);
        store.SetInt("missionindicator42", 99);
        store.SetInt("missionindicator43", 2);
        store.SetString("levelindicate", "123");
        store.SetInt("male", 1);
        store.SetString("territoriesLevel0", "3");
        // Levels are stored as text here, so one may not be a number. This one and the "0" below
        // both have to come out as level 0.
        store.SetString("territoriesLevel3", "three");
        store.SetString("territoriesLevel4", "0");
        store.SetString("reputationLevel1", "4");
        store.SetString("operationsLevel2", "2");
        store.SetInt("fbi1", 1);
        // The old ranges count from 1 and the new ones from 0, so fbi1 and fbi3 become
        // FBIRangeDone0 and FBIRangeDone2. The value 2 checks that the new flag is still written
        // as 1.
        store.SetInt("fbi3", 2);
        store.SetInt("tempCustBtn6", 1);
        store.SetInt("purchasednoads", 1);
        // Becomes a 15 percent tap bonus in the list of timed bonuses.
        store.SetInt("moneyperclickvalue", 15);
        store.SetInt("bongBarValue0", 2);
        store.SetInt("movableSC5", -1);
        store.SetInt("movableLY5", 3);
        // Old positions are scaled on conversion: 270 * 11 / 540 gives 5.5 for X, and 100 * 6.5 /
        // 540 gives about 1.204 for Y.
        store.SetFloat("movableX5", 270f);
        store.SetFloat("movableY5", 100f);
    }

    [Fact]
    public void An_old_save_converts_into_the_keys_of_this_version()
    {
        using var game = new GameTestHost();
        WriteOldSave(game.Store);
        game.StartGame();
        var store = game.Store;
        var save = game.Save;

        Assert.Equal(1, store.GetInt("DornCoversionCompleted"));
        for (var m = 1; m <= 3; m++)
        {
            for (var slot = 1; slot <= 3; slot++)
                Assert.Equal(1, store.GetInt($"Mission{m}Objective{slot}"));
        }

        // Missions 1 to 3 are done, so the first unfinished one becomes the current mission, and
        // only its second objective is already ticked.
        Assert.Equal(4, store.GetInt("CurrentMission"));
        Assert.Equal(new[] { 0, 1, 0 }, new[] { 1, 2, 3 }.Select(slot => store.GetInt($"Mission4Objective{slot}")));
        // The objectives not done keep their old progress; the done one's is not carried over.
        Assert.Equal(7, store.GetInt("Objective1CharacterLevel"));
        Assert.Equal(0, store.GetInt("Objective2CharacterLevel"));
        Assert.Equal(2, store.GetInt("Objective3CharacterLevel"));
        Assert.Equal(1, store.GetInt("FirstTimeUpdateMission"));

        // Despite its name, this key holds the player's level; the level theory below reads 60 and
        // 75 from it too.
        Assert.Equal(5, store.GetInt("ThreeTabCustomizeAnimation"));
        // Index 6 comes from tempCustBtn6. The first four are expected to be unlocked although the
        // old save has no purchase key for them.
        Assert.Equal(new[] { 1, 1, 1, 1, 0, 0, 1, 0 }, save.SavedAccessoryDatas.Take(8).Select(d => d.unlocked));
        Assert.Equal(1, store.GetInt("KavrostelSavedAccessoryDataAnimation6"));
        // Level 5 starts at the level table's fifth threshold (2,840), plus the old amount within the level.
        Assert.Equal("2963", store.GetString("KavrostelLevelCurrency"));
        Assert.Equal(5, game.Ledger.currentPlayerLevel);

        Assert.Equal("MALE", store.GetString("KavrostelXXX"));
        // The animation flag goes with the level: 1 once the level is above 0, otherwise 0, as the
        // "three" and "0" entries show next.
        Assert.Equal((3, 1), (save.SavedTerritoriesDatas[0].level, save.SavedTerritoriesDatas[0].animation));
        Assert.Equal((0, 0), (save.SavedTerritoriesDatas[3].level, save.SavedTerritoriesDatas[3].animation));
        Assert.Equal((0, 0), (save.SavedTerritoriesDatas[4].level, save.SavedTerritoriesDatas[4].animation));
        Assert.Equal((4, 1), (save.SavedCharacterDatas[1].level, save.SavedCharacterDatas[1].animation));
        Assert.Equal(4, store.GetInt("KavrostelSavedCharacterDataLevel1"));
        // This key is spelled differently from its neighbours. It has to match the stored name
        // exactly, since another spelling would read another key.
        Assert.Equal(1, store.GetInt("KavrostylSavedFloorData1Unlocked"));
        Assert.Equal(2, store.GetInt("KavrostelSavedOperationDataLevel2"));
        Assert.Equal(new[] { 1, 0, 1, 0, 0 }, Enumerable.Range(0, 5).Select(l => store.GetInt("FBIRangeDone" + l)));

        Assert.Equal(1, store.GetInt("NoAdPurchased"));
        Assert.Equal(1, store.GetInt("FounderUpgraded"));
        Assert.Equal(new[] { 1, 1, 1 }, new[] { "EditTutorialDone", "CustomizeTutorialCompleted", "PrestigeStoreCompleted" }.Select(k => store.GetInt(k)));
        Assert.Equal(2, store.GetInt("PrestigeStoreItem0Level"));

        // A permanent boost is kept as a timed one whose end lies 100 years after the device
        // clock's present. Only the year is compared, so the time that passes during the test does
        // not matter.
        var tap = Assert.Single(save.PerClickPercentCurrency);
        Assert.Equal(15f, tap.Percent);
        Assert.Equal(game.DeviceClock.Now.AddYears(100).Year, tap.DateTimeData.ZembrikDataTime.Year);
        // The list is stored as a length plus numbered entries, so both the count and entry 0 have
        // to be written.
        Assert.Equal(1, store.GetInt("KavrostelPerClickPercentCurrencyLength"));
        Assert.Equal(15f, store.GetFloat("pcpc0"));

        Assert.Equal(-1, store.GetInt("MovableDataFlip5"));
        Assert.Equal(3, store.GetInt("MovableDataLayerID5"));
        Assert.Equal(270f * 11f / 540f, store.GetFloat("MovableDataPositionX5"), 0.001f);
        Assert.Equal(100f * 6.5f / 540f, store.GetFloat("MovableDataPositionY5"), 0.001f);

        // The old keys are read, never written.
        Assert.Equal(1, store.GetInt("completedmission1"));
        Assert.Equal("three", store.GetString("territoriesLevel3"));
        Assert.Equal(15, store.GetInt("moneyperclickvalue"));
    }

    [Fact]
    public void A_second_start_converts_nothing_again_and_keeps_what_was_played_since()
    {
        using var game = new GameTestHost();
        WriteOldSave(game.Store);
        game.StartGame();
        // Read after the first start, which already moved the counter on from the old save's 4.
        // The restart must leave it at this value.
        var launches = game.Store.GetInt("KavrostelLaunchCounter");
        // These replace the converted values 7 and 0. If the conversion ran again from the old
        // keys, which are still in the store, it would put those back.
        game.Store.SetInt("Objective1CharacterLevel", 9);
        game.Store.SetInt("Mission4Objective1", 1);

        game.Restart();

        // A length of 2 would mean that the tap boost had been granted twice.
        Assert.Equal(1, game.Store.GetInt("KavrostelPerClickPercentCurrencyLength"));
        Assert.Single(game.Save.PerClickPercentCurrency);
        Assert.Equal(launches, game.Store.GetInt("KavrostelLaunchCounter"));
        Assert.Equal(9, game.Store.GetInt("Objective1CharacterLevel"));
        Assert.Equal(1, game.Store.GetInt("Mission4Objective1"));
        Assert.Equal(4, game.Store.GetInt("CurrentMission"));
    }

    /// <summary>
    /// The stored money is the level's threshold plus the amount within the level: 2840 + 123 =
    /// 2963. Text that is not a number, or a negative amount, counts as 0 and leaves 2840. A null
    /// expectation means that the result is worked out from the last row of the level table.
    /// </summary>
    [Theory]
    [InlineData(5, "123", "2963")]
    [InlineData(5, "not money", "2840")]
    [InlineData(5, "-40", "2840")]
    [InlineData(60, "0", null)]
    [InlineData(75, "10", null)]
    public void The_level_money_starts_at_the_levels_threshold_and_past_the_table_at_its_last(int level, string within, string? expected)
    {
        using var game = new GameTestHost();
        game.Store.SetInt("gamelevel", level);
        game.Store.SetString("levelindicate", within);
        game.StartGame();

        // Rows count from 0, so row 59 belongs to level 60. Level 75 has no row of its own and
        // uses this threshold as well.
        var lastRow = game.Game.dataHandler.levelUpgradeDatas[59].Threshold;
        // Only the level 75 case has an amount within the level that is added to the last
        // threshold; for level 60 it is 0.
        var add = level == 75 ? 10 : 0;
        Assert.Equal(expected ?? (lastRow + add).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Store.GetString("KavrostelLevelCurrency"));
        // The level itself is not cut down to the table's length: 75 stays 75.
        Assert.Equal(level, game.Store.GetInt("ThreeTabCustomizeAnimation"));
    }

    [Fact]
    public void An_old_save_at_level_1_converts_its_items_but_leaves_the_missions_and_the_level_as_they_are()
    {
        // No gamelevel is written, so the game sees level 1 even though an old mission is marked
        // done.
        using var game = new GameTestHost();
        game.Store.SetInt("completedmission1", 1);
        game.Store.SetInt("tempCustBtn2", 1);
        game.Store.SetString("levelindicate", "50");
        game.StartGame();

        Assert.Equal(1, game.Save.Level);
        Assert.Equal(0, game.Store.GetInt("Mission1Objective1"));
        // Asks for the key itself, because a stored 0 and a missing key could not be told apart by
        // value.
        Assert.False(game.Store.HasKey("CurrentMission"));
        // The default makes a missing key and a stored "0" both pass; what must not appear is the
        // old amount of 50.
        Assert.Equal("0", game.Store.GetString("KavrostelLevelCurrency", "0"));
        Assert.Equal(0, game.Store.GetInt("CustomizeTutorialCompleted"));
        Assert.Equal(1, game.Save.SavedAccessoryDatas[2].unlocked);
        // The first-time tutorial is not finished: the launch, the no-ads state and the founder stay.
        Assert.Equal(0, game.Store.GetInt("FounderUpgraded"));
        Assert.Equal(1, game.Store.GetInt("DornCoversionCompleted"));
    }

    [Fact]
    public void A_save_of_this_version_without_the_flag_keeps_its_perks_and_missions_and_is_only_marked_done()
    {
        using var game = new GameTestHost();
        // An old save has gamelevel and didtutorialfinish too, so these two cannot show which
        // layout it is. The keys of the current layout set below are what sets this save apart.
        game.Store.SetInt("gamelevel", 8);
        game.Store.SetInt("didtutorialfinish", 1);
        game.Store.SetInt("PrestigeStoreItem0Level", 3);
        game.Store.SetInt("CurrentMission", 10);
        game.Store.SetInt("FirstTimeUpdateMission", 1);
        game.Store.SetInt("Objective1CharacterLevel", 4);
        game.Store.SetString("KavrostelLevelCurrency", "7000");
        game.StartGame();

        Assert.Equal(1, game.Store.GetInt("DornCoversionCompleted"));
        Assert.Equal(3, game.Store.GetInt("PrestigeStoreItem0Level"));
        Assert.Equal(10, game.Store.GetInt("CurrentMission"));
        Assert.Equal(4, game.Store.GetInt("Objective1CharacterLevel"));
        Assert.Equal("7000", game.Store.GetString("KavrostelLevelCurrency"));
        // Converting an old save with a finished tutorial sets this to 1, so 0 shows that the
        // conversion's steps were skipped and only the flag was written.
        Assert.Equal(0, game.Store.GetInt("FounderUpgraded"));
    }

    [Fact]
    public void A_restored_done_flag_keeps_an_old_save_from_being_converted()
    {
        using var game = new GameTestHost();
        WriteOldSave(game.Store);
        // The old save is complete and would convert. The flag alone has to stop that, so the old
        // perk level of 2 does not reach PrestigeStoreItem0Level.
        game.Store.SetInt("DornCoversionCompleted", 1);
        game.StartGame();

        Assert.False(game.Store.HasKey("Mission1Objective1"));
        Assert.Empty(game.Save.PerClickPercentCurrency);
        Assert.Equal(0, game.Store.GetInt("PrestigeStoreItem0Level"));
    }
}
