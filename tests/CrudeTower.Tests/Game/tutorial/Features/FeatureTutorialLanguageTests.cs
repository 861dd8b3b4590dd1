/*
 * Opens the decor catalogue with the language set to Russian, on a save that has already finished
 * the first-time tutorial, and checks that the tutorial page shows the translated tap prompt and
 * not the English constant.
 */
using CrudeTower.Platform.Localization;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.Tutorial.Features;

public class FeatureTutorialLanguageTests
{
    [Fact]
    public void A_feature_tutorial_after_the_first_time_one_asks_to_tap_on_in_the_players_language()
    {
        using var game = new GameTestHost();
        var store = game.Store;
        store.SetInt("didtutorialfinish", 1);
        store.SetInt("PlayerProfileTutorialCompleted", 1);
        store.SetInt("FirstTimeDeviceLangaugeCheck", 1);
        foreach (var key in new[] { "gamelevel", "ThreeTabCustomizeAnimation" })
            store.SetInt(key, 2);
        WorldGame.SeedFloors(store, 2);
        WorldGame.SeedDecor(store, 1);
        var localization = game.Host.Services.Get<LocalizationManager>();
        localization.CurrentLanguage = "Russian";
        var tapOn = localization.Translate("Tutorial/tapToContinue");
        // The translation has to differ from the English constant, or the two closing checks would
        // demand that the same text be both shown and hidden.
        Assert.NotEqual(FeatureTutorialPlayer.TapToContinue, tapOn);
        game.StartGame();
        game.FinishLoading();
        game.Frame();

        // The decor catalogue's tutorial: its first page asks to tap on once its countdown is over.
        game.Click(game.MainMenu.View.Customise.Button.GameObject);
        game.Run(5);

        Assert.True(game.IsShown(tapOn), "the page asks to tap on in Russian");
        Assert.False(game.IsShown(FeatureTutorialPlayer.TapToContinue));
    }
}
