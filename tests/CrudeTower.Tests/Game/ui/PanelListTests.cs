/*
 * Opens each entry of the panel list in a fresh game and checks that it shows without logging an
 * error. The table of openers maps a panel's type to the call that opens it and to the object
 * expected to be visible. One test keeps that table and the panel list equal; the other takes an
 * object name, finds its entry, gets the panel from the host services and runs its opener. A panel
 * added to the list therefore becomes a test case by itself, but passes only once the table has a
 * line for it.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Cloud.Chooser;
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Game.Leaderboard.Board;
using CrudeTower.Game.Leaderboard.Profile;
using CrudeTower.Game.Missions.BlackMarket;
using CrudeTower.Game.Missions.Chain;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Game.Missions.Raids;
using CrudeTower.Game.Monetisation.Decor;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Game.Monetisation.Store;
using CrudeTower.Game.Monetisation.WatchAd;
using CrudeTower.Game.Tutorial.Developer;
using CrudeTower.Game.Tutorial.MoreGames;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.HireReveal;
using CrudeTower.Game.UI.Language;
using CrudeTower.Game.UI.Loading;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.MissionBanner;
using CrudeTower.Game.UI.PassiveIncome;
using CrudeTower.Game.UI.Quit;
using CrudeTower.Game.UI.RatePrompt;
using CrudeTower.Game.UI.Settings;
using CrudeTower.Game.UI.ThreeTab;
using CrudeTower.Game.World.Bubble;

namespace CrudeTower.Tests.Game.UI;

public class PanelListTests
{
    /// <summary>How each panel is opened, and what then shows; a panel added to the list needs its line here.</summary>
    private static readonly Dictionary<Type, Func<Component, GameObject>> Openers = new()
    {
        [typeof(LoadingHandler)] = Open<LoadingHandler>(p => p.OnEnterAnimation()),
        [typeof(BubbleElement)] = Open<BubbleElement>(p => p.Follow(p.GameObject.Parent!, thinking: false)),
        [typeof(CustomizeClaimTwo)] = Open<CustomizeClaimTwo>(p => p.OnEnterAnimation(1, false)),
        [typeof(MainMenuHandler)] = Open<MainMenuHandler>(p => p.OnEnterAnimation(), p => p.View.Root),
        [typeof(CustomizePanelHandler)] = Open<CustomizePanelHandler>(p => p.OnEnterAnimation()),
        [typeof(ThreeTabHandler)] = Open<ThreeTabHandler>(p => p.OnEnterAnimation(0, -2)),
        [typeof(PassiveIncomeHandler)] = Open<PassiveIncomeHandler>(p => p.OnEnterAnimation()),
        [typeof(SettingsHandler)] = Open<SettingsHandler>(p => p.OnEnterAnimation()),
        [typeof(StoreHandler)] = Open<StoreHandler>(p => p.OnEnterAnimation(false)),
        [typeof(LanguageHandler)] = Open<LanguageHandler>(p => p.OnEnterAnimation()),
        [typeof(MoreGamesHandler)] = Open<MoreGamesHandler>(p => p.OnEnterAnimation()),
        [typeof(WatchAdHandler)] = Open<WatchAdHandler>(p => p.OnEnterAnimation()),
        [typeof(LeaderboardHandler)] = Open<LeaderboardHandler>(p => p.OnEnterAnimation()),
        [typeof(ResetHandler)] = Open<ResetHandler>(p => p.OnEnterAnimation()),
        [typeof(MissionsHandler)] = Open<MissionsHandler>(p => p.OnEnterAnimation()),
        [typeof(BlackMarketHandler)] = Open<BlackMarketHandler>(p => p.OnEnterAnimation()),
        // Business events and raids have no view yet: their developer shortcuts stand for opening them.
        [typeof(EventsHandler)] = Open<EventsHandler>(p => p.CheckForAvailablityCheats()),
        [typeof(FBIHandler)] = Open<FBIHandler>(p => p.CheckForAvailablityCheats()),
        [typeof(NotificationHandler)] = Open<NotificationHandler>(p => p.MissionComplete(1, "Tap 10 times"), p => p.View.Banner),
        [typeof(PrestigeStore)] = Open<PrestigeStore>(p => p.OnEnterAnimation()),
        [typeof(StoreNotification)] = Open<StoreNotification>(p => p.OnEnterAnimation()),
        [typeof(CheatUIHandler)] = Open<CheatUIHandler>(p => p.OnEnterAnimation()),
        [typeof(UnlockAnimationHandler)] = Open<UnlockAnimationHandler>(p => p.OnEnterAnimation("")),
        [typeof(UIRatePanel)] = Open<UIRatePanel>(p => p.OnEnterAnimation(false)),
        [typeof(QuitPanel)] = Open<QuitPanel>(p => p.OnEnterAnimation()),
        [typeof(EditLayoutUIHandler)] = Open<EditLayoutUIHandler>(p => p.OnEnterAnimation()),
        [typeof(CustomizeClaimOnlyAccesory)] = Open<CustomizeClaimOnlyAccesory>(p => p.OnEnterAnimation(0)),
        [typeof(UIServerDataPanel)] = Open<UIServerDataPanel>(p => p.OnEnterAnimation()),
        [typeof(UIPlayerProfile)] = Open<UIPlayerProfile>(p => p.OnEnterAnimation()),
    };

    /// <summary>
    /// Cases carry the object name rather than the entry, and the test looks the entry up again
    /// with Single, so names in the list must be unique.
    /// </summary>
    public static TheoryData<string> PanelNames => new(PanelList.Panels.Select(p => p.ObjectName));

    [Fact]
    public void Every_panel_of_the_list_has_a_way_to_open_it_here()
    {
        // Both sides are sorted because the list and the table may be in different orders. The
        // comparison is by position and length, so a missing opener, a leftover one or a type
        // listed twice fails it.
        Assert.Equal(PanelList.Panels.Select(p => p.PanelType).Order(TypeOrder.Instance), Openers.Keys.Order(TypeOrder.Instance));
    }

    [Theory]
    [MemberData(nameof(PanelNames))]
    public void Each_panel_is_found_in_the_host_services_and_opens_from_there(string objectName)
    {
        using var game = new GameTestHost();
        // Stored before the start, so that the game already finds the flag when it starts.
        game.Store.SetInt("didtutorialfinish", 1);
        game.StartGame();
        game.FinishLoading();
        game.Run(1);
        var entry = PanelList.Panels.Single(p => p.ObjectName == objectName);

        // Also fails on null, which is how a panel that was never registered would show up here.
        var panel = Assert.IsAssignableFrom<Component>(game.Host.Services.TryGet(entry.PanelType));
        // The list's own lookup must give the very same instance, not just another panel of that
        // type.
        Assert.Same(panel, entry.Resolve(game.Host));
        Assert.Equal(objectName, panel.GameObject.Name);
        // Panels must be direct children of the UI handler's object; one nested deeper fails.
        Assert.Same(game.Game.gameUIHandler.GameObject, panel.GameObject.Parent);

        // A type without an opener throws here, before anything is shown.
        var shown = Openers[entry.PanelType](panel);
        // Gives openings that take some frames time to finish; the mission banner, for one, does
        // not have to appear in the call itself.
        game.Run(1);

        // Looks at the parents as well: a panel switched on beneath an inactive object counts as
        // not shown.
        Assert.True(shown.ActiveInHierarchy, $"{objectName} did not show");
        Assert.DoesNotContain(game.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Wraps a typed opening call so that openers for different panel types fit in one table. The
    /// second argument names the object to check when it is not the panel's own, as with the main
    /// menu's root and the banner.
    /// </summary>
    private static Func<Component, GameObject> Open<T>(Action<T> open, Func<T, GameObject>? shown = null)
        where T : Component =>
        panel =>
        {
            // Throws if a table line pairs a type key with a different type argument.
            var typed = (T)panel;
            open(typed);
            // Evaluated after opening, so it sees objects the opening may have created; without a
            // selector, or when that gives null, the panel's own object is used.
            return shown?.Invoke(typed) ?? typed.GameObject;
        };

    /// <summary>
    /// Type has no natural order, so sorting without a comparer would throw.
    /// </summary>
    private sealed class TypeOrder : IComparer<Type>
    {
        public static readonly TypeOrder Instance = new();

        /// <summary>
        /// Ordinal comparison of full names gives the same order under every culture and keeps
        /// apart types that share a short name in different namespaces.
        /// </summary>
        public int Compare(Type? x, Type? y) => string.CompareOrdinal(x?.FullName, y?.FullName);
    }
}
