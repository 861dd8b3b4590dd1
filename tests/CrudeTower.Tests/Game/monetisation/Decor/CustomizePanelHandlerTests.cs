/*
 * Drives the decor catalogue: which locked row gets the video offer, what a watched or skipped
 * video does, how an object is located in the layout editor, and how the tutorial and the back key
 * treat the close button. Offers are worked out when the catalogue opens, so the time at which the
 * offer's rest ends has to be stored before that. A completed video closes the catalogue, saves
 * the unlock and opens a claim panel, and the rest starts again. Row indexes and the saved
 * accessory list count from 0, while movable numbers count from 1.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Decor;
using CrudeTower.Game.World;
using CrudeTower.Game.World.Camera;
using CrudeTower.Tests.Game.Monetisation.Ads;
using CrudeTower.Tests.Game.Monetisation.LayoutEditor;
using CrudeTower.Tests.Game.Tutorial.Features;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.Monetisation.Decor;

public class CustomizePanelHandlerTests
{
    private static CustomizePanelHandler Catalogue(GameTestHost game) => game.Game.gameUIHandler.customizePanelHandler;

    /// <summary>
    /// Returns the rows' own index and not their place in the list; the two can differ, because a
    /// level without decor has no row.
    /// </summary>
    private static int[] OfferRows(GameTestHost game) =>
        Catalogue(game).customizeItemUIHandlerList.Where(r => r.adButton.GameObject.ActiveSelf).Select(r => r.index).ToArray();

    /// <summary>
    /// Single throws when the row is missing or present twice, so a wrong catalogue fails here and
    /// not at a later click.
    /// </summary>
    private static GameObject OfferButton(GameTestHost game, int row) =>
        Catalogue(game).customizeItemUIHandlerList.Single(r => r.index == row).adButton.GameObject;

    /// <summary>Level 6 with four objects unlocked, the offer's rest over, on a network that fills, the catalogue opened from the main screen.</summary>
    private static GameTestHost OpenWithOffer()
    {
        var game = EditorGame.Start(level: 6, decor: 4, settings: AdTestKit.Filling());
        game.WaitForLoads();
        // Must come before the click, since opening the catalogue decides the offer. With objects
        // 0 to 3 unlocked, the first locked row is 4.
        SetRest(game, TimeSpan.FromMinutes(-1));
        game.Click("Decor");
        Assert.Equal(new[] { 4 }, OfferRows(game));
        return game;
    }

    /// <summary>
    /// Stores the moment the rest ends, measured from the device clock: a negative span means it is
    /// already over, a positive one that it is still running.
    /// </summary>
    private static void SetRest(GameTestHost game, TimeSpan fromNow) =>
        game.Game.dateTimeHandler.SetDateTimeData(StoredKeys.CustomizationBufferTime, game.DeviceClock.Now + fromNow);

    /// <summary>
    /// Row r belongs to level r + 2. At level 5 with 4 unlocked, row 4 is for level 6, one level
    /// ahead, and gets the offer; with 5 unlocked, row 5 is for level 7, two ahead, and does not.
    /// Ten minutes of rest left removes the offer, and at level 9 with 3 unlocked only row 3 is
    /// offered although later rows are also within reach.
    /// </summary>
    [Theory]
    [InlineData(5, 4, -1, new[] { 4 })]
    [InlineData(5, 4, 10, new int[0])]
    [InlineData(5, 5, -1, new int[0])]
    [InlineData(2, 1, -1, new[] { 1 })]
    [InlineData(9, 3, -1, new[] { 3 })]
    [InlineData(41, 40, -1, new int[0])]
    public void The_video_offer_goes_to_the_first_locked_row_at_most_one_level_ahead_once_its_rest_is_over(int level, int unlocked, int restMinutes, int[] offered)
    {
        using var game = EditorGame.Start(level: level, decor: unlocked);
        SetRest(game, TimeSpan.FromMinutes(restMinutes));

        Catalogue(game).OnEnterAnimation();

        Assert.Equal(offered, OfferRows(game));
        var rows = Catalogue(game).customizeItemUIHandlerList;
        Assert.All(rows, r => Assert.Equal(r.index < unlocked, r.unlockedShown));
    }

    [Fact]
    public void Watching_the_offer_without_a_video_shows_the_notice_and_grants_nothing()
    {
        using var game = EditorGame.Start(level: 5, decor: 4);
        SetRest(game, TimeSpan.FromMinutes(-1));
        game.Click("Decor");

        game.Click(OfferButton(game, 4));

        Assert.True(game.Game.noadSomePanelActive.IsShown);
        Assert.Equal(0, game.Save.SavedAccessoryDatas[4].unlocked);
        // The failed request leaves the catalogue open and disarmed, so the player stays where
        // they were.
        Assert.True(Catalogue(game).IsOpen);
        Assert.False(Catalogue(game).videoAdActive);
    }

    [Fact]
    public void A_video_watched_to_the_end_unlocks_the_object_through_the_claim_and_the_offer_rests_30_minutes()
    {
        using var game = OpenWithOffer();
        var catalogue = Catalogue(game);

        game.Click(OfferButton(game, 4));
        game.WatchToEndAndClose();

        var claim = game.Game.gameUIHandler.customizeClaimOnlyAccesory;
        Assert.False(catalogue.IsOpen);
        Assert.True(claim.GameObject.ActiveSelf);
        Assert.Equal(game.Game.dataHandler.accessoryElementDatas[4].accessorySprite, claim.rewardImageElement.Sprite);
        // The unlock is already saved while the claim panel is still open; the claim button has
        // not been clicked yet.
        Assert.Equal(1, game.Save.SavedAccessoryDatas[4].unlocked);
        Assert.Equal(game.DeviceClock.Now.AddMinutes(30), game.Game.dateTimeHandler.GetDateTimeData(StoredKeys.CustomizationBufferTime), TimeSpan.FromSeconds(1));
        game.Click(claim.claimButton.GameObject);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        game.Run(1);
        // movableIndex counts from 1 and the renderer list from 0, hence the minus one.
        Assert.True(game.Game.editLayoutHandler.movableSpriteRenderers[game.Game.dataHandler.accessoryElementDatas[4].movableIndex - 1].GameObject.ActiveInHierarchy);

        // 29 minutes leave the rest running and the further minute below ends it. Row 4 is
        // unlocked by then, so the offer has moved on to row 5.
        game.DeviceClock.Advance(TimeSpan.FromMinutes(29));
        game.Click("Decor");
        Assert.Empty(OfferRows(game));
        game.Click(catalogue.closeButton);

        game.DeviceClock.Advance(TimeSpan.FromMinutes(1));
        game.Click("Decor");
        Assert.Equal(new[] { 5 }, OfferRows(game));
    }

    [Fact]
    public void A_later_video_for_another_feature_pays_the_catalogue_nothing_more()
    {
        using var game = OpenWithOffer();
        game.Click(OfferButton(game, 4));
        game.WatchToEndAndClose();
        game.WaitForNextVideo();

        game.WatchUnarmedVideo();

        // Row 5 is the next locked one, so a second payment would unlock it.
        Assert.Equal(0, game.Save.SavedAccessoryDatas[5].unlocked);
        // The one open panel is the claim from the first video, which was never clicked away.
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void A_video_skipped_before_its_end_unlocks_nothing_and_pays_at_no_later_view()
    {
        using var game = OpenWithOffer();
        game.Click(OfferButton(game, 4));
        game.SkipEarly();
        Assert.False(Catalogue(game).videoAdActive);
        game.WaitForNextVideo();

        game.WatchUnarmedVideo();

        // The skip disarmed the offer, so the later completed view finds nothing to pay.
        Assert.Equal(0, game.Save.SavedAccessoryDatas[4].unlocked);
        Assert.True(Catalogue(game).IsOpen);
    }

    [Fact]
    public void A_level_without_decor_has_no_row_but_its_unlocked_object_still_counts()
    {
        using var game = new GameTestHost();
        var store = game.Store;
        store.SetInt("didtutorialfinish", 1);
        store.SetInt("gamelevel", 6);
        WorldGame.SeedFloors(store, 2);
        WorldGame.SeedDecor(store, 4);
        game.StartGame();
        game.FinishLoading();
        game.Game.dataHandler.nullAccessorriesDatas.Add(3);
        // The rows are built during initialisation, so it has to run again after level 3 was added
        // to the levels without decor. Level 3 would have been row 1.
        Catalogue(game).OnInitialise(game.Game);
        SetRest(game, TimeSpan.FromMinutes(-1));

        Catalogue(game).OnEnterAnimation();

        Assert.DoesNotContain(Catalogue(game).customizeItemUIHandlerList, r => r.index == 1);
        Assert.Equal(5, Catalogue(game).playerLevel);
        Assert.Equal(3, Catalogue(game).buttonIndex);
        // The object without a row still counts among the four unlocked ones, so the offer stays
        // on row 4.
        Assert.Equal(new[] { 4 }, OfferRows(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Locate_buttons_wait_for_the_layout_tutorial_and_then_take_the_player_to_the_object_selected(bool tutorialDone)
    {
        using var game = EditorGame.Start(level: 8, floors: 4, decor: 7, tutorialDone: tutorialDone);
        var catalogue = Catalogue(game);
        catalogue.OnEnterAnimation();
        var row = catalogue.customizeItemUIHandlerList.Single(r => r.index == 5);
        Assert.Equal(tutorialDone, row.locateButton.GameObject.ActiveSelf);

        // Called directly, because the button is hidden in the case without the tutorial; that
        // case then shows what the method does by itself.
        catalogue.LocateCustomize(row.movableIndex);
        game.Frame();

        Assert.True(game.EditorPanel().IsOpen);
        Assert.Equal(tutorialDone, game.Editor().movementActive);
        Assert.Equal(tutorialDone, game.Editor().hasBlinkAnimation);
        var floor = game.Floors().floors.Single(f => f.customizeListNumbers.Contains(5)).FloorIndex;
        // Before the tutorial is done the editor opens on the ground floor with nothing selected.
        // Afterwards the camera goes to the floor whose list holds row 5.
        Assert.Equal(tutorialDone ? game.Camera().focusPositionY[floor] : game.Camera().focusPositionY[0], game.Camera().Height);
    }

    [Fact]
    public void Locating_an_object_below_every_floors_start_brings_the_ground_floor_into_view()
    {
        using var game = EditorGame.Start(level: 8, floors: 4, decor: 7);
        // Starts the camera high up, so that ending on the ground floor is a real move.
        game.Camera().UpdateFloorIndex(3);
        game.Frame();
        var palm = game.Editor().movables[EditorGame.Palm - 1];
        palm.Position = palm.Position with { Y = game.Floors().floors[0].floorStartPosition };
        // -1 means that the object stands on no floor. The camera has to be sent to floor 0 in
        // that case, without logging a warning.
        Assert.Equal(-1, game.Editor().GetMovableFloorIndex(EditorGame.Palm));

        Catalogue(game).OnEnterAnimation();
        Catalogue(game).LocateCustomize(EditorGame.Palm);
        game.Frame();

        Assert.Equal(game.Camera().focusPositionY[0], game.Camera().Height);
        Assert.DoesNotContain(game.Logs.Lines, e => e.Level == LogLevel.Warning && e.Category == CameraHandler.Category);
        Assert.True(game.Editor().movementActive);
    }

    [Fact]
    public void The_first_opening_starts_the_catalogue_tutorial_with_the_close_button_held_until_its_last_page()
    {
        using var game = EditorGame.Start(level: 3, decor: 2, catalogueTutorialDone: false);
        var catalogue = Catalogue(game);
        // Returning to the main screen brings up the notification mark; opening the catalogue then
        // clears it.
        game.MainMenu.OnEnterAnimation();
        Assert.True(catalogue.notificationObject.ActiveSelf);

        game.Click("Decor");

        Assert.True(catalogue.IsOpen);
        Assert.False(catalogue.closeButton.ActiveSelf);
        Assert.False(catalogue.notificationObject.ActiveSelf);
        Assert.True(game.Game.tutorialHandler.CustomizeView.Catalogue[0].GameObject.ActiveSelf);
        FeatureTutorialPlayer.PlayUntil(game, () => game.Game.tutorialHandler.CustomizeTutorialCompleted);
        Assert.True(catalogue.closeButton.ActiveSelf);
        Assert.True(catalogue.NotificationDone);
        game.Click(catalogue.closeButton);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void The_back_key_closes_the_catalogue_to_the_main_screen_but_not_while_its_tutorial_holds_the_close_button()
    {
        using var game = EditorGame.Start(level: 3, decor: 2);
        var catalogue = Catalogue(game);
        var ui = game.Game.gameUIHandler;
        game.Click("Decor");

        // Hides the button by hand, which gives the same state as the tutorial holding it.
        catalogue.ToggleCloseButton(false);
        game.Host.PressBack();
        Assert.True(catalogue.IsOpen);
        // The back key must be swallowed here and not passed on to the main screen, where it could
        // bring up the quit panel.
        Assert.False(ui.QuitPanel.IsOpen);

        catalogue.ToggleCloseButton(true);
        game.Host.PressBack();
        Assert.False(catalogue.IsOpen);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.False(ui.QuitPanel.IsOpen);
        Assert.True(game.Game.ScrollActive);
    }
}
