/*
 * Applies a cloud document to a running game and checks what ends up under the keys of its
 * in-memory store. Most tests build the receiving device with Target, which commits its store as
 * the last step, then pass text through Apply, which fails the test if CloudSnapshot.TryApply
 * refuses it. RichCloudDocument supplies the text, and a test changes only the fields it is about.
 * Integers are read with a default of -1, so a key that was never written cannot pass for a stored
 * 0.
 */
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Cloud.Snapshot;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Game.Cloud.Document;

namespace CrudeTower.Tests.Game.Cloud.Snapshot;

public class CloudSnapshotApplyTests
{
    [Theory]
    [InlineData(true, true, 0, 0)]
    [InlineData(false, false, 1, 1)]
    [InlineData(false, true, 1, 0)]
    public void Sound_and_music_are_stored_as_muted(bool sound, bool music, int storedSound, int storedMusic)
    {
        using var target = Target();

        // The music flag is changed by plain text replacement, so it depends on the document
        // holding exactly "set_gm":false. If that spacing or value changed, the replacement would
        // do nothing and the music cases would test the wrong input.
        Apply(target, RichCloudDocument.With("set_gs", sound ? "true" : "false").Replace("\"set_gm\":false", "\"set_gm\":" + (music ? "true" : "false"), StringComparison.Ordinal));

        // The store holds the opposite sense of the document: on becomes 0 and off becomes 1. With
        // sound false and music true the pair is (1, 0), which also shows that the two are not
        // swapped.
        Assert.Equal((storedSound, storedMusic), (target.Store.GetInt("sound", -1), target.Store.GetInt("music", -1)));
    }

