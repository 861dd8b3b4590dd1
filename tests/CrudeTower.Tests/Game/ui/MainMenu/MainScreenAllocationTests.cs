using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Tests.Engine.Hosting;

namespace CrudeTower.Tests.Game.UI.MainMenu;

public class MainScreenAllocationTests
{
    [Fact]
    public void The_idle_main_screen_allocates_in_no_more_frames_than_its_income_steps_and_one_stray()
    {
        using var game = IdleMainScreen(withIncome: true);

        // The once-a-second income step changes the balance and its texts, and may allocate (10 or 11
        // steps fall in these frames); no other frame may, but one stray frame is tolerated, seen only
        // when the whole suite loads the machine. A per-frame allocation would show in every frame.
        var allocating = AllocatingFrames(game, 600);

        Assert.True(allocating.Count <= 12, $"{allocating.Count} of 600 frames allocated: {string.Join(", ", allocating)}");
    }

    [Fact]
    public void Without_income_at_most_one_stray_frame_in_600_allocates_income_steps_included()
    {
        using var game = IdleMainScreen(withIncome: false);
        // Live boosts on both incomes: their sums and the texts with a percent are redone every step.
        game.Save.PerClickPercentCurrency.Add(new CurrencyPercentData(12.5f, new DateTimeData(game.DeviceClock.Now.AddHours(1))));
        game.Save.PerSecondPercentCurrency.Add(new CurrencyPercentData(-25f, new DateTimeData(game.DeviceClock.Now.AddHours(1))));
        game.Run(3);
        var balance = game.Ledger.currency;
        var shown = game.MainMenu.BalanceText;

        var allocating = AllocatingFrames(game, 600);

        Assert.Equal(balance, game.Ledger.currency);
        Assert.Same(shown, game.MainMenu.BalanceText);
        Assert.Equal("$ 20K + 12.5%", game.MainMenu.MoneyPerClickText);
        // Ten income steps fall in these frames; one stray frame is tolerated, seen only when the whole suite loads the machine.
        Assert.True(allocating.Count <= 1, $"{allocating.Count} of 600 frames allocated: {string.Join(", ", allocating)}");
    }

    [Fact]
    public void An_income_step_that_leaves_the_balance_as_it_was_allocates_nothing()
    {
        using var game = IdleMainScreen(withIncome: false);
        game.Run(3);
        var ledger = game.Ledger;
        ledger.MoneyPerSecondStep();

        var allocated = Allocations.LeastOf(3, () =>
        {
            for (var step = 0; step < 10; step++)
                ledger.MoneyPerSecondStep();
        });

        Assert.Equal(0, allocated);
    }

    private static GameTestHost IdleMainScreen(bool withIncome)
    {
        var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        if (withIncome)
        {
            game.Store.SetString("territorytotal", "1500000");
        }
        else
        {
            // A balance that stays as it is, and a level whose reward step is done, so the level is not written again each second.
            game.Store.SetString("gamescore", "4815162342108");
            game.Store.SetInt("LevelAfterCustomize", 1);
        }

        game.Store.SetString("tatalreput", "20000");
        game.StartGame();
        game.FinishLoading();
        game.Frame();
        game.MainMenu.OnEnterAnimation();
        game.Run(5);
        // The network time arrives from a background request at a frame the machine's load decides; it must not land among the counted frames.
        Assert.True(game.RunUntil(() => game.Game.HasTimeFromInternet), "no network time");
        game.Run(1);
        return game;
    }

    private static List<int> AllocatingFrames(GameTestHost game, int frames)
    {
        var allocating = new List<int>(frames);
        for (var frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocating.Add(frame);
        }

        return allocating;
    }
}
