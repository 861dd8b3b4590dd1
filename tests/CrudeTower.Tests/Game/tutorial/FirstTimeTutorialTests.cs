using System.Numerics;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Tutorial;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Services;
using CrudeTower.Tests.Game.Monetisation.LevelUp;
using CrudeTower.Tests.Game.UI;

namespace CrudeTower.Tests.Game.Tutorial;

/// <summary>
/// The first-time tutorial played on the headless host from a fresh save, tapping only where
/// the hand points or on the page the player is asked to tap, and answering the pop-ups that
/// open on the way.
/// </summary>
public class FirstTimeTutorialTests
{
    private const string TapToContinue = "TAP TO CONTINUE";

    [Fact]
    public void A_new_player_is_led_from_the_first_tap_to_the_reward_and_released_with_every_gate_open()
    {
        using var game = Loaded();
        var tutorial = game.Game.tutorialHandler;
        var startBalance = game.Ledger.currency;

        PlayToTheEnd(game, tutorial);

        game.Frames(5);
        Assert.Equal(TutorialHandler.LastStep, tutorial.TutorialActiveNumber);
        Assert.Equal(1, game.Store.GetInt("didtutorialfinish", 0));
        Assert.Equal(1, game.Store.GetInt("KavrostelLaunchCounter", 0));
        Assert.True(game.Ledger.currency >= TutorialHandler.FinalReward + startBalance);
        Assert.False(tutorial.View.Pages.Any(p => p.GameObject.ActiveSelf), "a page is still shown");
        Assert.False(game.IsShown("TutorialHand"));

        // Every step's event went through the analytics entry, once, in order.
        var events = game.Logs.Lines.Where(l => l.Category == AnalyticsHandler.Category && l.Message.StartsWith("Event ", StringComparison.Ordinal))
            .Select(l => l.Message["Event ".Length..]).ToList();
        var expected = Enumerable.Range(1, TutorialHandler.LastStep)
            .SelectMany(s => new[] { s == 7 ? "tutorial_checkpoint_01" : null, s == 9 ? "tutorial_checkpoint_02" : null, s == 13 ? "tutorial_checkpoint_04" : null, TutorialHandler.EventFor(s) })
            .OfType<string>().ToList();
        Assert.Equal(expected, events);

        // Released: the main screen is whole, the building takes taps, the lists scroll, badges show.
        Assert.True(game.MainMenu.View.BottomMenu.ActiveInHierarchy);
        Assert.True(game.MainMenu.View.TopMenu.ActiveInHierarchy);
        var before = game.Ledger.currency;
        game.Host.Tap(new Vector2(270, 520));
        Assert.True(game.Ledger.currency > before, "a tap on the building earned nothing after the tutorial");
        game.Click("UpgradesButton");
        var threeTab = game.Game.gameUIHandler.threeTabHandler;
        Assert.True(threeTab.IsOpen);
        Assert.All(threeTab.scrollViews, s => Assert.True(s.Enabled));
        game.Click(threeTab.tabButtons[0].GameObject);
        game.Frames(2);
        Assert.Contains(threeTab.territoriesHireHandler.itemHandlers, r => r.View.Indicator._indicatorGO is { ActiveInHierarchy: true });
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(5, 0)]
    [InlineData(8, 7)]
    [InlineData(11, 9)]
    [InlineData(12, 12)]
    [InlineData(18, 13)]
    [InlineData(24, 24)]
    public void A_restart_mid_tutorial_resumes_at_the_start_of_the_part_it_was_in(int quitAt, int resumedAt)
    {
        using var game = Loaded();
        var tutorial = game.Game.tutorialHandler;
        while (tutorial.TutorialActiveNumber < quitAt)
            PlayStep(game, tutorial);
        Assert.Equal(quitAt, tutorial.TutorialActiveNumber);

        game.Restart();
        game.Run(8);
        tutorial = game.Game.tutorialHandler;
        Assert.Equal(resumedAt, tutorial.TutorialActiveNumber);
        Assert.False(game.MainMenu.View.BottomMenu.ActiveSelf);
        var save = game.Save;
        if (resumedAt == 0)
        {
            Assert.Equal(0, game.Ledger.currency);
            Assert.Equal(0, save.SavedCharacterDatas[0].level);
        }

        if (resumedAt == 9)
            Assert.Equal(0, save.SavedTerritoriesDatas[0].level);
        if (resumedAt == 13)
        {
            Assert.Equal("60", save.PassiveIncomeHourData);
            Assert.Equal("100", save.PassiveIncomeMoneyData);
            Assert.Equal(0, save.SavedOperationDatas[0].level);
            Assert.Equal(0, save.SavedOperationDatas[1].level);
        }

        // The resumed tutorial plays on to its end.
        PlayToTheEnd(game, tutorial);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(14, true)]
    [InlineData(20, false)] // the upgrade panel is open: the reward waits for it to close
    public void Level_2_reached_mid_tutorial_is_claimed_where_it_opens_and_the_tutorial_plays_on(int step, bool opensAtOnce)
    {
        using var game = Loaded();
        var tutorial = game.Game.tutorialHandler;
        var ui = game.Game.gameUIHandler;
        while (tutorial.TutorialActiveNumber < step)
            PlayStep(game, tutorial);
        Assert.Equal(step, tutorial.TutorialActiveNumber);
        LevelUpGame.ReachNextLevel(game);
        Assert.Equal(opensAtOnce, ui.customizeClaimTwo.IsOpen);
        if (opensAtOnce)
            Assert.False(game.IsShown("TutorialHand"), "the hand points behind the level-up reward");

        PlayToTheEnd(game, tutorial);

        game.Frames(5);
        // Claimed on the way: a reward still waiting would hold a panel open now.
        Assert.Equal(2, game.Save.ThreeTabCustomizeAnimation);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.True(game.MainMenu.View.BottomMenu.ActiveInHierarchy);
        Assert.True(game.MainMenu.View.TopMenu.ActiveInHierarchy);
        game.Click("UpgradesButton");
        Assert.True(ui.threeTabHandler.IsOpen);
    }

