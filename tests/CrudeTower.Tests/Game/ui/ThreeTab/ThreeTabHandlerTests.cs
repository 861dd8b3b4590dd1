/*
 * Exercises the panel that holds the territories, staff and operations tabs: opening and closing,
 * scrolling, buying rows, paid offers, ads and the rebuild after a prestige. Each test starts a
 * game from UpgradeTestData, reaches the panel through ThreeTab and opens it with a tab number and
 * an item index. Tabs count from 1, with 0 for the one last shown. The item index is zero-based,
 * and the negative values -1 and -2 select no row but differ in how they treat scrolling. Several
 * tests compare ActivePanelCount before and after, because each opening must be matched by exactly
 * one release.
 */
using System.Numerics;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Game.UI.ThreeTab;
using CrudeTower.Platform.Ads;
using CrudeTower.Tests.Game.Core.Upgrades;
using CrudeTower.Tests.Game.Monetisation.Ads;
using CrudeTower.Tests.Game.Monetisation.Store;

namespace CrudeTower.Tests.Game.UI.ThreeTab;

public class ThreeTabHandlerTests
{
    /// <summary>
    /// Tab numbers start at 1 while tabContents starts at 0, so tab 2 is entry 1.
    /// </summary>
    private static bool Shown(ThreeTabHandler panel, int tab) => panel.tabContents[tab - 1].ActiveSelf;

