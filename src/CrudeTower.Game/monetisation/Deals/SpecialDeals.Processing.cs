using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation.Deals;

public sealed partial class SpecialDeals
{
    /// <summary>Walks the table in use: counts this run's launch towards the next deal or starts it, and follows a running deal.</summary>
    public void ProcessDeals()
    {
        EnsureTables();
        DealOnStart = false;
        var now = Now;
        if (eventDeals.Count > 0 && now >= eventStartDate && now < eventEndDate.AddDays(1) && !eventDeals[^1].dealExpired)
            dealEventsOn = true;
        var table = dealEventsOn ? eventDeals : allDeals;
        for (var i = 0; i < table.Count; i++)
        {
            var deal = table[i];
            if (i > 0 && !table[i - 1].coolDownExpired)
                continue;
            if (!deal.dealExpired && !deal.Started)
            {
                LaunchCheck(deal);
                if (i > 0)
                    return;
                continue;
            }

            if ((deal.Started && !deal.dealExpired) || !deal.coolDownExpired)
            {
                if (dealEventsOn)
                    GetEventDealStatus(i);
                else
                    GetDealStatus(i);
            }
        }
    }

    private void LaunchCheck(DealsInfo deal)
    {
        if (countedLaunch)
            return;
        countedLaunch = true;
        if (deal.dealLaunchCount < deal.Row.DealStartLaunchCount)
            deal.dealLaunchCount += 1;
        else
            StartDeal();
    }

    /// <summary>Starts the first deal not yet started, skipping those whose parts are all bought. Its clock waits for its screen.</summary>
    public void StartDeal()
    {
        var table = dealEventsOn ? eventDeals : allDeals;
        for (var i = 0; i < table.Count; i++)
        {
            var deal = table[i];
            if (deal.Started)
                continue;
            if (dealEventsOn)
                currentEventDealNumber = i;
            if (Skipped(deal))
            {
                deal.dealStartTime = DealsInfo.Format(Now);
                deal.dealExpired = true;
                deal.coolDownExpired = true;
                continue;
            }

            ShouldStartDeal = true;
            if (dealEventsOn)
                return;
            currentDealNumber = i;
            once = false;
            isDealOn = true;
            DealOnStart = true;
            Host.Scenes.LoadScene(GameEntry.SpecialDeal, LoadSceneMode.Additive);
            Manager?.gameUIHandler.mainMenuHandler.ToggleDealButton(true);
            return;
        }
    }

    /// <summary>
    /// A deal is skipped when every key of its part list reads 1 (and, after the first loop, every
    /// key of its loop list too). This is the one test of a fully bought deal for skipping; the
    /// loop's reset asks <see cref="DealsInfo.FullyBought"/>, which takes a part's key from either list.
    /// </summary>
    private bool Skipped(DealsInfo deal)
    {
        var keys = deal.Row.PartKeys;
        if (keys.Count == 0 || !keys.All(deal.KeySet))
            return false;
        return dealEventsOn || !SpecialDealsCompleted || deal.Row.LoopKeys.All(deal.KeySet);
    }

    /// <summary>The deal screen opened: the started deal's clock begins now.</summary>
    public void StartDealReal()
    {
        if (dealEventsOn && currentEventDealNumber < eventDeals.Count && !eventDeals[currentEventDealNumber].Started)
            eventDeals[currentEventDealNumber].dealStartTime = DealsInfo.Format(Now);
        else if (currentDealNumber < allDeals.Count && !allDeals[currentDealNumber].Started)
            allDeals[currentDealNumber].dealStartTime = DealsInfo.Format(Now);
    }

    /// <summary>Follows normal deal <paramref name="dealNumber"/>: the countdown, its end (an open screen closes) and its cool-down.</summary>
    public void GetDealStatus(int dealNumber)
    {
        if (!isDealOn && once)
            return;
        if (dealNumber >= allDeals.Count)
            return;
        currentDealNumber = dealNumber;
        var deal = allDeals[dealNumber];
        if (!deal.Started)
            return;
        var now = Now;
        if (!DealsInfo.TryParse(deal.dealStartTime, out var start))
        {
            start = now;
            deal.dealStartTime = DealsInfo.Format(now);
        }

        var end = start + deal.duration;
        var remaining = end - now;
        var mainMenu = Manager?.gameUIHandler.mainMenuHandler;
        if (remaining < TimeSpan.Zero)
        {
            deal.dealExpired = true;
            mainMenu?.ToggleDealButton(false);
            isDealOn = false;
            if (Host.Instance<SpecialDealsUI>() is { } screen)
                screen.CloseOnExpiry();
        }
        else if (!deal.dealExpired)
        {
            mainMenu?.ToggleDealButton(true);
            isDealOn = true;
        }

        if (end + deal.coolDown - now <= TimeSpan.Zero)
        {
            deal.coolDownExpired = true;
            once = true;
        }

        status = Countdown(remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining);
    }

    /// <summary>Follows event deal <paramref name="dealNumber"/>, without the rest and without closing the screen.</summary>
    public void GetEventDealStatus(int dealNumber)
    {
        if (dealNumber >= eventDeals.Count)
            return;
        currentEventDealNumber = dealNumber;
        var deal = eventDeals[dealNumber];
        if (!deal.Started || !DealsInfo.TryParse(deal.dealStartTime, out var start))
            return;
        var now = Now;
        var end = start + deal.duration;
        var remaining = end - now;
        var mainMenu = Manager?.gameUIHandler.mainMenuHandler;
        if (remaining < TimeSpan.Zero)
        {
            deal.dealExpired = true;
            mainMenu?.ToggleDealButton(false);
        }
        else if (!deal.dealExpired)
        {
            mainMenu?.ToggleDealButton(true);
        }

        if (end + deal.coolDown - now <= TimeSpan.Zero)
            deal.coolDownExpired = true;
        status = Countdown(remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining);
    }

    /// <summary>Once a second.</summary>
    public void GetStatusCoroutine()
    {
        if (dealEventsOn)
            GetEventDealStatus(currentEventDealNumber);
        else
            GetDealStatus(currentDealNumber);
    }
}