    [Fact]
    public void While_a_step_is_shown_other_buttons_and_the_building_do_nothing()
    {
        using var game = Loaded();
        var tutorial = game.Game.tutorialHandler;
        while (tutorial.TutorialActiveNumber < 2)
            PlayStep(game, tutorial);
        game.Frames(3);
        var threeTab = game.Game.gameUIHandler.threeTabHandler;
        Assert.True(threeTab.IsOpen);
        Assert.Equal(2, threeTab.tabIndex);

        // Only the pointed row takes a press: the tabs, the close button, the building and the corners are dimmed.
        var balance = game.Ledger.currency;
        game.Click(threeTab.tabButtons[0].GameObject);
        game.Click(threeTab.closeButtonObject);
        foreach (var point in new[] { new Vector2(495, 165), new Vector2(270, 700), new Vector2(30, 900) })
            game.Host.Tap(point);
        game.Host.Hold(new Vector2(270, 700), 60);
        // Nor does the back key close the panel out of the step, or open the quit prompt.
        game.Host.PressBack();
        game.Frames(2);
        Assert.False(game.Game.gameUIHandler.QuitPanel.IsOpen);
        Assert.True(threeTab.IsOpen);
        Assert.Equal(2, threeTab.tabIndex);
        Assert.Equal(2, tutorial.TutorialActiveNumber);
        Assert.Equal(balance, game.Ledger.currency);
        Assert.False(game.Game.gameUIHandler.settingsHandler.IsOpen);
        Assert.False(game.Game.gameUIHandler.UnlockAnimationHandler.IsOpen);

        game.Click(tutorial.PointedAt!);
        Assert.True(game.Game.gameUIHandler.UnlockAnimationHandler.IsOpen, "the pointed row did not take the press");
    }

