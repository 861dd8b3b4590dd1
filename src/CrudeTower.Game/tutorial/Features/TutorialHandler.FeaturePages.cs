using System.Collections;
using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Tutorial.Features;

namespace CrudeTower.Game.Tutorial;

/// <summary>The pages of the leaderboard and profile tutorials, built on first use beside the first-time pages, and their countdown.</summary>
public sealed partial class TutorialHandler
{
    private readonly Dictionary<string, FeatureTutorialPage> _pointingPages = new();

    /// <summary>A feature page by name ("leaderboard2"), built the first time it is asked for.</summary>
    internal FeatureTutorialPage FeaturePage(string name, string textKey, Func<GameObject?> target, Action onTap, bool takeHoleTaps = false)
    {
        if (_pointingPages.TryGetValue(name, out var page))
            return page;
        page = FeatureTutorialPage.Build(View.Root, name, textKey, gameManager!.Translate, target, onTap, takeHoleTaps);
        _pointingPages[name] = page;
        // The director hides it with every other page.
        _featurePages.Add(page.Page);
        return page;
    }

    /// <summary>The feature pages built so far (shown or not).</summary>
    internal IEnumerable<FeatureTutorialPage> FeaturePages => _pointingPages.Values;

    private void HideFeaturePages()
    {
        foreach (var page in _pointingPages.Values)
            page.GameObject.SetActive(false);
    }

    /// <summary>Shows <paramref name="page"/> with the director's countdown, mirrored on its own countdown text.</summary>
    private void ShowFeaturePage(FeatureTutorialPage page, bool countdown)
    {
        page.Follow();
        page.GameObject.SetActive(true);
        page.Page.CountdownText.GameObject.SetActive(countdown);
        if (!countdown)
            return;
        ActiveTimer();
        StartRoutine(MirrorCountdown(page.Page), nameof(MirrorCountdown));
    }

    private IEnumerator MirrorCountdown(TutorialPage page)
    {
        while (!canClick && page.GameObject.ActiveSelf)
        {
            page.CountdownText.Value = Math.Max(1, countdown).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }

        page.CountdownText.Value = TapToContinueText;
    }

    /// <summary>A feature page tapped: the sound owed by the countdown, then <paramref name="next"/>.</summary>
    private void OnFeaturePageTap(Action next)
    {
        PlayButtonAudio();
        next();
    }
}
