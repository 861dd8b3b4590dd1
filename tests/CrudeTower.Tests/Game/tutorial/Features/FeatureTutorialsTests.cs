/*
 * Runs one theory over a table of feature tutorials. Each Row tells how to build the save, how to
 * bring the tutorial up, when it counts as done and which store key records it. The test starts
 * the game, opens the tutorial and lets PlayUntil tap through it, then checks the saved flag, that
 * no page is left, and that the player can get back to a main screen that scrolls. Two helpers at
 * the end build the longer saves, and a third closes whatever panels remain.
 */
using CrudeTower.Game.Tutorial;
using CrudeTower.Tests.Game.Core.Prestige;
using CrudeTower.Tests.Game.Leaderboard;
using CrudeTower.Tests.Game.Missions.Events;
using CrudeTower.Tests.Game.Monetisation.LayoutEditor;
using CrudeTower.Tests.Game.Monetisation.Store;
using static CrudeTower.Tests.Game.Tutorial.Features.FeatureTutorialPlayer;

namespace CrudeTower.Tests.Game.Tutorial.Features;

/// <summary>
/// Every feature tutorial in the game, each from a save at its gate, started where a player meets
/// it and played to its end by tapping where it points; one row per tutorial.
/// </summary>
public class FeatureTutorialsTests
{
    /// <summary>
    /// Open is the player's action that brings the tutorial up, and is empty where it starts by
    /// itself. Done is asked before each step, so it must be cheap and change nothing. Flag is the
    /// store key expected to hold 1 at the end.
    /// </summary>
    private sealed record Row(Func<GameTestHost> Start, Action<GameTestHost> Open, Func<TutorialHandler, bool> Done, string Flag);

    /// <summary>
    /// The lambdas put off building a game until its row is run, so the static table holds no host
    /// and the rows share no state.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        // Its last step keeps the rack's place, which hands straight over to the reset tutorial.
        ["layout editor"] = new(() => EditorGame.Start(level: 3, decor: 2, tutorialDone: false), _ => { },
            t => t.EditTutorialDone && t.EditResetTutorialDone, "EditTutorialDone"),
        ["layout reset"] = new(() => EditorGame.Start(level: 3, decor: 2, save: s => s.SetInt("EditResetTutorialDone", 0)), g => g.OpenEditor(),
            t => t.EditResetTutorialDone, "EditResetTutorialDone"),
        ["decor catalogue"] = new(() => EditorGame.Start(level: 2, decor: 1, catalogueTutorialDone: false), g => g.Click("Decor"),
            t => t.CustomizeTutorialCompleted, "CustomizeTutorialCompleted"),
        ["decor locate"] = new(() => EditorGame.Start(level: 3, decor: 2, save: s => s.SetInt("CustomizeLocateTutorialCompleted", 0)), g => g.Click("Decor"),
            t => t.CustomizeLocateTutorialCompleted, "CustomizeLocateTutorialCompleted"),
        ["black market"] = new(BlackMarketOwed, _ => { }, t => t.BlackMarketTutorialCompleted, "BlackMarketTutorialCompleted"),
        ["player profile"] = new(() => SeasonGame.Start(level: 5, leaderboardTutorialDone: false, save: s => s.SetInt("PlayerProfileTutorialCompleted", 0)),
            g => g.MainMenu.OnEnterAnimation(), t => t.PlayerProfileTutorialCompleted, "PlayerProfileTutorialCompleted"),
        ["leaderboard"] = new(() => SeasonGame.Start(level: 6, leaderboardTutorialDone: false), g => g.MainMenu.OnEnterAnimation(),
            t => t.GlobalLeaderboardTutorialCompleted, "GlobalLeaderboardTutorialCompleted"),
        ["prestige"] = new(() => PrestigeTestKit.RichGame(tutorialDone: false), g => g.OpenPrestige(),
            t => t.PrestigeTutorialCompleted, "PrestigeTutorialCompleted"),
        ["perk store"] = new(PerkStoreOwed, _ => { }, t => t.PrestigeStoreCompleted, "PrestigeStoreCompleted"),
    };

    /// <summary>
    /// Only the name is passed as test data and the row is looked up again in the test, so a new
    /// entry in Rows becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Tutorials => new(Rows.Keys);

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void Each_feature_tutorial_plays_from_a_save_at_its_gate_to_its_end_and_leaves_the_game_free(string name)
    {
        var row = Rows[name];
        using var game = row.Start();
        var tutorial = game.Game.tutorialHandler;
        row.Open(game);
        // PlayUntil returns without a single step when Done already holds, so this check is what
        // shows that the tutorial really came up.
        Assert.NotEmpty(ShownPages(tutorial));

        PlayUntil(game, () => row.Done(tutorial));

        Assert.Equal(1, game.Store.GetInt(row.Flag, 0));
        // A second of play gives a late or follow-up page time to appear before the check that
        // none is shown.
        game.Run(1);
        Assert.Empty(ShownPages(tutorial));
        LeaveToTheMainScreen(game);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        Assert.True(game.Game.ScrollActive);
    }

    /// <summary>Level 12 with the market just opened up: its tutorial starts as loading ends.</summary>
    private static GameTestHost BlackMarketOwed() =>
        RiskTestKit.Playing(200_000, g =>
        {
            g.SpendAllRanges();
            g.Store.SetInt("BlackMarketTutorialCompleted", 0);
            g.Store.SetInt("gamelevel", 12);
            // Kept equal to the level, so that no level-up reward is still waiting to open its
            // panel over the tutorial.
            g.Store.SetInt("ThreeTabCustomizeAnimation", 12);
            g.Store.SetInt("GlobalLeaderboardTutorialCompleted", 1);
        });

    /// <summary>After the first prestige, with gold keys to spend: the perk store's tutorial starts as loading ends.</summary>
    private static GameTestHost PerkStoreOwed() =>
        StoreTestKit.PlayingGame(setup: g =>
        {
            g.Store.SetInt("prestigelevel", 2);
            g.Store.SetInt("totalbongs", 10);
            // The other tutorials in the kit's list are marked as done, so that none of them takes
            // the screen first. The perk store's own flag is filtered out and stays unset.
            foreach (var flag in PrestigeTestKit.OtherTutorials.Where(f => f != "PrestigeStoreCompleted"))
                g.Store.SetInt(flag, 1);
        });

    /// <summary>Closes whatever the tutorial ended in, as a player would.</summary>
    private static void LeaveToTheMainScreen(GameTestHost game)
    {
        // The tutorials end in different places, so each panel is tested on its own and closed
        // only if it is open. One that ends on the main screen passes through without a click.
        var ui = game.Game.gameUIHandler;
        game.Frames(2);
        if (ui.editLayoutUIHandler.IsOpen)
            LeaveEditor(game);
        if (ui.customizePanelHandler.IsOpen)
            game.Click(ui.customizePanelHandler.closeButton);
        // These three panels are all closed by a button named Close, so one click by name serves
        // whichever is open.
        if (ui.playerProfile.panelActive || ui.leaderboardHandler.IsOpen || ui.prestigeStore.IsOpen)
            game.Click("Close");
        if (ui.resetHandler.View.CloseButton.GameObject.ActiveInHierarchy)
            game.Click(ui.resetHandler.View.CloseButton.GameObject);
        game.Frames(2);
    }
}
