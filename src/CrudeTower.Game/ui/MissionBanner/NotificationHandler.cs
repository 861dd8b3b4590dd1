using System.Collections;
using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.UI.MissionBanner;

/// <summary>
/// The mission banner: announces a completed objective ("MISSION 3 (ii) COMPLETE" over its text)
/// for 3 seconds. It waits while a flow holds it back (<see cref="OnHoldNotification"/>) and while
/// the missions button shows its pause; a newer announcement replaces one not yet finished.
/// </summary>
public sealed class NotificationHandler : Component
{
    public const float ShowSeconds = 3f;

    private static readonly string[] Numerals = { " (i) ", " (ii) ", " (iii) " };

    private Routine? _banner;

    public GameManager? gameManager { get; private set; }

    /// <summary>The widgets; built with the scene.</summary>
    public MissionBannerView View { get; set; } = null!;

    /// <summary>While true the banner waits before showing.</summary>
    public bool OnHoldNotification { get; set; }

    /// <summary>The next showing plays the mission sound.</summary>
    public bool missionSound { get; private set; }

    public string missionString { get; private set; } = "MISSION";

    public string completeString { get; private set; } = "COMPLETE";

    public string missionNumber { get; private set; } = "1";

    public string gameString { get; private set; } = "GAME";

    public string currencySymbol { get; private set; } = "$";

    /// <summary>By the panel registry: hides the banner and translates its words.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        View.Banner.SetActive(false);
        gameString = manager.Translate("ThreeTab/game");
        UpdateTranslation();
    }

    /// <summary>The words again in the current language (the language panel's close).</summary>
    public void UpdateTranslation()
    {
        if (gameManager == null)
            return;
        missionString = gameManager.Translate("Missions/mission");
        completeString = gameManager.Translate("completed");
    }

    /// <summary>Announces objective <paramref name="num"/> (1 to 3) of the current mission with <paramref name="someText"/>.</summary>
    public void MissionComplete(int num, string someText)
    {
        View.Banner.SetActive(false);
        currencySymbol = gameManager?.CurrencySymbol ?? currencySymbol;
        StopRoutine(_banner);
        var text = someText.Replace("$", currencySymbol, StringComparison.Ordinal).ToUpperInvariant();
        _banner = StartRoutine(BannerEnumerator(num, text), nameof(BannerEnumerator));
    }

    private IEnumerator BannerEnumerator(int num, string text)
    {
        // Read when the objective completes: the mission being played, even if the claim advances before the banner shows.
        missionNumber = SavedPlayerData.Of(Host).GetInt(StoredKeys.CurrentMission).ToString(CultureInfo.InvariantCulture);
        if (num is >= 1 and <= 3)
        {
            View.Description.Value = text;
            View.Title.Value = missionString.ToUpperInvariant() + " " + missionNumber + Numerals[num - 1] + completeString.ToUpperInvariant();
            missionSound = true;
        }

        yield return new WaitWhile(() => OnHoldNotification);
        var menu = gameManager?.gameUIHandler.mainMenuHandler;
        yield return new WaitWhile(() => menu != null && menu.IsMissionCoolDowActive);

        View.Banner.SetActive(true);
        if (missionSound)
        {
            gameManager?.audioHandler.PlaySfx(AudioClipType.MissionNotification);
            missionSound = false;
        }

        yield return new WaitForSeconds(ShowSeconds);
        View.Banner.SetActive(false);
        _banner = null;
        if (gameManager != null && gameManager.gameUIHandler.ActivePanelCount == 0)
            gameManager.objectiveManager.CheckForReward();
    }
}
