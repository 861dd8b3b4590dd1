/*
 * Drives the more-games screen in a headless test game and checks its list, its links, its closing
 * and its effect on app-open ads. Opened starts a game with ads that fill, registers a
 * RecordingLinks as link opener and clicks through the settings panel, so the tests begin with the
 * screen open. They then read three places: the addresses held by the links object, the ad pause
 * flag and the panel state. The last theory needs no game and feeds JSON straight to the table
 * parser.
 */
using System.Numerics;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Tutorial.MoreGames;
using CrudeTower.Platform.Ads;
using CrudeTower.Platform.Links;
using CrudeTower.Tests.Game.Monetisation.Ads;
using CrudeTower.Tests.Game.UI.RatePrompt;

namespace CrudeTower.Tests.Game.Tutorial.MoreGames;

public class MoreGamesHandlerTests
{
    /// <summary>
    /// The {id} part is replaced by a title's package id, so the expected address is the text
    /// before it plus PackageId.
    /// </summary>
    private const string Template = "https://games.test/page/{id}";

    /// <summary>A game whose ads fill, with the more-games screen opened from the settings panel.</summary>
    private static (GameTestHost Game, RecordingLinks Links) Opened(bool linksOpen = true)
    {
        var game = AdTestKit.PlayingGame(AdTestKit.Filling((MoreGamesLinks.PageSetting, Template)));
        game.Run(0.6);
        game.WaitForLoads();
        var links = new RecordingLinks(linksOpen);
        // Registered before a title is pressed, so the addresses land in links.Opened; linksOpen
        // decides whether the opener reports success.
        game.Host.Services.Add<ILinkOpener>(links);
        game.Click("SettingsButton");
        game.Click("MoreGamesButton");
        Assert.True(Screen(game).IsOpen);
        return (game, links);
    }

    private static MoreGamesHandler Screen(GameTestHost game) => game.Game.gameUIHandler.moreGamesHandler;

    [Fact]
    public void The_screen_lists_every_title_of_its_table_and_counts_itself_in_in_place_of_the_settings()
    {
        var (game, _) = Opened();
        // This underscore is a real local that disposes the game at the end of the test, unlike
        // the discard in the line above.
        using var _ = game;
        var titles = MoreGamesTable.Load(CrudeTower.Platform.Content.ContentFolder.Default);

        Assert.Equal(titles.Count, Screen(game).View.Buttons.Count);
        Assert.True(game.IsShown(titles[0].Title));
        Assert.False(game.Game.gameUIHandler.settingsHandler.GameObject.ActiveSelf);
        // Two would mean the settings panel was still counted, zero that the new screen was not.
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void A_title_opens_its_store_page_and_the_return_from_it_shows_no_app_open_ad()
    {
        var (game, links) = Opened();
        using var _ = game;
        // Checked first, because otherwise the missing ad below could simply mean that such ads
        // were not allowed yet.
        Assert.True(game.Live().canShowGameOpenInterstitial);
        var title = MoreGamesTable.Load(CrudeTower.Platform.Content.ContentFolder.Default)[1];

        game.Click(title.Title);
        Assert.Equal(new[] { "https://games.test/page/" + title.PackageId }, links.Opened);
        Assert.True(game.Ads().ForcePauseInterstitial);

        // Pausing and resuming plays the trip to the store; the frame after it gives the game its
        // chance to show a card.
        game.Host.SetPaused(true);
        game.Host.SetPaused(false, 30);
        game.Frame();
        Assert.Null(game.Network().ShownCard);
        Assert.True(Screen(game).IsOpen);
    }

    [Fact]
    public void A_store_page_that_cannot_be_opened_is_said_so_and_the_next_return_may_show_its_ad()
    {
        var (game, links) = Opened(linksOpen: false);
        using var _ = game;

        game.Click("MoreGame0");

        // The attempt is recorded even though it fails, while the flag stays down so that the next
        // return is not exempted.
        Assert.Single(links.Opened);
        Assert.False(game.Ads().ForcePauseInterstitial);
        Assert.True(game.Game.noadSomePanelActive.IsShown);
    }

    [Fact]
    public void Closing_returns_to_the_settings_panel_and_the_list_starts_at_the_top_at_the_next_opening()
    {
        var (game, _) = Opened();
        using var _ = game;
        var screen = Screen(game);
        // Raises the pause flag first, so that the check after closing proves that closing lowers
        // it.
        game.Click("MoreGame0");
        Assert.True(game.Ads().ForcePauseInterstitial);
        game.Host.Frame(GameTestHost.FrameSeconds, new InputSnapshot { PointerPosition = new Vector2(540f, 1000f), Wheel = -6 });
        game.Frames(30);
        Assert.True(screen.View.Container.AnchoredPosition.Y > 0f, "the list did not scroll");
        var sounds = game.SoundsPlayed("ButtonSound");

        game.Click(screen.View.Close.GameObject);

        Assert.False(screen.IsOpen);
        Assert.True(game.Game.gameUIHandler.settingsHandler.GameObject.ActiveSelf);
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
        Assert.False(game.Ads().ForcePauseInterstitial);
        Assert.Equal(sounds + 1, game.SoundsPlayed("ButtonSound"));
        game.Click("MoreGamesButton");
        Assert.Equal(Vector2.Zero, screen.View.Container.AnchoredPosition);
    }

    /// <summary>
    /// The address goes into a link unescaped in these tests, so "example.a/../b" would lead to
    /// page/b and "x&amp;y=1" could add a query field. The other rows cover a repeated package id
    /// and an empty title.
    /// </summary>
    [Theory]
    [InlineData("""[{"title": "A", "packageId": "example.a"}, {"title": "B", "packageId": "example.a"}]""", "already has a row")]
    [InlineData("""[{"title": "A", "packageId": "example.a/../b"}]""", "letters, digits")]
    [InlineData("""[{"title": "A", "packageId": "x&y=1"}]""", "letters, digits")]
    [InlineData("""[{"title": "", "packageId": "example.a"}]""", "\"title\"")]
    public void A_table_row_that_would_make_a_bad_store_address_is_refused(string json, string reason)
    {
        var error = Assert.Throws<DesignTableException>(() => MoreGamesTable.Parse(json));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
