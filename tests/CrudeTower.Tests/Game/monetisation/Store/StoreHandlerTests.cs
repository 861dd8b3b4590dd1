/*
 * Plays the store through a whole running game: its tiers and badge, the purchase card, what each
 * offer grants, and where the player lands afterwards. A test starts a game past the tutorial,
 * opens the store from the main screen and clicks offers by widget name. Without a scripted
 * service the simulated card asks and must be answered; with one, the outcome arrives inside the
 * click, so the notice is already up on the next line. A tier change needs a little over a second
 * of game time, because the income step is what notices the new balance.
 */
using System.Numerics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Purchases;
using CrudeTower.Tests.Game.Core.Upgrades;
using CrudeTower.Tests.Game.Monetisation.Ads;
using static CrudeTower.Tests.Game.Monetisation.Store.StoreTestKit;

namespace CrudeTower.Tests.Game.Monetisation.Store;

public class StoreHandlerTests
{
    /// <summary>
    /// Integer division of the ticks drops the fraction of a second, so the result can be compared
    /// with dates read back from the save.
    /// </summary>
    private static DateTime WholeSecond(DateTime t) => new(t.Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond);

    [Fact]
    public void The_tier_rises_with_the_balance_never_falls_and_its_badge_is_explained_at_the_next_opening()
    {
        using var game = PlayingGame();
        var shop = game.Shop();
        // A count taken up front, so the checks below measure only the chimes the tier changes
        // add.
        var chimes = game.SoundsPlayed("Notification");
        Assert.Equal(1, game.Save.IAPStoreLevel);

        // Exactly 20B is tier 2 ("at least").
        game.BalanceForTier(Pow10(10, 2));
        Assert.Equal(2, game.Save.IAPStoreLevel);
        Assert.True(shop.View.TierBadge.ActiveInHierarchy);
        Assert.Equal(chimes + 1, game.SoundsPlayed("Notification"));

        // A balance of 5 belongs to tier 1, yet the tier already reached stays and no second chime
        // sounds.
        game.BalanceForTier(5);
        Assert.Equal(2, game.Save.IAPStoreLevel);
        Assert.Equal(chimes + 1, game.SoundsPlayed("Notification"));

        game.OpenStore();
        // The opening reads the packs at tier 2, so the first two pay 200B and 600B.
        Assert.Equal(new[] { "Instant 200B", "Instant 600B" }, shop.View.PackTexts.Take(2).Select(t => t.Value));
        // The explanation must be okayed first: the back button stays hidden meanwhile, and
        // showing the panel puts the badge out.
        Assert.True(shop.View.TierPanel.ActiveSelf);
        Assert.False(shop.View.BackButton.GameObject.ActiveSelf);
        Assert.False(shop.View.TierBadge.ActiveSelf);

        game.Click("TierOkay");
        Assert.False(shop.View.TierPanel.ActiveSelf);
        game.Click(shop.View.BackButton.GameObject);
        Assert.False(shop.IsOpen);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);

