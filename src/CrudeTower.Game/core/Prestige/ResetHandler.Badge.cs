namespace CrudeTower.Game.Core.Prestige;

public sealed partial class ResetHandler
{
    /// <summary>The badge is done for this opening: the last tier is used (cleared by the next opening).</summary>
    public bool notificationActive { get; private set; }

    /// <summary>The tier the badge was last shown for; −1 for none.</summary>
    public int lastNotificationIndex { get; private set; } = -1;

    /// <summary>The hint badge is up in this run (the badge check rests until the next run).</summary>
    public bool resetTutorialNotificationActive { get; private set; }

    /// <summary>
    /// Once a second from level 4: lights the badge when the balance reaches a new open tier, and
    /// puts it out when it falls below the next one. Rests once the last tier is used, while the
    /// panel is shown, and while the hint badge is up.
    /// </summary>
    public void NotificationHandler()
    {
        if (!initialised || notificationActive || gameobjectActive || resetTutorialNotificationActive)
            return;
        notificationActive = _used.Contains(Tiers.Count - 1);
        var offer = PrestigeOffer.For(_ledger.currency, Tiers, _used);
        if (offer.Shown < 0)
            return;
        if (offer.Offered)
        {
            if (offer.Shown != lastNotificationIndex && !View.HintBadge.ActiveSelf)
            {
                View.Badge.SetActive(true);
                lastNotificationIndex = offer.Shown;
            }

            return;
        }

        lastNotificationIndex = -1;
        View.Badge.SetActive(false);
    }

    /// <summary>Before the first prestige, until the prestige tutorial has ended: the hint badge, for the rest of the run.</summary>
    public void EnablePrestigeTutorialNotification()
    {
        if (PrestigeLevel > 1 || ResetTutorialNotificationDone || View.HintBadge.ActiveSelf)
            return;
        View.HintBadge.SetActive(true);
        resetTutorialNotificationActive = true;
    }
}
