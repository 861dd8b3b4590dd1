using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core;
using CrudeTower.Platform.Links;

namespace CrudeTower.Game.UI.Services;

/// <summary>
/// The outside addresses the game sends the player to, each a named setting with a default, and
/// the way out to them: the ad service is told first that the game itself sends the player away
/// (no app-open ad on return).
/// </summary>
public static class OutsideLinks
{
    public const string StorePageSetting = "storePageUrl";
    public const string StorePageDefault = "https://crudetower.example/store";
    public const string FeedbackFormSetting = "feedbackFormUrl";
    public const string FeedbackFormDefault = "https://crudetower.example/feedback";

    /// <summary>The notice of a page that could not be opened.</summary>
    public const string NotOpenedKey = "Notice/linkNotOpened";

    /// <summary>
    /// Opens the address of <paramref name="setting"/>; false when it could not be opened (refused,
    /// no opener on this desktop, none on this host), and then the player is told so in the notice
    /// overlay rather than left to think the page opened.
    /// </summary>
    public static bool Open(GameManager manager, string setting, string defaultAddress) =>
        OpenAddress(manager, manager.Settings.GetString(setting, defaultAddress));

    /// <summary>As <see cref="Open"/>, for an address made from a setting (a store page from its template).</summary>
    public static bool OpenAddress(GameManager manager, string address)
    {
        manager.MobileAdHandler.ForcePauseInterstitial = true;
        var opened = false;
        if (manager.Host.Services.TryGet<ILinkOpener>() is { } opener)
            opened = opener.Open(address);
        else
            Log.Info("Links", $"No link opener on this host; not opened: {address}");
        if (!opened)
        {
            manager.MobileAdHandler.ForcePauseInterstitial = false;
            manager.noadSomePanelActive.Show(NotOpenedKey);
        }

        return opened;
    }
}