        // Seen once, the badge stays off at the next opening.
        game.OpenStore();
        Assert.False(shop.View.TierPanel.ActiveSelf);
        Assert.True(shop.View.BackButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_rise_during_start_up_lights_nothing_and_after_a_prestige_reset_only_a_changed_tier_does()
    {
        // The balance goes into the store before the game starts, so the rise happens while
        // loading. 3×10^16 lies above tier 3's threshold of 2×10^16 and below tier 4's 2×10^22.
        using var game = PlayingGame(setup: g => g.Store.SetString(StoredKeys.Currency.Name, Pow10(16, 3).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var shop = game.Shop();
        Assert.Equal(3, game.Save.IAPStoreLevel);
        Assert.False(shop.View.TierBadge.ActiveSelf);

        // The reset puts the tier back to 1; the next second raises it to the balance's tier, the one seen before.
        game.Save.IAPStoreLevel = 1;
        game.Run(1.05);
        Assert.Equal(3, game.Save.IAPStoreLevel);
        Assert.False(shop.View.TierBadge.ActiveSelf);

        // With nothing to lift it, the tier stays at 1. That differs from the 3 seen before, so
        // the badge lights even though the tier went down.
        game.SetBalance(0);
        game.Save.IAPStoreLevel = 1;
        game.Run(1.05);
        Assert.Equal(1, game.Save.IAPStoreLevel);
        Assert.True(shop.View.TierBadge.ActiveSelf);
    }

    [Fact]
    public void A_pack_bought_on_the_card_pays_the_amount_of_the_opening_turns_ads_off_and_holds_off_events()
    {
        using var game = PlayingGame();
        var shop = game.Shop();
        game.OpenStore();

        game.ClickOffer("Pack2Button");
        // No scripted service is passed, so the simulated card is up and nothing is granted until
        // it is answered.
        var card = game.PurchaseCard()!;
        Assert.Equal(("Instant 6M", "$2.99"), (card.OfferText.Value, card.PriceText.Value));
        Assert.True(game.IsShown(PurchaseCard.Note));
        Assert.False(shop.View.BackButton.GameObject.ActiveSelf);

        // A tier reached while the store is open changes the packs at the next opening only.
        game.BalanceForTier(Pow10(10, 2));
        // Read before the click, because both event buffers are expected to end 25 seconds after
        // the purchase.
        var now = WholeSecond(game.DeviceClock.Now);
        game.Click("BuyButton");

        // Pays the 6M shown when the store opened, although the balance is now at tier 2:
        // 20,000,000,000 + 6,000,000.
        Assert.Equal(Pow10(10, 2) + Pow10(6, 6), game.Ledger.currency);
        // A pack sets only the temporary no-ads flag; the permanent one belongs to the remove-ads
        // offer.
        Assert.True(game.Game.NoAdPurchasedTemp);
        Assert.False(game.Game.NoAdPurchased);
        Assert.Equal(now.AddSeconds(25), game.Save.GetDateTimeData(StoredKeys.EventBufferDateTime));
        Assert.Equal(now.AddSeconds(25), game.Save.GetDateTimeData(StoredKeys.FbiBufferDateTime));
        Assert.Equal("You just bought Instant 6M cash!", shop.View.PurchaseNoticeText.Value);
        // The offers fade out behind the notice, and the back button stays hidden so that OK is
        // what closes the store.
        Assert.Equal(0f, shop.View.Content.Alpha);
        Assert.False(shop.View.BackButton.GameObject.ActiveSelf);
        Assert.Null(game.PurchaseCard());

        // The faded list takes no more taps: the notice's OK is the way on.
        game.Click(shop.View.PackButtons[0].GameObject);
        Assert.Null(game.PurchaseCard());
        game.Click("PurchaseOkay");
        Assert.False(shop.IsOpen);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancel_or_escape_on_the_card_grants_nothing_and_gives_the_back_button_back(bool escape)
    {
        // Both ways out of the card must end in the same state, so the checks after the branch are
        // shared.
        using var game = PlayingGame();
        var shop = game.Shop();
        game.OpenStore();

        game.ClickOffer("DoubleBalanceButton");
        Assert.NotNull(game.PurchaseCard());
        if (escape)
            game.Host.PressBack();
        else
            game.Click("CancelButton");

        Assert.Null(game.PurchaseCard());
        Assert.True(shop.IsOpen);
        Assert.True(shop.View.BackButton.GameObject.ActiveSelf);
        Assert.False(shop.View.PurchaseNotice.ActiveSelf);
        Assert.Equal(1f, shop.View.Content.Alpha);
        Assert.False(game.Game.NoAdPurchasedTemp);
        // The default date means no event buffer was written, which only a granted purchase does
        // here.
        Assert.Equal(default, game.Save.GetDateTimeData(StoredKeys.EventBufferDateTime));
    }

    [Theory]
    [InlineData(PurchaseOutcome.Purchased, 2, 4)]
    [InlineData(PurchaseOutcome.Failed, 1, 2)]
    [InlineData(PurchaseOutcome.Cancelled, 2, 2)]
    public void A_grant_comes_only_with_success_and_once_even_when_the_service_reports_twice(PurchaseOutcome outcome, int reports, int balance)
    {
        // The double report calls the same callback twice within one request. From a balance of 2,
        // one grant gives 4 and a repeated one would give 8.
        var scripted = new ScriptedPurchases { Outcome = outcome, Reports = reports };
        using var game = PlayingGame(scripted);
        game.SetBalance(2);
        game.OpenStore();

        game.ClickOffer("DoubleBalanceButton");

        Assert.Equal(new BigInteger(balance), game.Ledger.currency);
        Assert.Equal(outcome == PurchaseOutcome.Purchased, game.Game.NoAdPurchasedTemp);
        Assert.Equal(outcome == PurchaseOutcome.Purchased, game.Shop().View.PurchaseNotice.ActiveSelf);
        // Single also fails on a second request, so this proves the two reports came from one
        // purchase.
        Assert.Equal("Double your balance", Assert.Single(scripted.Requests).Title);
    }

    [Theory]
    [InlineData("Pack2Button", true)]
    [InlineData("AutoClickButton", false)]
    public void Opened_from_the_not_enough_money_pop_up_the_store_returns_to_the_hire_panel_unless_a_booster_sent_it_home(string offer, bool backToHirePanel)
    {
        // The new game has no money, so the first hire price cannot be covered and tapping it
        // brings up the shop question.
        using var game = PlayingGame(new ScriptedPurchases());
        var threeTab = game.Game.gameUIHandler.threeTabHandler;
        game.Click("UpgradesButton");
        game.Click(threeTab.territoriesHireHandler.itemHandlers[0].View.PriceButton.GameObject);
        Assert.True(game.Game.gameUIHandler.storeNotification.IsOpen);
        game.Click("YesButton");
        // The store remembers that it was opened from the hire panel; this decides where the
        // notice's OK leads.
        Assert.True(game.Shop().threeTab);
        // Read before the purchase, since the booster is checked as 60 seconds on top of it.
        var seconds = game.MainMenu.AutoClickTotalSecond;

        game.ClickOffer(offer);
        game.Click("PurchaseOkay");

        Assert.False(game.Shop().IsOpen);
        Assert.Equal(backToHirePanel, threeTab.IsOpen);
        // One active panel when the hire panel comes back, none when the booster leaves the player
        // on the main screen.
        Assert.Equal(backToHirePanel ? 1 : 0, game.Game.gameUIHandler.ActivePanelCount);
        // Pack 2 pays tier 1's 6M, while the auto-clicker adds time and leaves the balance at 0.
        Assert.Equal(backToHirePanel ? new BigInteger(6_000_000) : BigInteger.Zero, game.Ledger.currency);
        Assert.Equal(backToHirePanel ? seconds : seconds + 60, game.MainMenu.AutoClickTotalSecond);
    }

    [Fact]
    public void The_boosters_grant_their_effects_and_owned_offers_are_grey_at_every_opening()
    {
        using var game = PlayingGame(new ScriptedPurchases());
        var shop = game.Shop();
        var operations = game.Game.gameUIHandler.threeTabHandler.operationHandler;
        // An income of 7 per second makes the doubling visible as 14; a rate of 0 would look the
        // same before and after.
        game.Ledger.UpdatePerSecondCurrency(7, true);
        // Both vault values are kept from before the purchase, because the offer must double the
        // hours and the capacity together.
        var (hour, capacity) = (operations.PassiveIncomeHourData, operations.PassiveIncomeMoneyData);

        // Okaying the notice closes the store, so each purchase begins with a fresh opening that
        // redraws the rows.
        void Buy(string button, string notice)
        {
            game.OpenStore();
            game.ClickOffer(button);
            Assert.Equal("You just bought " + notice, shop.View.PurchaseNoticeText.Value);
            game.Click("PurchaseOkay");
        }

        Buy("DoubleMoneySecondButton", "double money per second!");
        Assert.Equal(new BigInteger(14), game.Ledger.perSecondCurrency);
        Buy("DoublePassiveIncomeButton", "double vault income!");
        Assert.Equal((hour * 2, capacity * 2), (operations.PassiveIncomeHourData, operations.PassiveIncomeMoneyData));
        Buy("AutoClickForeverButton", "the auto-clicker forever!");
        Assert.True(game.MainMenu.AutoClickerPurchased);
        Assert.True(game.Game.NoAdPurchasedTemp);

        game.OpenStore();
        // Owning the auto-clicker forever greys the timed offer too, and both rows lose their
        // price.
        Assert.All(new[] { shop.View.AutoClick, shop.View.AutoClickForever }, row =>
        {
            Assert.False(row.Button.Interactable);
            Assert.False(row.Price.ActiveSelf);
        });
        // The boosters turned ads off only temporarily, so the permanent offer can still be
        // bought.
        Assert.True(shop.View.RemoveAds.Button.Interactable);
    }

    [Fact]
    public void Double_balance_at_0_credits_nothing_and_plays_nothing_but_still_says_so()
    {
        using var game = PlayingGame(new ScriptedPurchases());
        game.OpenStore();
        // Counted after the store is open, so only a sound from the purchase itself could change
        // it.
        var sounds = game.SoundsPlayed("AnyPurchaseSound");

        game.ClickOffer("DoubleBalanceButton");

        // Twice 0 is 0: the purchase succeeds and shows its notice, but there is no amount to
        // credit or to celebrate.
        Assert.Equal(BigInteger.Zero, game.Ledger.currency);
        Assert.Equal(sounds, game.SoundsPlayed("AnyPurchaseSound"));
        Assert.Equal("You just bought double balance!", game.Shop().View.PurchaseNoticeText.Value);
    }

    [Fact]
    public void Remove_ads_sets_the_permanent_flag_hides_the_banner_and_holds_nothing_off()
    {
        var scripted = new ScriptedPurchases();
        // The purchase service and the screen size are set before the game starts, because setup
        // runs ahead of start-up.
        using var game = AdTestKit.PlayingGame(setup: g =>
        {
            g.Host.Services.Add(new PurchaseServiceSource(_ => scripted));
            ((CrudeTower.Engine.Rendering.NullRenderer)g.Host.Renderer).Width = 1080;
            ((CrudeTower.Engine.Rendering.NullRenderer)g.Host.Renderer).Height = 1920;
        });
        // Proves that a banner is showing first; otherwise the zero height after the purchase
        // would mean nothing.
        Assert.True(game.Ads().BannerHeight > 0f);
        game.OpenStore();

        game.ClickOffer("RemoveAdsButton");

        Assert.True(game.Game.NoAdPurchased);
        Assert.False(game.Game.NoAdPurchasedTemp);
        Assert.Equal(0f, game.Ads().BannerHeight);
        // The bottom panel rests at 0 once there is no banner to make room for.
        Assert.Equal(0f, game.MainMenu.View.BottomPanel.AnchoredPosition.Y);
        // Unlike the packs, this offer leaves the event buffer unwritten.
        Assert.Equal(default, game.Save.GetDateTimeData(StoredKeys.EventBufferDateTime));
        game.Click("PurchaseOkay");
        // The owned state is checked on a new opening, after the notice has closed the store.
        game.OpenStore();
        Assert.False(game.Shop().View.RemoveAds.Button.Interactable);
    }

    [Fact]
    public void The_stores_watch_ad_button_rests_with_the_main_screens_and_then_opens_the_offers()
    {
        using var game = PlayingGame();
        // Sets the rest directly in the saved date instead of watching a video to start it.
        game.Game.dateTimeHandler.SetDateTimeData(StoredKeys.WatchAdButtonDateTime, game.DeviceClock.Now.AddMinutes(2));
        game.OpenStore();
        var view = game.Shop().View;
        // Opening the store takes game time, so the label may read 02:00 or already 01:59.
        Assert.Matches("^0[12]:[0-5][0-9]$", view.WatchAdLabel.Value);
        Assert.False(view.WatchAdButton.Interactable);

        game.DeviceClock.Advance(TimeSpan.FromMinutes(2));
        // Moving the clock changes nothing by itself; the game needs a little over a second to
        // refresh the label.
        game.Run(1.1);
        Assert.Equal("Free Cash", view.WatchAdLabel.Value);
        game.ClickOffer("StoreWatchAdButton");

        Assert.False(game.Shop().IsOpen);
        Assert.True(game.Game.gameUIHandler.watchAdHandler.IsOpen);
        // The offers replace the store rather than lying on top of it, so one panel is active.
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void Any_offer_name_can_be_bought_and_a_request_made_while_the_card_asks_is_refused()
    {
        using var game = PlayingGame();
        var results = new List<string>();
        // The callback stays pending while the card is up, so nothing is in the list yet.
        game.Shop().RequestPurchase("Buy5WildCard", ok => results.Add("five " + ok));
        Assert.Equal(("5 wild cards", "$0.99"), (game.PurchaseCard()!.OfferText.Value, game.PurchaseCard()!.PriceText.Value));

        // Refused at once with false and without touching the open card, which is why "twenty"
        // lands in the list before "five".
        game.Shop().RequestPurchase("Buy20WildCard", ok => results.Add("twenty " + ok));
        Assert.Equal(new[] { "twenty False" }, results);
        game.Click("BuyButton");

        // A name with no title of its own is shown as it stands, and it can be asked for because
        // the first card is gone.
        game.Shop().RequestPurchase("aNewOffer", ok => results.Add("new " + ok));
        Assert.Equal("aNewOffer", game.PurchaseCard()!.OfferText.Value);
        game.Click("CancelButton");
        Assert.Equal(new[] { "twenty False", "five True", "new False" }, results);
    }
}
