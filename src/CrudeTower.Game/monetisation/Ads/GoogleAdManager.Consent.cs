/*
 * Takes the player through consent and starts the ad network once it is allowed. StartConsentFlow
 * requests an update, whose answer runs AfterConsentUpdate; that step starts the network, gives up
 * on an error or asks for the form, whose answer runs AfterConsentForm. Both steps go through
 * RestartConsentRoutine, which keeps a single routine in _consentRoutine.
 */
using System.Collections;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Platform.Ads;

namespace CrudeTower.Game.Monetisation.Ads;

public sealed partial class GoogleAdManager
{
    private Routine? _consentRoutine;

    /// <summary>Asks the consent service to update; its answer runs the next step as a new routine.</summary>
    private void StartConsentFlow() =>
        Network.Consent.Update(false, error => RestartConsentRoutine(AfterConsentUpdate(error)));

    /// <summary>
    /// Stops the step before it starts the next, so a late answer replaces a running step. Both
    /// steps run under the name AfterConsentUpdate.
    /// </summary>
    private void RestartConsentRoutine(IEnumerator step)
    {
        StopRoutine(_consentRoutine);
        _consentRoutine = StartRoutine(step, nameof(AfterConsentUpdate));
    }

    private IEnumerator AfterConsentUpdate(string? error)
    {
        // Checked before the error, so a failed update does not hold back ads that consent already
        // allows.
        if (ConsentAllows)
        {
            StartSdk();
            yield break;
        }

        if (error != null)
        {
            // No ads in this run; the next run asks again.
            TestLog("GoogleAdManager consent update failed: " + error);
            yield break;
        }

        if (ConsentAllows)
        {
            StartSdk();
            yield break;
        }

        Network.Consent.LoadAndShowConsentFormIfRequired(formError => RestartConsentRoutine(AfterConsentForm(formError)));
    }

    private IEnumerator AfterConsentForm(string? error)
    {
        if (error != null)
            TestLog("GoogleAdManager consent form failed: " + error);
        else if (ConsentAllows)
            StartSdk();
        yield break;
    }

    /// <summary>Once per run: the network starts, then the first loads of the active kinds go out.</summary>
    private void StartSdk()
    {
        var consent = Network.Consent;
        if (consent.Status == ConsentStatus.Obtained)
            TestLog("GoogleAdManager consent passed to the mediation adapters");
        TestLog($"GoogleAdManager consent {consent.Status}, privacy options {consent.PrivacyOptions}");
        // A repeated call still logs the consent state but neither starts the network nor sends
        // the first requests again.
        if (isInit)
            return;
        isInit = true;
        Network.Initialize(() => { });
        if (awsInterstitialActive)
        {
            RequestInterstitial();
            RequestInterstitialBackup();
            RequestGameOpenInterstitial();
            mobileAdHandler!.ShowAdMobBannerAfterLoadingComplete();
        }

        if (awsRewardedActive)
        {
            RequestRewardedVideo();
            RequestRewardedVideoBackup();
        }

        Log.Info(Category, "The ad network has started.");
    }
}
