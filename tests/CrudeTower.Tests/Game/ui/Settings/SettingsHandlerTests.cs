/*
 * Plays the settings panel by pressing named buttons in a started game, then checks the stored
 * preferences, the visible elements and the links or text handed to outside services. The tests
 * start from Opened, except the one that needs its own host settings. Opened puts one recorder in
 * as both link opener and clipboard, opens the panel and returns both game and recorder. The
 * caller owns the returned game and disposes it. Timed behaviour is reached by running the game
 * clock forward, so no test really waits.
 */
using CrudeTower.Game.UI.Services;
using CrudeTower.Game.UI.Settings;
using CrudeTower.Platform.Links;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.UI.Settings;

public class SettingsHandlerTests
{
    /// <summary>
    /// One object stands in for both services but keeps a list for each, so a test can tell an
    /// opened address from a copied text. Open reports success, so the panel follows its path for a
    /// link that did open.
    /// </summary>
    private sealed class RecordingLinks : ILinkOpener, IClipboard
    {
        public List<string> Opened { get; } = new();

        public List<string> Copied { get; } = new();

        public bool Open(string address)
        {
            Opened.Add(address);
            return true;
        }

        public void SetText(string text) => Copied.Add(text);
    }

    /// <summary>
    /// The save callback writes preferences for the start of the game, so the panel already finds
    /// them when it opens. The recorder has to be registered before a button that uses a link or
    /// the clipboard is pressed. The assertion makes a panel that failed to open show up here and
    /// not as a puzzling failure later in a test.
    /// </summary>
    private static (GameTestHost Game, RecordingLinks Links) Opened(Action<CrudeTower.Platform.Preferences.InMemoryPreferenceStore>? save = null)
    {
        var game = WorldGame.Start(save: save);
        var links = new RecordingLinks();
        game.Host.Services.Add<ILinkOpener>(links);
        game.Host.Services.Add<IClipboard>(links);
        game.Click("SettingsButton");
        Assert.True(Panel(game).IsOpen);
        return (game, links);
    }

    private static SettingsHandler Panel(GameTestHost game) => game.Game.gameUIHandler.settingsHandler;

    [Fact]
    public void Sound_stored_off_shows_off_and_a_press_turns_it_on_at_once()
    {
        // The stored value is inverted: 1 means sound off and 0 means on. Starting from 1, the
        // volume is 0; one press stores 0 and the volume becomes 1 in the same step, with no frame
        // run between.
        var (game, _) = Opened(store => store.SetInt("sound", 1));
        // The underscore in the deconstruction above is a discard, while this one declares a real
        // local whose only job is to dispose the game when the test ends.
        using var _ = game;
        var panel = Panel(game);
        Assert.False(panel.View.Sound.ShowsOn);
        Assert.Equal("OFF", panel.View.Sound.Text1.Value);
        Assert.Equal("OFF", panel.View.Sound.Text2.Value);
        Assert.Equal(0f, game.Game.audioHandler.sfxAudioSource.Volume);

        game.Click("SoundButton");

        Assert.Equal(0, game.Store.GetInt("sound"));
        Assert.True(panel.GameSound);
        Assert.True(panel.View.Sound.ShowsOn);
        Assert.Equal("ON", panel.View.Sound.Text2.Value);
        Assert.Equal(1f, game.Game.audioHandler.sfxAudioSource.Volume);
    }

    /// <summary>
    /// The two switches start from opposite stored values when the test saves nothing: music goes
    /// to 1 and back to 0, notification to 0 and back to 1. Since the values are only 0 and 1, one
    /// minus the first result gives the second.
    /// </summary>
    [Theory]
    [InlineData("MusicButton", "music", 1)]
    [InlineData("NotificationButton", "notification", 0)]
    public void Switches_flip_their_stored_setting(string button, string key, int afterOnePress)
    {
        var (game, _) = Opened();
        using var _ = game;
        game.Click(button);
        Assert.Equal(afterOnePress, game.Store.GetInt(key));
        game.Click(button);
        Assert.Equal(1 - afterOnePress, game.Store.GetInt(key));
    }