    [Fact]
    public void A_page_tap_during_its_countdown_does_nothing_and_advances_after_it()
    {
        using var game = new GameTestHost().StartGame();
        game.FinishLoading();
        game.Frame();
        var tutorial = game.Game.tutorialHandler;
        Assert.True(tutorial.View.Page(1).GameObject.ActiveSelf);
        game.Click("tutorial1");
        Assert.Equal(0, tutorial.TutorialActiveNumber);
        game.Run(0.8);
        Assert.True(game.IsShown(TapToContinue));
        game.Click(TapToContinue);
        Assert.Equal(1, tutorial.TutorialActiveNumber);
    }

    [Fact]
    public void The_hold_exercise_advances_at_the_fortieth_hold_click_and_not_before()
    {
        using var game = Loaded();
        var tutorial = game.Game.tutorialHandler;
        while (tutorial.TutorialActiveNumber < 6)
            PlayStep(game, tutorial);
        Assert.Equal("$40", tutorial.View.HoldGoalText.Value);
        for (var i = 0; i < 39; i++)
            tutorial.TapHoldClick();
        Assert.Equal(6, tutorial.TutorialActiveNumber);
        tutorial.TapHoldClick();
        Assert.Equal(7, tutorial.TutorialActiveNumber);
        tutorial.TapHoldClick();
        Assert.Equal(7, tutorial.TutorialActiveNumber);
    }

    [Fact]
    public void Gameplay_signals_and_the_first_territory_advance_only_at_the_steps_that_wait_for_them()
    {
        using var game = Loaded();
        var tutorial = game.Game.tutorialHandler;
        while (tutorial.TutorialActiveNumber < 1)
            PlayStep(game, tutorial);
        tutorial.ShowNextTutorialFunction();
        game.Game.gameUIHandler.threeTabHandler.territoriesHireHandler.itemHandlers[0].OnClickPriceButton();
        Assert.Equal(1, tutorial.TutorialActiveNumber);
    }

    [Fact]
    public void A_vault_payout_at_the_size_step_still_leads_to_the_operations_to_buy()
    {
        using var game = Loaded();
        var tutorial = game.Game.tutorialHandler;
        while (tutorial.TutorialActiveNumber < 17)
            PlayStep(game, tutorial);
        var ui = game.Game.gameUIHandler;
        ui.passiveIncomeHandler.OnClickCollectButton();
        game.Frames(3);
        Assert.Equal(18, tutorial.TutorialActiveNumber);
        Assert.True(ui.threeTabHandler.IsOpen);
        Assert.Equal(3, ui.threeTabHandler.tabIndex);
        // The first payout's notification prompt is in front: the hand waits until it is answered.
        Assert.True(game.IsShown("NotificationNo"));
        Assert.False(game.IsShown("TutorialHand"));
        PlayStep(game, tutorial);
        Assert.Equal(19, tutorial.TutorialActiveNumber);
    }