    [Fact]
    public void Sound_off_on_the_source_reads_false_and_stays_off_on_the_target()
    {
        using var source = new GameTestHost();
        // The mute is seeded before StartGame so that the running game starts with it. Music is
        // left unseeded and reads as on.
        source.Store.SetInt("sound", 1);
        source.StartGame();
        var data = CloudSnapshot.Read(source.Game);
        Assert.False(data.GameSound);
        Assert.True(data.GameMusic);

        using var target = Target();
        CloudSnapshot.Apply(target.Game, data);
        Assert.Equal(1, target.Store.GetInt("sound", -1));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void A_finished_leaderboard_tutorial_starts_the_season_count_and_the_target_keeps_its_season_data(bool tutorialDone, int sessionCount)
    {
        using var target = Target(store =>
        {
            // A count of 3 can be told from the 1 that a finished tutorial writes, so the false
            // case shows the count being left alone. HasLeaderboardData stays 0 in both cases.
            store.SetInt("LeaderboardSessionCount", 3);
            store.SetInt("HasLeaderboardData", 0);
        });

        Apply(target, RichCloudDocument.With("tut_gltc", tutorialDone ? "true" : "false"));

        Assert.Equal(sessionCount, target.Store.GetInt("LeaderboardSessionCount", -1));
        Assert.Equal(0, target.Store.GetInt("HasLeaderboardData", -1));
    }

    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    public void The_one_currency_flag_is_stored_under_both_of_its_keys(string value, int stored)
    {
        using var target = Target(store =>
        {
            // Both keys start at the opposite of the expected value, for example 0 when 1 is
            // expected, so a key the apply skips fails the test.
            store.SetInt("EditCompanyNameTutorial", 1 - stored);
            store.SetInt("ChangeInCharacterSelectionPanel1", 1 - stored);
        });

        Apply(target, RichCloudDocument.With("currency", value));

        Assert.Equal((stored, stored), (target.Store.GetInt("EditCompanyNameTutorial", -1), target.Store.GetInt("ChangeInCharacterSelectionPanel1", -1)));
    }

    [Fact]
    public void The_target_keeps_its_reminder_prompt_and_its_territory_length_and_its_screen_shows_nothing_yet()
    {
        using var target = Target(store =>
        {
            store.SetInt("NotificationAlertShown", 0);
            store.SetInt("KavrostelSavedTerritoriesDataLength", 8);
        });
        // Taken before the apply, because the document carries balance texts of its own that must
        // not reach the running screen.
        var shownBalance = target.MainMenu.BalanceText;

        Apply(target, RichCloudDocument.Text);

        Assert.Equal(0, target.Store.GetInt("NotificationAlertShown", -1));
        Assert.Equal(8, target.Store.GetInt("KavrostelSavedTerritoriesDataLength", -1));
        // The main screen's texts are neither stored nor shown: the running screen waits for the reload.
        Assert.DoesNotContain(target.Store.Values.Values, v => v.Kind == PreferenceKind.String && v.StringValue is "$ 123.45N" or "$ 35K" or "$ 12K");
        Assert.Equal(shownBalance, target.MainMenu.BalanceText);
    }

    [Fact]
    public void A_target_with_no_territory_length_takes_the_documents_list_length_so_its_territories_load()
    {
        // The counterpart of the test above: a length already on the device (8 there) is kept, and
        // only a missing one is filled from the document's list, here 3.
        using var target = Target(store => store.DeleteKey("KavrostelSavedTerritoriesDataLength"));

        Apply(target, RichCloudDocument.Text);

        Assert.Equal(3, target.Store.GetInt("KavrostelSavedTerritoriesDataLength", -1));
        // The restart makes the game load its territories from the store, so the level of 5 shows
        // that the stored length and the territory data work together.
        target.Restart();
        Assert.Equal(5, target.Save.SavedTerritoriesDatas[0].level);
    }

    [Fact]
    public void Mission_flags_go_under_the_documents_mission_and_an_empty_total_is_stored_as_zero()
    {
        // The device is on mission 2 and the document on mission 6. Flags filed under the device's
        // own number would create Mission2Objective1, which the test checks is absent.
        using var target = Target(store => store.SetInt("CurrentMission", 2));

        // With takes raw JSON, so the escaped quotes put an empty string in the field, not a
        // missing one. It must come out as the text "0".
        Apply(target, RichCloudDocument.With("spd_tlvlc", "\"\""));

        Assert.Equal(6, target.Store.GetInt("CurrentMission", -1));
        Assert.Equal((1, 0, 1), (target.Store.GetInt("Mission6Objective1", -1), target.Store.GetInt("Mission6Objective2", -1), target.Store.GetInt("Mission6Objective3", -1)));
        Assert.False(target.Store.HasKey("Mission2Objective1"));
        Assert.Equal("0", target.Store.GetString("KavrostelTotalCurrency", "?"));
    }

    [Fact]
    public void The_documents_language_is_switched_to_at_once()
    {
        using var target = Target();

        Apply(target, RichCloudDocument.Text);

        // No restart comes between the apply and this check, so the running game itself has
        // changed language.
        Assert.Equal("German", target.Game.Localization!.CurrentLanguage);
    }

    [Fact]
    public void The_whole_apply_reaches_the_disk_in_one_commit_after_its_last_write()
    {
        using var target = Target();
        // Read after Target has flushed, so the difference counts only the commits of the apply.
        var commits = target.Store.CommitCount;

        Apply(target, RichCloudDocument.Text);

        // One commit, and nothing written after it: a kill at any moment before it leaves the old save on disk.
        Assert.Equal(commits + 1, target.Store.CommitCount);
        Assert.False(target.Store.IsDirty);
        // Committed is read here instead of the live values, to prove that the data belongs to
        // that one commit.
        Assert.Equal("123456789012345678901234567890", target.Store.Committed["gamescore"].StringValue);
        Assert.Equal(2027, target.Store.Committed["pcpct1dateTime.Year"].IntValue);
    }

    /// <summary>
    /// In order: text where an amount belongs, a level beyond the int range (99999999999 against
    /// 2147483647), a missing field, territory data of the wrong shape, a document cut off 40
    /// characters before its end, and one that a padding string of 10485760 characters makes too
    /// long.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        RichCloudDocument.With("spd_c", "\"lots\""),
        RichCloudDocument.With("spd_lvl", "99999999999"),
        RichCloudDocument.Without("tut_c"),
        RichCloudDocument.With("territoriesData", "[[[{\"l\":1}]]]"),
        RichCloudDocument.Text[..^40],
        RichCloudDocument.With("padding", "\"" + new string('x', 10 * 1024 * 1024) + "\""),
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_document_leaves_the_device_save_as_it_was_and_is_logged(string text)
    {
        using var target = Target();
        // Copied into a new dictionary so that a write during the apply cannot change the expected
        // side as well.
        var before = target.Store.Values.ToDictionary(p => p.Key, p => p.Value);
        var commits = target.Store.CommitCount;

        Assert.False(CloudSnapshot.TryApply(target.Game, text, out var error));

        Assert.Equal(before, target.Store.Values.ToDictionary(p => p.Key, p => p.Value));
        Assert.Equal(commits, target.Store.CommitCount);
        // The reason handed back to the caller must also appear in the log under the snapshot's
        // category.
        Assert.Contains(target.Logs.Lines, l => l.Category == CloudSnapshot.Category && l.Message.Contains(error, StringComparison.Ordinal));
        // The rich document asks for German, so English here means the refusal came before the
        // language switch.
        Assert.Equal("English", target.Game.Localization!.CurrentLanguage);
    }

    [Fact]
    public void A_missing_snapshot_writes_nothing()
    {
        using var target = Target();
        var before = target.Store.Values.Count;

        // Calls Apply directly, since the null is a snapshot and not a text to parse. The count
        // alone would miss a changed value under an existing key; IsDirty covers that, because
        // Target left the store flushed.
        CloudSnapshot.Apply(target.Game, null);

        Assert.Equal(before, target.Store.Values.Count);
        Assert.False(target.Store.IsDirty);
    }

    // A device that has finished its first tutorial and holds a fetched cloud copy, its store committed.
    private static GameTestHost Target(Action<InMemoryPreferenceStore>? prepare = null)
    {
        var target = new GameTestHost();
        // The order matters: the tutorial flag must be in the store before the game starts, while
        // prepare runs after the start so that its values are what the apply meets. The flush
        // comes last, so IsDirty and CommitCount then reflect only what the test does.
        target.Store.SetInt("didtutorialfinish", 1);
        target.StartGame();
        target.Ledger.CloudDataAvailable = true;
        prepare?.Invoke(target.Store);
        target.Store.Flush();
        return target;
    }

    /// <summary>
    /// The error is passed as the assertion message, so an unexpected refusal reports its reason.
    /// </summary>
    private static void Apply(GameTestHost target, string text) =>
        Assert.True(CloudSnapshot.TryApply(target.Game, text, out var error), error);
}
