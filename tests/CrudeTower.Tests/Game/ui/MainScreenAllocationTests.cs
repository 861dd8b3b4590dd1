/*
 * Measures the bytes allocated on the test's thread around each of 600 idle frames, after a
 * warm-up, and fails when more than 11 frames allocated.
 */
namespace CrudeTower.Tests.Game.UI;

public class MainScreenAllocationTests
{
    [Fact]
    public void The_idle_main_screen_allocates_nothing_between_income_steps()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.Store.SetString("territorytotal", "1500000");
        game.Store.SetString("tatalreput", "20000");
        game.StartGame();
        game.FinishLoading();
        game.Frame();
        game.MainMenu.OnEnterAnimation();
        game.Run(5);

        // The once-a-second income step changes the balance and its texts, and may allocate; no other frame may.
        var allocating = new List<int>();
        for (var frame = 0; frame < 600; frame++)
        {
            // The reading is taken anew for each frame, so growth of the list, which happens after
            // the comparison, is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocating.Add(frame);
        }

        Assert.True(allocating.Count <= 11, $"{allocating.Count} of 600 frames allocated: {string.Join(", ", allocating)}");
    }
}
