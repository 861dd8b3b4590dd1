using System.Collections;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.Store;

public sealed partial class StoreHandler
{
    private Routine? _watchAdCountdown;

    /// <summary>While the store is open its watch-ad button rests as the main screen's does: the time left instead of its label, once a second, against the end time read afresh.</summary>
    private void StartWatchAdCountdown()
    {
        StopWatchAdCountdown();
        _watchAdCountdown = StartRoutine(WatchAdCountdown(), nameof(WatchAdCountdown));
    }

    private void StopWatchAdCountdown() => StopRoutine(_watchAdCountdown);

    private IEnumerator WatchAdCountdown()
    {
        var second = new WaitForSeconds(1f);
        while (true)
        {
            var remaining = gameManager.dateTimeHandler.GetDateTimeData(StoredKeys.WatchAdButtonDateTime) - Host.DeviceClock.Now;
            var resting = remaining > TimeSpan.Zero;
            View.WatchAdLabel.Value = resting ? MainMenuHandler.CoolDownText(remaining) : gameManager.Translate("MainMenu/watchAd");
            View.WatchAdButton.Interactable = !resting;
            if (View.WatchAdButton.TargetGraphic is BevelBox face)
                face.Dimmed = resting;
            yield return second;
        }
    }
}