    [Fact]
    public void Feedback_opens_the_form_and_thanks_a_second_later_and_okay_brings_the_close_button_back()
    {
        var (game, links) = Opened();
        using var _ = game;
        var panel = Panel(game);
        game.Click("FeedbackButton");
        Assert.Equal(new[] { OutsideLinks.FeedbackFormDefault }, links.Opened);
        Assert.True(game.Game.MobileAdHandler.ForcePauseInterstitial);
        // No time has run since the press, so the thanks must still be hidden although the form is
        // already open.
        Assert.False(panel.View.feedbackThankyou.ActiveSelf);

        // Just over one second carries the clock past the delay. While the thanks are up the close
        // button is hidden, so OkayButton has to be pressed before Close.
        game.Run(1.05);
        Assert.True(panel.View.feedbackThankyou.ActiveSelf);
        Assert.False(panel.closeButtonObject.ActiveSelf);

        game.Click("OkayButton");
        Assert.False(panel.View.feedbackThankyou.ActiveSelf);
        Assert.True(panel.closeButtonObject.ActiveSelf);
        game.Click("Close");
        Assert.False(panel.IsOpen);
        Assert.False(game.Game.MobileAdHandler.ForcePauseInterstitial);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void Closing_within_the_second_cancels_the_thank_you()
    {
        var (game, links) = Opened();
        using var _ = game;
        game.Click("RateButton");
        Assert.Equal(new[] { OutsideLinks.StorePageDefault }, links.Opened);
        game.Click("Close");
        // This runs past the moment the thanks would have appeared. Reopening then shows that the
        // closed panel left neither a late message nor a hidden close button behind.
        game.Run(1.5);
        game.Click("SettingsButton");
        Assert.False(Panel(game).View.rateThankyou.ActiveSelf);
        Assert.True(Panel(game).closeButtonObject.ActiveSelf);
    }

    [Fact]
    public void Share_copies_the_text_and_the_store_address_and_says_so()
    {
        var (game, links) = Opened();
        using var _ = game;
        game.Click("ShareButton");
        var copied = Assert.Single(links.Copied);
        // Only the tail is fixed here, so the wording of the shared text can change without
        // breaking the test.
        Assert.EndsWith(" - " + OutsideLinks.StorePageDefault, copied);
        Assert.True(Panel(game).View.shareCopied.ActiveSelf);
        Assert.True(Panel(game).shareOn);
        game.Click("OkayButton");
        Assert.True(Panel(game).closeButtonObject.ActiveSelf);

        // Leaving the game to paste it: no app-open ad on the way back.
        game.Game.MobileAdHandler.ForcePauseInterstitial = false;
        // The flag was lowered by hand just above, so finding it raised afterwards can only come
        // from the pause. The pause also uses up shareOn, which makes the hold apply to one
        // departure.
        game.Host.SetPaused(true);
        Assert.True(game.Game.MobileAdHandler.ForcePauseInterstitial);
        Assert.False(Panel(game).shareOn);
    }

    [Theory]
    [InlineData("LikeUsButton", SettingsLinks.SocialPageSetting, "https://social.test/page")]
    [InlineData("PrivacyButton", SettingsLinks.PrivacyPolicySetting, "https://privacy.test/")]
    public void Links_open_the_address_of_their_setting(string button, string setting, string address)
    {
        // The addresses are host settings, which must be given when the host is built, so this
        // test repeats the start-up steps itself instead of calling Opened.
        var game = new GameTestHost(settings: new Dictionary<string, string> { [setting] = address });
        game.Store.SetInt("didtutorialfinish", 1);
        using var _ = game.StartGame();
        game.FinishLoading();
        game.Frame();
        var links = new RecordingLinks();
        game.Host.Services.Add<ILinkOpener>(links);
        game.Click("SettingsButton");
        game.Click(button);
        Assert.Equal(new[] { address }, links.Opened);
    }

    /// <summary>
    /// Both flags are needed: a synced device with no sign-in, or a sign-in on a device that has
    /// not synced, shows no account. The sign-in button is the reverse, pressable exactly when the
    /// account is hidden.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void Opening_shows_the_stored_account_only_on_a_device_that_has_synced(int synced, int signedIn, bool shown)
    {
        var (game, _) = Opened(store =>
        {
            store.SetInt("CheckServerPanelData", synced);
            store.SetInt("GoogleSignInActive", signedIn);
            store.SetString("UserEmail", "player@example.test");
        });
        using var _ = game;
        Assert.Equal(shown, game.IsShown("player@example.test"));
        Assert.Equal(shown, game.IsShown("DeleteProgressButton"));
        Assert.Equal(!shown, Panel(game).View.signInButtonElement.Interactable);
    }

    [Fact]
    public void A_signed_in_player_sees_the_email_the_tick_and_delete_and_cannot_press_sign_in()
    {
        var (game, _) = Opened();
        using var _ = game;
        var panel = Panel(game);
        // The signed-in state is set directly on the open panel, so no stored account or real
        // sign-in is involved.
        panel.ToggleSignInElements(true, "player@example.test", true, false);
        game.Frame();
        Assert.True(game.IsShown("player@example.test"));
        Assert.True(panel.View.greenTickObject.ActiveInHierarchy);
        Assert.True(game.IsShown("DeleteProgressButton"));
        Assert.False(panel.View.signInButtonElement.Interactable);

        game.Click("DeleteProgressButton");
        Assert.True(panel.View.deleteProgressConfirmPanel.ActiveSelf);
        game.Click("DeleteNoButton");
        Assert.False(panel.View.deleteProgressConfirmPanel.ActiveSelf);
        Assert.True(panel.closeButtonObject.ActiveSelf);
    }

    [Fact]
    public void The_frame_moves_to_the_centre_with_no_ads_and_the_version_line_names_the_version()
    {
        var (game, _) = Opened(store => store.SetInt("NoAdPurchased", 1));
        using var _ = game;
        Assert.Equal(System.Numerics.Vector2.Zero, Panel(game).View.panelRectTransform.AnchoredPosition);
        Assert.Equal("Version " + CrudeTower.Game.Core.GameVersion.Text, Panel(game).View.versionText.Value);
    }

    [Fact]
    public void Language_button_leaves_settings_for_the_language_panel()
    {
        var (game, _) = Opened();
        using var _ = game;
        game.Click("LanguageButton");
        Assert.False(Panel(game).IsOpen);
        Assert.True(game.Game.gameUIHandler.languageHandler.IsOpen);
        // A count of one shows that settings gave up its place as the language panel took one; a
        // leaked count would leave two.
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
    }
}
