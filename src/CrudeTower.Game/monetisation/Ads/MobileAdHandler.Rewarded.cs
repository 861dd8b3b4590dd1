using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Notices;

namespace CrudeTower.Game.Monetisation.Ads;

public sealed partial class MobileAdHandler
{
    private readonly RewardedViewRegistration?[] _receivers = new RewardedViewRegistration?[EnumSlots<RewardedViewReceiver>.Count];

    /// <summary>
    /// A feature joins the broadcast at its place in the order (a second registration for the same
    /// place replaces the first). <paramref name="onAdSuccessful"/> runs after every completed view
    /// and grants only while the feature's flag is armed; <paramref name="disarm"/> clears that flag
    /// when a view ends without its reward.
    /// </summary>
    public void RegisterRewardedReceiver(RewardedViewReceiver receiver, Action onAdSuccessful, Action? disarm)
    {
        _receivers[EnumSlots<RewardedViewReceiver>.Of(receiver)] = new RewardedViewRegistration(onAdSuccessful, disarm);
    }

    /// <summary>
    /// A feature armed its flag and asks for a rewarded video: offline, the no-connection notice;
    /// else the first listed network with a video ready shows it; else the no-ad notice. A request
    /// that ends in a notice disarms the flags, so no later view pays for it.
    /// </summary>
    public void ShowRewardedVideo()
    {
        if (gameManager == null)
            return;
        // A video already showing: the second request does nothing (the card covers the game anyway).
        if (GoogleAdManager.rewardedVideoInProgress)
            return;
        if (!Online)
        {
            Notice(gameManager.noNetworkSomePanelActive, SomePanelHandler.NoInternetKey);
            return;
        }

        UpdateCloudNetworkData();
        foreach (var name in adNetworkSequence)
        {
            if (name == AdNetworkNames.AdMob && GoogleAdManager.CanShowRewarded)
            {
                GoogleAdManager.ShowRewardedVideo();
                return;
            }

            if (StubFor(name) is { CanShowRewardedVideo: true } stub)
            {
                stub.ShowRewardedVideo();
                return;
            }
        }

        Notice(gameManager.noadSomePanelActive, SomePanelHandler.NoAdKey);
    }

    /// <summary>A rewarded view closed with its reward earned: every receiver in order, then the next video is asked for.</summary>
    public void OnRewardedVideoSucessful()
    {
        foreach (var registration in _receivers)
        {
            if (registration == null)
                continue;
            try
            {
                registration.OnAdSuccessful();
            }
            catch (Exception ex)
            {
                // One receiver's fault must not cost the others their reward.
                Log.Error(Category, "A rewarded-view receiver failed", ex);
            }
        }

        OnSucessRequestRewardVideoAd();
    }

    /// <summary>A rewarded view closed before its reward: every armed flag is disarmed, so it pays at no later view.</summary>
    public void OnRewardedVideoClosedEarly() => DisarmReceivers();

    /// <summary>Same as <see cref="OnSucessRequestRewardVideoAd"/>.</summary>
    public void OnRewardedVideoFailure() => OnSucessRequestRewardVideoAd();

    private void DisarmReceivers()
    {
        foreach (var registration in _receivers)
            registration?.Disarm?.Invoke();
    }

    private void Notice(SomePanelHandler notice, string messageKey)
    {
        DisarmReceivers();
        notice.Show(messageKey);
        gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);
    }
}