    [Fact]
    public void Tab_0_opens_the_tab_last_shown_without_scrolling_it_and_a_second_opening_takes_no_second_count()
    {
        using var game = UpgradeTestData.StartedGame();
        game.FinishLoading();
        game.Frame();
        var panel = game.ThreeTab();
        var count = game.Game.gameUIHandler.ActivePanelCount;

        panel.OnEnterAnimation(2, -2);
        Assert.True(Shown(panel, 2));
        Assert.False(Shown(panel, 1));
        // The button of the tab on show is disabled, so it cannot be pressed again.
        Assert.False(panel.tabButtons[1].Interactable);
        // An offset of 400 is set by hand so that a later scroll to the top would be noticed.
        panel.characterHireHandler.View.Content.AnchoredPosition = new Vector2(0f, 400f);
        game.Click(panel.closeButtonObject);
        Assert.Equal(count, game.Game.gameUIHandler.ActivePanelCount);

        panel.OnEnterAnimation(0, -2);
        // The repeated call is deliberate: opening an open panel must leave the count one above
        // the start, not two. The pair of exits below checks the same for closing, where a second
        // decrease would take the count under its starting value.
        panel.OnEnterAnimation(0, -2);
        Assert.True(Shown(panel, 2));
        Assert.Equal(400f, panel.characterHireHandler.View.Content.AnchoredPosition.Y);
        Assert.Equal(count + 1, game.Game.gameUIHandler.ActivePanelCount);

        panel.OnExitAnimation();
        panel.OnExitAnimation();
        Assert.Equal(count, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void Tab_3_scrolls_its_list_to_the_top_and_shows_the_operations_ad_once_its_time_has_come()
    {
        using var game = UpgradeTestData.StartedGame();
        // The ad has to be requested and loaded before the tab opens, as the tab shows an ad that
        // is ready. A full fill rate makes the request succeed.
        game.SetFill(1f);
        game.Ads().RequestInterstitial();
        game.WaitForLoads();
        var panel = game.ThreeTab();
        panel.operationHandler.View.Content.AnchoredPosition = new Vector2(0f, 500f);

        panel.OnEnterAnimation(3, -2);
        // Opening the panel on tab 3 moves the list from 500 to 0 even with -2. Clicking the tab
        // in an open panel with -2 keeps the offset, as the last test shows.
        Assert.Equal(0f, panel.operationHandler.View.Content.AnchoredPosition.Y);
        Assert.Equal(AdFormat.Interstitial, game.Card().Format);
        game.SkipEarly();
        Assert.Null(game.Network().ShownCard);

        // Closing the ad set the next time, 0 seconds on; a time in the future keeps the tab quiet, and tab 1 asks for the next ad.
        game.Game.dateTimeHandler.SetDateTimeData(StoredKeys.OperationAdDateTime, game.DeviceClock.Now.AddMinutes(5));
        game.Run(2);
        // The baseline is read after two seconds of running, so a load started by closing the ad
        // is not mistaken for the one tab 1 asks for.
        var requests = game.Network().LoadsRequested;
        panel.OnClickTab3(-2);
        Assert.Null(game.Network().ShownCard);
        panel.OnClickTab1(-2);
        Assert.Equal(requests + 1, game.Network().LoadsRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lists_scroll_only_after_the_first_time_tutorial(bool tutorialDone)
    {
        using var game = UpgradeTestData.StartedGame(tutorialDone: tutorialDone);
        game.ThreeTab().OnEnterAnimation(0, -2);
        // The expected state equals the tutorial flag, so the same check covers locked lists
        // before it and free ones after.
        Assert.All(game.ThreeTab().scrollViews, s => Assert.Equal(tutorialDone, s.Enabled));
    }

    [Fact]
    public void A_row_asked_for_gets_the_selection_frame_and_is_scrolled_to()
    {
        using var game = UpgradeTestData.StartedGame();
        var panel = game.ThreeTab();
        // Index 3 is the fourth row of the staff tab.
        panel.OnEnterAnimation(2, 3);

        var row = panel.characterHireHandler.itemHandlers[3];
        Assert.Same(row.GameObject, panel.largeSelectionRectElement.Parent);
        Assert.True(panel.largeSelectionRectElement.ActiveSelf);
        // The target is 3 rows minus half a row, or 2.5 row pitches, which leaves half of the
        // previous row visible above the chosen one.
        Assert.Equal(3 * UpgradeRowTemplate.RowPitch - UpgradeRowTemplate.RowPitch / 2f, panel.characterHireHandler.View.Content.AnchoredPosition.Y);

        panel.ResetElements();
        // Resetting hands the frame back to the panel itself, so it no longer hangs under a row.
        Assert.Same(panel.threeTabRectTransform.GameObject, panel.largeSelectionRectElement.Parent);
    }

    [Fact]
    public void A_tap_on_a_price_button_buys_through_the_interface()
    {
        using var game = UpgradeTestData.StartedGame();
        game.FinishLoading();
        game.Credit(100);
        var panel = game.ThreeTab();
        panel.OnEnterAnimation(1, -1);
        // A frame is drawn first so that the row has its place on the screen before its rectangle
        // is read.
        game.Frame();

        var row = panel.territoriesHireHandler.itemHandlers[0];
        Assert.False(row.View.IsDimmed);
        var rect = row.View.PriceButton.RectTransform.ScreenRect;
        // The tap is sent to a screen position rather than to the button object, so layout and hit
        // testing are covered too.
        game.Host.Tap(rect.Center);

        Assert.Equal(1, row.level);
        // The first level costs 20, taking 100 down to 80, and the next price doubles to 40.
        Assert.Equal(new BigInteger(80), game.Ledger.currency);
        Assert.Equal("40", row.View.PriceText.Value);
    }

    [Fact]
    public void The_smoke_goes_to_its_anchor_and_stays_put_for_an_unknown_one()
    {
        using var game = UpgradeTestData.StartedGame();
        var panel = game.ThreeTab();
        // Anchors are numbered from 1, so 2 selects entry 1. Number 5 has no anchor: the smoke
        // keeps its parent and stays active.
        panel.EnablePrestigeSmoke(2);
        Assert.Same(panel.smokeAnchors[1].GameObject, panel.prestigeSmokeObject.Parent);
        panel.EnablePrestigeSmoke(5);
        Assert.Same(panel.smokeAnchors[1].GameObject, panel.prestigeSmokeObject.Parent);
        Assert.True(panel.prestigeSmokeObject.ActiveSelf);
    }

    /// <summary>
    /// Maps a tab number to its view; a number other than 1 or 2 falls through to operations, so
    /// callers pass 1 to 3.
    /// </summary>
    private static UpgradeTabView OfferTab(ThreeTabHandler panel, int tab) => tab switch
    {
        1 => panel.territoriesHireHandler.View,
        2 => panel.characterHireHandler.View,
        _ => panel.operationHandler.View,
    };

    /// <summary>
    /// The offer name only decides which button is pressed, as the operations tab has two; the
    /// title is what the purchase card must show for it.
    /// </summary>
    [Theory]
    [InlineData(1, "doubleMoneyPerSecond", "Double money per second")]
    [InlineData(2, "instantCashStaff", "Instant cash")]
    [InlineData(3, "instantCashOperations", "Instant cash")]
    [InlineData(3, "autoClickerForever", "Auto-clicker forever")]
    public void An_offer_asks_on_the_purchase_card_and_a_cancel_gives_the_close_button_back_with_nothing_granted(int tab, string offer, string title)
    {
        using var game = UpgradeTestData.StartedGame();
        game.FinishLoading();
        game.Frame();
        var panel = game.ThreeTab();
        var count = game.Game.gameUIHandler.ActivePanelCount;
        panel.OnEnterAnimation(tab, -2);
        game.Frame();
        var view = OfferTab(panel, tab);

        // The auto-clicker button may be null on a view; it is used only for the row with tab 3,
        // where it exists.
        game.Click((offer == "autoClickerForever" ? view.AutoClickerButton! : view.OfferButton).GameObject);
        var card = game.PurchaseCard()!;
        Assert.Equal(title, card.OfferText.Value);
        Assert.False(panel.closeButtonObject.ActiveSelf);

        game.Click("CancelButton");
        Assert.Null(game.PurchaseCard());
        Assert.True(panel.closeButtonObject.ActiveSelf);
        // These checks cover each trace a purchase could leave: cash, the temporary no-ads flag,
        // auto-clicker ownership, the faded panel and the notice.
        Assert.Equal(BigInteger.Zero, game.Ledger.currency);
        Assert.False(game.Game.NoAdPurchasedTemp);
        Assert.False(game.MainMenu.AutoClickerPurchased);
        Assert.Equal(1f, panel.canvasGroup.Alpha);
        Assert.False(view.PurchaseNotice.ActiveSelf);

        game.Click(panel.closeButtonObject);
        Assert.Equal(count, game.Game.gameUIHandler.ActivePanelCount);
    }

    /// <summary>
    /// The reward depends on the tab: 2,000,000 from staff and 1,000,000,000 from operations. The
    /// notice must name the same amount in short form.
    /// </summary>
    [Theory]
    [InlineData(2, "You just bought Instant 2M cash!")]
    [InlineData(3, "You just bought Instant 1B cash!")]
    public void An_instant_cash_offer_bought_on_the_card_pays_the_tier_reward_and_fades_the_panel(int tab, string notice)
    {
        using var game = UpgradeTestData.StartedGame();
        game.FinishLoading();
        var panel = game.ThreeTab();
        panel.OnEnterAnimation(tab, -2);
        game.Frame();
        var view = OfferTab(panel, tab);

        game.Click(view.OfferButton.GameObject);
        game.Click("BuyButton");

        Assert.Equal(tab == 2 ? new BigInteger(2_000_000) : new BigInteger(1_000_000_000), game.Ledger.currency);
        // After a purchase the panel is faded out entirely and the notice takes its place, with
        // the close button still hidden. This is the opposite of the state after a cancel.
        Assert.Equal(0f, panel.canvasGroup.Alpha);
        Assert.True(view.PurchaseNotice.ActiveSelf);
        Assert.Equal(notice, view.PurchaseNoticeText.Value);
        Assert.True(game.Game.NoAdPurchasedTemp);
        Assert.False(panel.closeButtonObject.ActiveSelf);
    }

    [Fact]
    public void The_auto_clicker_forever_bought_on_the_card_is_owned_and_holds_nothing_off()
    {
        using var game = UpgradeTestData.StartedGame();
        game.FinishLoading();
        var panel = game.ThreeTab();
        panel.OnEnterAnimation(3, -2);
        game.Frame();

        game.Click(panel.operationHandler.View.AutoClickerButton!.GameObject);
        game.Click("BuyButton");

        Assert.True(game.MainMenu.AutoClickerPurchased);
        // A default date means this purchase wrote no event buffer time.
        Assert.Equal(default, game.Save.GetDateTimeData(StoredKeys.EventBufferDateTime));
        game.Click(panel.operationHandler.View.PurchaseNoticeOkay.GameObject);
        // The panel is opened again after the notice is dismissed, and the owned mark must then be
        // on show.
        panel.OnEnterAnimation(3, -2);
        Assert.True(panel.operationHandler.View.AutoClickerOwned!.ActiveSelf);
    }

    [Fact]
    public void Buy_buttons_grey_out_while_the_balance_is_short_and_come_back_as_it_grows()
    {
        using var game = UpgradeTestData.StartedGame();
        var panel = game.ThreeTab();
        panel.OnEnterAnimation(1, -1);
        var row = panel.territoriesHireHandler.itemHandlers[0];

        // The price is 20 and the comparison is inclusive: 19 dims the row and exactly 20 lights
        // it again. SetBalance alone must update the open panel, since it is not reopened in
        // between.
        game.SetBalance(19);
        Assert.True(row.View.IsDimmed);
        // A greyed-out price is drawn in neutral colours, not the buyable green.
        Assert.Equal(Palette.GreyDark, row.View.PriceText.OutlineColor);
        game.SetBalance(20);
        Assert.False(row.View.IsDimmed);
        Assert.Equal(Palette.GreenDark, row.View.PriceText.OutlineColor);
    }

    [Fact]
    public void After_a_prestige_every_tab_is_rebuilt_from_the_reset_save()
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            g.SaveStaffLevels(5, 3);
            g.SaveTerritoryLevels(4, 3, 3);
            g.SaveOperationLevels(2);
        });
        // The raised levels are in the save before the panel is used. The three resets change only
        // the data; ResetElements then makes the rows follow it.
        var panel = game.ThreeTab();
        game.Game.charactersManager.ResetCharacter();
        game.Save.ResetTerritories();
        game.Game.operationManager.ResetOperation();

        panel.ResetElements();
        game.Run(0.6);

        // The first staff member goes back to level 1, not 0, unlike the territories and
        // operations.
        Assert.Equal(new[] { 1, 0 }, panel.characterHireHandler.itemHandlers.Take(2).Select(r => r.level));
        Assert.All(panel.territoriesHireHandler.itemHandlers, r => Assert.Equal(0, r.level));
        Assert.False(panel.territoriesHireHandler.itemHandlers[3].Unlocked);
        Assert.Equal(0, panel.operationHandler.itemHandlers[0].level);
        // One child per territory shows that the old rows were removed; leftovers would raise the
        // count. The indicator check below catches references still held to destroyed rows.
        Assert.Equal(game.Game.dataHandler.territoriesDatas.Count, panel.territoriesHireHandler.View.Content.GameObject.Children.Count);
        Assert.DoesNotContain(game.Host.Instance<CrudeTower.Game.Core.Badges.IndicatorManager>()!.territoryIndicators, i => i.IsDestroyed);
    }

    [Fact]
    public void The_edit_name_panel_cleans_what_is_typed_and_swaps_with_the_close_button()
    {
        using var game = UpgradeTestData.StartedGame();
        game.FinishLoading();
        game.Frame();
        var panel = game.ThreeTab();
        panel.OnEnterAnimation(2, -2);
        var view = panel.characterHireHandler.View;

        game.Click(view.EditNameButton!.GameObject);
        Assert.True(view.EditNamePanel!.ActiveSelf);
        Assert.False(panel.closeButtonObject.ActiveSelf);

        view.EditNameField!.Text = "Big  Oil  Crew é";
        // Each double space becomes one and the accented letter is dropped, but the space before
        // it stays, so the result ends in a space.
        Assert.Equal("Big Oil Crew ", view.EditNameField.Text);

        game.Click(view.EditNameBack!.GameObject);
        Assert.False(view.EditNamePanel.ActiveSelf);
        Assert.True(panel.closeButtonObject.ActiveSelf);
    }

    /// <summary>
    /// The last two values are the expected offset and wording. Language 0 puts the word before the
    /// amount, and language 2 puts the amount first.
    /// </summary>
    [Theory]
    [InlineData(0, -2, 300f, "Instant 1B")]
    [InlineData(0, -1, 0f, "Instant 1B")]
    [InlineData(2, -2, 300f, "1B Instant")]
    public void The_operations_tab_keeps_its_list_for_minus_2_resets_it_for_minus_1_and_orders_the_offer_by_language(int languageButton, int itemIndex, float y, string offer)
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            g.Store.SetInt("KavrostelLanguageButtonNumber", languageButton);
            g.Store.SetInt("FirstTimeDeviceLangaugeCheck", 1);
        });
        var panel = game.ThreeTab();
        panel.OnEnterAnimation(3, -2);
        // The offset is set after opening because opening on tab 3 sends the list to the top,
        // which would hide the difference between -2 and -1.
        panel.operationHandler.View.Content.AnchoredPosition = new Vector2(0f, 300f);

        panel.OnClickTab3(itemIndex);
        Assert.Equal(y, panel.operationHandler.View.Content.AnchoredPosition.Y);
        Assert.Equal(offer, panel.operationHandler.View.OfferText.Value);
    }
}
