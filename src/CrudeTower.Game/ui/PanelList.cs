using CrudeTower.Game.Cloud.Chooser;
using CrudeTower.Game.Cloud;
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Game.Core;
using CrudeTower.Game.Leaderboard.Board;
using CrudeTower.Game.Leaderboard.Profile;
using CrudeTower.Game.Leaderboard;
using CrudeTower.Game.Missions.BlackMarket;
using CrudeTower.Game.Missions.Chain;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Game.Missions.Raids;
using CrudeTower.Game.Missions;
using CrudeTower.Game.Monetisation.Decor;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Game.Monetisation.Store;
using CrudeTower.Game.Monetisation.WatchAd;
using CrudeTower.Game.Monetisation;
using CrudeTower.Game.Tutorial.Developer;
using CrudeTower.Game.Tutorial.MoreGames;
using CrudeTower.Game.Tutorial;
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
using CrudeTower.Game.World;

namespace CrudeTower.Game.UI;

/// <summary>
/// Every panel of the interface, once, in the order the registry initialises them when the game
/// starts; the loading panel opens after the last. A new panel is one line here beside its field
/// on <see cref="GameUIHandler"/>; the interface builder creates the panels in this order too.
/// </summary>
internal static class PanelList
{
    public static IReadOnlyList<PanelEntry> Panels { get; } = new[]
    {
        PanelEntry.Of<LoadingHandler>("LoadingPanel", (ui, p) => ui.loadingHandler = p, (p, m) => p.OnInitialise(m), (p, b) => p.View = LoadingView.Build(p.GameObject, b.Translate)),
        PanelEntry.Of<BubbleElement>("BubbleElement", (ui, p) => ui.bubbleElement = p, (p, _) => p.OnInitialise()),
        PanelEntry.Of<CustomizeClaimTwo>("CustomizeClaimTwo", (ui, p) => ui.customizeClaimTwo = p, (p, m) => p.OnInitialise(m), (p, b) => p.View = CustomizeClaimTwoLayout.Build(p, b.Translate)),
        PanelEntry.Of<MainMenuHandler>("MainMenu", (ui, p) => ui.mainMenuHandler = p, (p, m) => p.OnInitialise(m), BuildMainScreen),
        PanelEntry.Of<CustomizePanelHandler>("CustomizePanel", (ui, p) => ui.customizePanelHandler = p, (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate, MainScreenOf(p))),
        PanelEntry.Of<ThreeTabHandler>("ThreeTabPanel", (ui, p) => ui.threeTabHandler = p, (p, m) => p.OnInitialise(m)),
        PanelEntry.Of<PassiveIncomeHandler>("PassiveIncomePanel", (ui, p) => ui.passiveIncomeHandler = p, (p, m) => p.OnInitialise(m)),
        PanelEntry.Simple<SettingsHandler>("SettingsPanel", (ui, p) => ui.settingsHandler = p),
        PanelEntry.Simple<StoreHandler>("StorePanel", (ui, p) => ui.storeHandler = p),
        PanelEntry.Simple<LanguageHandler>("LanguagePanel", (ui, p) => ui.languageHandler = p),
        PanelEntry.Simple<MoreGamesHandler>("MoreGamesPanel", (ui, p) => ui.moreGamesHandler = p),
        PanelEntry.Of<WatchAdHandler>("WatchAdPanel", (ui, p) => ui.watchAdHandler = p, (p, m) => p.OnInitialise(m)),
        PanelEntry.Of<LeaderboardHandler>("LeaderboardPanel", (ui, p) => ui.leaderboardHandler = p, (p, m) => p.OnInitialise(m), (p, b) => p.View = LeaderboardLayout.Build(p, b.Translate, MainScreenOf(p))),
        PanelEntry.Simple<ResetHandler>("ResetPanel", (ui, p) => ui.resetHandler = p),
        PanelEntry.Of<MissionsHandler>("MissionsPanel", (ui, p) => ui.missionsHandler = p, (p, m) => p.OnInitialise(m), (p, b) => p.View = MissionsLayout.Build(p, b.Translate)),
        PanelEntry.Simple<BlackMarketHandler>("BlackMarketPanel", (ui, p) => ui.blackMarketHandler = p),
        PanelEntry.Of<EventsHandler>("EventsPanel", (ui, p) => ui.eventHandler = p, (p, m) => p.OnInitialise(m)),
        PanelEntry.Of<FBIHandler>("FBIPanel", (ui, p) => ui.fbiHandler = p, (p, m) => p.OnInitialise(m)),
        PanelEntry.Of<NotificationHandler>("MissionBanner", (ui, p) => ui.notificationHandler = p, (p, m) => p.OnInitialise(m), (p, b) => p.View = MissionBannerView.Build(p.GameObject)),
        // The perk store is only handed the manager, and stays hidden until opened.
        PanelEntry.Of<PrestigeStore>("PrestigeStorePanel", (ui, p) => ui.prestigeStore = p, (p, m) => p.gameManager = m, (p, _) => p.GameObject.SetActive(false)),
        PanelEntry.Simple<StoreNotification>("StoreNotice", (ui, p) => ui.storeNotification = p),
        PanelEntry.Simple<CheatUIHandler>("CheatPanel", (ui, p) => ui.CheatUIHandler = p),
        PanelEntry.Of<UnlockAnimationHandler>("UnlockAnimation", (ui, p) => ui.UnlockAnimationHandler = p, (p, m) => p.OnInit(m), (p, b) => p.View = UnlockAnimationLayout.Build(p, b.Translate)),
        PanelEntry.Of<UIRatePanel>("RatePanel", (ui, p) => ui.UIRatePanel = p, (p, m) => p.OnInitialise(m), (p, b) => p.View = UIRatePanelLayout.Build(p, b.Translate)),
        PanelEntry.Of<QuitPanel>("QuitPanel", (ui, p) => ui.QuitPanel = p, (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate)),
        PanelEntry.Of<EditLayoutUIHandler>("EditLayoutPanel", (ui, p) => ui.editLayoutUIHandler = p, (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate)),
        PanelEntry.Of<CustomizeClaimOnlyAccesory>("CustomizeClaimOnlyAccesory", (ui, p) => ui.customizeClaimOnlyAccesory = p, (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate)),
        PanelEntry.Simple<UIServerDataPanel>("ServerDataPanel", (ui, p) => ui.serverDataPanel = p),
        PanelEntry.Of<UIPlayerProfile>("PlayerProfilePanel", (ui, p) => ui.playerProfile = p, (p, m) => p.OnInitialise(m), (p, b) => p.Build(b.Translate, MainScreenOf(p))),
    };

    /// <summary>The main screen's widgets, built by an earlier line of the list (panels that put a badge on its hub).</summary>
    private static MainScreenView MainScreenOf(Engine.Core.Component panel) =>
        panel.GameObject.Parent!.GetComponent<GameUIHandler>()!.mainMenuHandler.View;

    /// <summary>The main screen's widgets, and the tap trackers that live beside it.</summary>
    private static void BuildMainScreen(MainMenuHandler menu, PanelBuild build)
    {
        menu.Gates = build.Gates;
        menu.View = MainScreenView.Build(menu.GameObject, menu, build.Translate);
        menu.clickObjective = new Engine.Core.GameObject("ClickObjective", menu.GameObject.Parent!).AddComponent<ClickObjective>();
    }
}
