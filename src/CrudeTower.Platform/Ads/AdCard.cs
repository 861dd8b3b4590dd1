using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Platform.Ads;

/// <summary>
/// The full-screen card of a simulated ad: a drawn advert, a countdown and a close button that
/// works once the countdown is over. A rewarded ad pays (its reward callback runs) only when it has
/// been watched for <see cref="AdCardTimings.RewardedWatchSeconds"/>; it can be skipped earlier,
/// without the reward. While the card shows the game behind it is held still (time scale 0) and
/// takes no touches; closing gives the time scale back and raises the ad's closed event. The back
/// key is the close button's: it does nothing before the countdown allows a close, and it never
/// reaches the game behind the card.
/// </summary>
public sealed class AdCard : Component, IBackKeyListener
{
    private SimulatedFullScreenAd? _ad;
    private Action? _onRewardEarned;
    private float _previousTimeScale = 1f;

    public bool IsShowing { get; private set; }

    public AdFormat Format => _ad?.Format ?? AdFormat.Interstitial;

    /// <summary>Unscaled seconds since the card opened.</summary>
    public float Elapsed { get; private set; }

    public bool CloseEnabled => IsShowing && Elapsed >= AdCardTimings.CloseAfter(Format);

    public bool RewardEarned { get; private set; }

    /// <summary>Every press while the card shows is the card's, closing or not.</summary>
    public bool TakesBackKey => IsShowing;

    /// <summary>The label in the card's corner.</summary>
    public const string CornerLabel = "AD  ·  simulated advert";

    public Button CloseButton { get; private set; } = null!;

    public Text CountdownText { get; private set; } = null!;

    private Text CloseLabel { get; set; } = null!;

    internal static AdCard Create(GameObject parent, SimulatedAdNetwork network)
    {
        var root = new GameObject("AdCard", parent);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().SortOrder = SimulatedAdNetwork.CardLayer;
        var card = root.AddComponent<AdCard>();
        card.Build();
        root.SetActive(false);
        return card;
    }

    /// <summary>The close button's action: closes the card once the countdown allows it.</summary>
    public void Close()
    {
        if (!CloseEnabled || _ad is not { } ad)
            return;
        IsShowing = false;
        GameObject.SetActive(false);
        Host.Clock.TimeScale = _previousTimeScale;
        _ad = null;
        _onRewardEarned = null;
        ad.RaiseClosed();
    }

    public void PressBack() => Close();

    internal void Present(SimulatedFullScreenAd ad, Action? onRewardEarned)
    {
        if (IsShowing && _ad is { } previous)
        {
            // One card at a time: an ad shown over another closes the first, so its owner hears of it.
            Host.Clock.TimeScale = _previousTimeScale;
            previous.RaiseClosed();
        }

        _ad = ad;
        _onRewardEarned = onRewardEarned;
        Elapsed = 0f;
        RewardEarned = false;
        IsShowing = true;
        _previousTimeScale = Host.Clock.TimeScale;
        Host.Clock.TimeScale = 0f;
        GameObject.SetActive(true);
        Refresh();
    }

    protected override void Update()
    {
        if (!IsShowing)
            return;
        Elapsed += Host.Clock.UnscaledDeltaTime;
        if (Format == AdFormat.Rewarded && !RewardEarned && Elapsed >= AdCardTimings.RewardedWatchSeconds)
        {
            RewardEarned = true;
            var reward = _onRewardEarned;
            _onRewardEarned = null;
            reward?.Invoke();
        }

        Refresh();
    }

    private void Refresh()
    {
        var closeAfter = AdCardTimings.CloseAfter(Format);
        if (Format == AdFormat.Rewarded)
        {
            CountdownText.Value = RewardEarned ? "Reward earned" : "Reward in " + Whole(AdCardTimings.RewardedWatchSeconds - Elapsed);
            CloseLabel.Value = RewardEarned ? "Close" : Elapsed >= closeAfter ? "Skip (no reward)" : "Skip in " + Whole(closeAfter - Elapsed);
        }
        else
        {
            CountdownText.Value = Elapsed >= closeAfter ? "" : "Close in " + Whole(closeAfter - Elapsed);
            CloseLabel.Value = "Close";
        }

        CloseButton.Interactable = CloseEnabled;
    }

    private static string Whole(float seconds) => ((int)Math.Ceiling(Math.Max(0f, seconds))).ToString(CultureInfo.InvariantCulture);

    private void Build()
    {
        var root = GameObject;
        UiBuilder.Panel(root, "Backdrop", new Color(14, 16, 26));

        // The game's own simulated advert: it names no real ad network, whichever configured name loaded it.
        var tag = UiBuilder.Label(root, "Tag", CornerLabel, 40f, new Color(255, 214, 64), TextAlignment.MiddleLeft);
        tag.RectTransform.Place(new Vector2(0f, 1f), new Vector2(60f, -60f), new Vector2(600f, 80f));

        var picture = UiBuilder.Image(root, "Advert", AdArt.Advert);
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 220f), new Vector2(860f, 860f));
        picture.GameObject.AddComponent<Button>().OnClick += () => _ad?.RaiseClicked();

        var headline = UiBuilder.Label(root, "Headline", "YOUR PRODUCT HERE", 84f, Color.White);
        headline.AutoSize = true;
        headline.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -320f), new Vector2(960f, 120f));
        var note = UiBuilder.Label(root, "Note", "A simulated advert: no real ad traffic, nothing is bought.", 40f, new Color(190, 196, 214));
        note.AutoSize = true;
        note.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -430f), new Vector2(940f, 100f));

        CountdownText = UiBuilder.Label(root, "Countdown", "", 56f, Color.White);
        CountdownText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(900f, 90f));

        CloseButton = UiBuilder.Button(root, "CloseButton", null, new Color(230, 60, 90), Close, cornerRadius: 40f);
        CloseButton.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(620f, 140f));
        CloseButton.DisabledColor = new Color(120, 120, 130, 200);
        CloseLabel = UiBuilder.Label(CloseButton.GameObject, "Label", "", 52f, Color.White);
        CloseLabel.AutoSize = true;
        CloseLabel.RectTransform.Stretch(10f);
    }
}