    /// <summary>
    /// At 540 × 960, every step as the player first sees it (and the hire reveal while it shows)
    /// points with one hand at most, leaves no old speech box behind a pop-up, and puts none of its
    /// texts over the texts of the panel it explains.
    /// </summary>
    [Fact]
    public void Every_step_points_with_one_hand_and_is_drawn_over_nothing_it_explains_at_540_by_960()
    {
        using var game = Loaded(() => new FontWidthRenderer(540, 960));
        var tutorial = game.Game.tutorialHandler;
        var reveal = game.Game.gameUIHandler.UnlockAnimationHandler;
        var faults = new List<string>();
        void Look()
        {
            var step = tutorial.TutorialActiveNumber;
            if (step is 6 or 8)
                game.Run(1.2); // the exercise's hint comes up after a second
            // Pointing hands: the pointer sprite anywhere, and the exercises' tap hints (the per-tap icon of the top bar only shows).
            var hands = game.Host.Ui.Canvases.SelectMany(c => c.GameObject.GetComponentsInChildren<Image>())
                .Where(i => i.IsActiveAndEnabled && (i.Sprite == UiSprites.Pointer || (i.Sprite == UiSprites.Tap && i.GameObject.Parent?.GetComponent<TutorialPage>() != null)))
                .Select(i => i.GameObject.Parent!.Name + "/" + i.GameObject.Name).ToList();
            if (hands.Count > 1)
                faults.Add($"step {step}: {hands.Count} hands point at once: " + string.Join(", ", hands));
            if (reveal.IsOpen && tutorial.View.Pages.Any(p => p.SpeechBox.GameObject.ActiveInHierarchy))
                faults.Add($"step {step}: a speech box stays behind the hire reveal");
            foreach (var page in tutorial.View.Pages.Where(p => p.GameObject.ActiveInHierarchy))
                faults.AddRange(LayoutCheck.Covering(game.Host, page.GameObject).Select(f => $"step {step}: {f}"));
        }

        while (!tutorial.TutorialCompleted)
        {
            var step = tutorial.TutorialActiveNumber;
            for (var tries = 0; tries < 2 && tutorial.TutorialActiveNumber == step && !tutorial.TutorialCompleted; tries++)
                PlayStep(game, tutorial, Look);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>Plays every step; a step may take two actions (the hire, then closing its reveal), never more.</summary>
    private static void PlayToTheEnd(GameTestHost game, TutorialHandler tutorial)
    {
        while (!tutorial.TutorialCompleted)
        {
            var step = tutorial.TutorialActiveNumber;
            for (var tries = 0; tries < 2 && tutorial.TutorialActiveNumber == step && !tutorial.TutorialCompleted; tries++)
                PlayStep(game, tutorial);
            Assert.True(tutorial.TutorialCompleted || tutorial.TutorialActiveNumber > step,
                $"step {step} did not advance when played where the tutorial pointed");
            if (step == 11)
                Assert.False(game.Game.gameUIHandler.threeTabHandler.IsOpen, "the free territory left the upgrade panel open");
        }
    }

    /// <summary>A fresh save at the end of loading, with the first page up.</summary>
    private static GameTestHost Loaded(Func<IRenderer>? renderer = null)
    {
        var game = new GameTestHost(renderer: renderer).StartGame();
        game.Run(8);
        Assert.True(game.Game.gameUIHandler.loadingHandler.LoadingDone);
        return game;
    }

    /// <summary>
    /// Plays the shown step as a player would: waits out the countdown (and the hire reveal until
    /// it may close), answers a pop-up that opened over the step, then taps the page, the pointed
    /// widget or the building.
    /// </summary>
    private static void PlayStep(GameTestHost game, TutorialHandler tutorial, Action? look = null)
    {
        game.Run(0.8);
        AnswerPopups(game);
        for (var waited = 0.0; waited < 3.0 && !game.IsShown(TapToContinue) && tutorial.PointerScreenPoint == null; waited += 0.25)
            game.Run(0.25);
        look?.Invoke();

        if (game.IsShown(TapToContinue))
        {
            game.Click(TapToContinue);
        }
        else if (tutorial.PointedAt is { } widget)
        {
            Assert.True(game.IsShown("TutorialHand"));
            game.Click(widget);
        }
        else if (tutorial.PointerScreenPoint is { } point && tutorial.TutorialActiveNumber == 6)
        {
            // 40 hold clicks, one every 0.1 s: a little over four seconds of holding.
            game.Host.Hold(point, 300);
        }
        else if (tutorial.PointerScreenPoint is { } tap)
        {
            for (var i = 0; i < TutorialHandler.TapClicks; i++)
                game.Host.Tap(tap);
        }
        else
        {
            var page = tutorial.View.Pages.Single(p => p.GameObject.ActiveSelf);
            game.Click(page.GameObject.Name);
        }

        game.Frames(3);
    }

    /// <summary>The pop-ups a fresh save meets on the way: the notification prompt at the first vault payout, the level-up reward.</summary>
    private static void AnswerPopups(GameTestHost game)
    {
        if (game.IsShown("NotificationNo"))
            game.Click("NotificationNo");
        if (game.Game.gameUIHandler.customizeClaimTwo.IsOpen)
            game.ClaimTheOpenLevel();
        game.Frames(2);
    }
}
