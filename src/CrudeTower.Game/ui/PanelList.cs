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

namespace CrudeTower.Game.UI;

/// <summary>
/// Every panel of the interface, once, in the order the registry initialises them when the game
/// starts; the loading panel opens after the last. The interface builder creates the panels in this
/// order too and registers each in the host's services, so a new panel is one line here and any
/// component finds it with <c>Host.Services.Get&lt;T&gt;()</c>.
/// </summary>
internal static class PanelList
{
    public static IReadOnlyList<PanelEntry> Panels { get; } = new[]
    {
        PanelEntry.Of<LoadingHandler>("LoadingPanel", (p, m) => p.OnInitialise(m), (p, b) => p.View = LoadingView.Build(p.GameObject, b.Translate)),
        PanelEntry.Of<BubbleElement>("BubbleElement", (p, _) => p.OnInitialise()),
        PanelEntry.Of<CustomizeClaimTwo>("CustomizeClaimTwo", (p, m) => p.OnInitialise(m), (p, b) => p.View = CustomizeClaimTwoLayout.Build(p, b.Translate)),
        PanelEntry.Of<MainMenuHandler>("MainMenu", (p, m) => p.OnInitialise(m), BuildMainScreen),
        PanelEntry.Of<CustomizePanelHandler>("CustomizePanel", (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate, MainScreenOf(p))),
        PanelEntry.Of<ThreeTabHandler>("ThreeTabPanel", (p, m) => p.OnInitialise(m)),
        PanelEntry.Of<PassiveIncomeHandler>("PassiveIncomePanel", (p, m) => p.OnInitialise(m)),
        PanelEntry.Of<SettingsHandler>("SettingsPanel", (p, m) => p.OnInitialise(m), (p, b) => p.View = SettingsLayout.Build(p, b.Translate)),
        PanelEntry.Of<StoreHandler>("StorePanel", (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate, MainScreenOf(p))),
        PanelEntry.Of<LanguageHandler>("LanguagePanel", (p, m) => p.OnInitialise(m), BuildLanguagePanel),
        PanelEntry.Of<MoreGamesHandler>("MoreGamesPanel", (p, m) => p.OnInitialise(m), BuildMoreGames),
        PanelEntry.Of<WatchAdHandler>("WatchAdPanel", (p, m) => p.OnInitialise(m)),
        PanelEntry.Of<LeaderboardHandler>("LeaderboardPanel", (p, m) => p.OnInitialise(m), (p, b) => p.View = LeaderboardLayout.Build(p, b.Translate, MainScreenOf(p))),
        PanelEntry.Of<ResetHandler>("ResetPanel", (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate, MainScreenOf(p))),
        PanelEntry.Of<MissionsHandler>("MissionsPanel", (p, m) => p.OnInitialise(m), (p, b) => p.View = MissionsLayout.Build(p, b.Translate)),
        PanelEntry.Of<BlackMarketHandler>("BlackMarketPanel", (p, m) => p.OnInitialise(m)),
        PanelEntry.Of<EventsHandler>("EventsPanel", (p, m) => p.OnInitialise(m)),
        PanelEntry.Of<FBIHandler>("FBIPanel", (p, m) => p.OnInitialise(m)),
        PanelEntry.Of<NotificationHandler>("MissionBanner", (p, m) => p.OnInitialise(m), (p, b) => p.View = MissionBannerView.Build(p.GameObject)),
        // The perk store is only handed the manager, and stays hidden until opened.
        PanelEntry.Of<PrestigeStore>("PrestigeStorePanel", (p, m) => p.gameManager = m, (p, b) => p.Build(b.Translate)),
        PanelEntry.Of<StoreNotification>("StoreNotice", (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate)),
        PanelEntry.Of<CheatUIHandler>("CheatPanel", (p, m) => p.OnInitialise(m), (p, b) => p.View = CheatUILayout.Build(p, b.Translate)),
        PanelEntry.Of<UnlockAnimationHandler>("UnlockAnimation", (p, m) => p.OnInit(m), (p, b) => p.View = UnlockAnimationLayout.Build(p, b.Translate)),
        PanelEntry.Of<UIRatePanel>("RatePanel", (p, m) => p.OnInitialise(m), (p, b) => p.View = UIRatePanelLayout.Build(p, b.Translate)),
        PanelEntry.Of<QuitPanel>("QuitPanel", (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate)),
        PanelEntry.Of<EditLayoutUIHandler>("EditLayoutPanel", (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate)),
        PanelEntry.Of<CustomizeClaimOnlyAccesory>("CustomizeClaimOnlyAccesory", (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate)),
        PanelEntry.Of<UIServerDataPanel>("ServerDataPanel", (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate)),
        PanelEntry.Of<UIPlayerProfile>("PlayerProfilePanel", (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate, MainScreenOf(p))),
    };

    /// <summary>The main screen's widgets, built by an earlier line of the list (panels that put a badge on its hub).</summary>
    private static MainScreenView MainScreenOf(Engine.Core.Component panel) =>
        panel.Host.Services.Get<MainMenuHandler>().View;

    /// <summary>The language buttons, and beside the panels (a hidden panel's components do not run) the font switch and the bundle loader.</summary>
    private static void BuildLanguagePanel(LanguageHandler panel, PanelBuild build)
    {
        panel.allButtons = LanguageLayout.Build(panel, build.Translate);
        panel.GameObject.Parent!.AddComponent<FontDataHandler>();
        panel.GameObject.Parent!.AddComponent<Language.Bundle.ZembrikLanguageSourceManager>();
    }

    /// <summary>The titles from their table, then a button for each.</summary>
    private static void BuildMoreGames(MoreGamesHandler panel, PanelBuild build)
    {
        panel.Titles = MoreGamesTable.Load(panel.Host.Services.Get<Platform.Content.IContentSource>());
        panel.View = MoreGamesLayout.Build(panel, build.Translate);
    }

    /// <summary>The main screen's widgets, and the tap trackers that live beside it.</summary>
    private static void BuildMainScreen(MainMenuHandler menu, PanelBuild build)
    {
        menu.Gates = build.Gates;
        menu.View = MainScreenView.Build(menu.GameObject, menu, build.Translate);
        menu.clickObjective = new Engine.Core.GameObject("ClickObjective", menu.GameObject.Parent!).AddComponent<ClickObjective>();
    }
}
