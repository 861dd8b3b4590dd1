using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI.RatePrompt;

/// <summary>The four parts of the rate prompt, one shown at a time.</summary>
public sealed class UIRatePanelView
{
    public GameObject RatePart { get; internal set; } = null!;

    public GameObject FeedbackPart { get; internal set; } = null!;

    public GameObject RateThanks { get; internal set; } = null!;

    public GameObject FeedbackThanks { get; internal set; } = null!;
}
