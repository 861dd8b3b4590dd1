/*
 * Holds the string keys under which interface sprites are registered, so that painters and users
 * of a sprite share one spelling. The values are compile-time constants, copied into any assembly
 * that uses them, so a changed value needs those assemblies rebuilt.
 */
namespace CrudeTower.Game.UI.Art;

/// <summary>The names of the interface's procedural sprites, registered by <see cref="UiArt.Register"/>.</summary>
public static class UiSprites
{
    /// <summary>
    /// Also serves as the marker in UiArt.Register: once this name is in the library, all the
    /// painters are skipped, so nothing else should register it earlier.
    /// </summary>
    public const string Coin = "ui.coin";
    public const string Star = "ui.star";
    public const string Tap = "ui.tap";
    public const string Clock = "ui.clock";
    public const string Glow = "ui.glow";
    public const string DialFace = "ui.dialFace";
    public const string DialHand = "ui.dialHand";
    public const string Lightning = "ui.lightning";
    public const string Pointer = "ui.pointer";
    public const string Lock = "ui.lock";

    public const string Settings = "ui.icon.settings";
    public const string Store = "ui.icon.store";
    public const string Leaderboard = "ui.icon.leaderboard";
    public const string Profile = "ui.icon.profile";
    public const string Missions = "ui.icon.missions";
    public const string WatchAd = "ui.icon.watchAd";
    public const string BlackMarket = "ui.icon.blackMarket";
    public const string Prestige = "ui.icon.prestige";
    public const string PrestigeStore = "ui.icon.prestigeStore";
    public const string Deal = "ui.icon.deal";
    public const string Decor = "ui.icon.decor";
    public const string EditLayout = "ui.icon.editLayout";
    public const string PassiveIncome = "ui.icon.passiveIncome";
    public const string Upgrades = "ui.icon.upgrades";

    /// <summary>
    /// SplashPainter registers this one and the sky.
    /// </summary>
    public const string Derrick = "ui.splash.derrick";
    public const string SplashSky = "ui.splash.sky";
}
