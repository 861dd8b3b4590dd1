/*
 * Drives the save-failure notice through a real game host whose store can be told to refuse
 * commits. The committer is built on the same host and store as the game, and the tests switch
 * failure on, write a value and run time so that a commit is tried. They then compare the store's
 * failing flag with what the notice shows.
 */
using System.Numerics;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.UI.MainMenu;

public class SaveFailingNoticeTests
{
    private static readonly Vector2 Strip = new(540f, 380f);

    /// <summary>
    /// The search includes inactive objects so that a hidden notice is found too; Single throws
    /// unless the scene holds exactly one.
    /// </summary>
    private static SaveFailingNotice Notice(GameTestHost game) =>
        game.Host.Scenes.Get(CrudeTower.Game.GameEntry.GameScene)!.FindComponents<SaveFailingNotice>(includeInactive: true).Single();

    [Fact]
    public void While_commits_fail_the_player_is_told_and_the_notice_goes_once_saving_works_again()
    {
        using var game = new GameTestHost();
        using var committer = new PreferenceCommitter(game.Host, game.Store);
        game.StartGame();
        game.FinishLoading();
        game.Run(2);
        var notice = Notice(game);
        Assert.False(notice.IsShown);

        game.Store.FailCommits = true;
        game.Store.SetInt("probe", 1);
        game.Run(1.5);
        Assert.True(game.Store.IsSaveFailing);
        Assert.True(notice.IsShown);
        Assert.StartsWith("Your progress is not being saved", notice.Message.Value, StringComparison.Ordinal);

        // It recovers: the notice goes by itself.
        game.Store.FailCommits = false;
        // No value is written before this run, so recovery must come from retrying the commit that
        // failed.
        game.Run(1.5);
        Assert.False(game.Store.IsSaveFailing);
        Assert.False(notice.IsShown);

        // It fails again: the player is told again, and a tap closes the notice while it still fails.
        game.Store.FailCommits = true;
        game.Store.SetInt("probe", 2);
        game.Run(1.5);
        Assert.True(notice.IsShown);
        game.Host.Tap(Strip);
        game.Run(1.5);
        Assert.True(game.Store.IsSaveFailing);
        Assert.False(notice.IsShown);

        // The value 2 is still uncommitted here, and only the shutdown can write it.
        game.Store.FailCommits = false;
        game.Host.Shutdown();
        Assert.Equal(2, game.Store.Committed["probe"].IntValue);
    }

    [Fact]
    public void While_the_save_works_the_notice_never_shows()
    {
        using var game = new GameTestHost();
        using var committer = new PreferenceCommitter(game.Host, game.Store);
        game.StartGame();
        game.FinishLoading();
        game.Run(3);

        // Proves that commits took place, so the check below cannot pass merely because nothing
        // was saved.
        Assert.True(game.Store.CommitCount > 0);
        Assert.False(Notice(game).HasBeenShown);
    }
}
