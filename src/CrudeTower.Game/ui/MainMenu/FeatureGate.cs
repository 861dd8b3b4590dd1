namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// One row of the feature-gate table. A gate is open when its <see cref="Tutorial"/> flag (if any)
/// is set and, if it has thresholds, at least one of them is reached: <see cref="Level"/>,
/// <see cref="PrestigeLevel"/> or <see cref="Mission"/> (0 means no such threshold). A locked
/// button shows <see cref="Notice"/>; from <see cref="SecondNoticeLevel"/> on it shows
/// <see cref="SecondNotice"/> instead. Before its <see cref="QuietUntil"/> flag the button does nothing at all.
/// </summary>
public sealed record FeatureGate(
    string Feature,
    int Level = 0,
    int PrestigeLevel = 0,
    int Mission = 0,
    string Tutorial = "",
    string QuietUntil = "",
    string Notice = "",
    string SecondNotice = "",
    int SecondNoticeLevel = 0)
{
    public bool HasThresholds => Level > 0 || PrestigeLevel > 0 || Mission > 0;

    public bool IsOpen(GateState state)
    {
        if (Tutorial.Length > 0 && !state.TutorialFlag(Tutorial))
            return false;
        return !HasThresholds
            || (Level > 0 && state.Level >= Level)
            || (PrestigeLevel > 0 && state.PrestigeLevel >= PrestigeLevel)
            || (Mission > 0 && state.Mission >= Mission);
    }

    /// <summary>The button ignores a press altogether.</summary>
    public bool IsQuiet(GateState state) => QuietUntil.Length > 0 && !state.TutorialFlag(QuietUntil);

    /// <summary>The locked notice shows its second part at this level.</summary>
    public bool ShowsSecondNotice(int level) => SecondNotice.Length > 0 && level >= SecondNoticeLevel;
}
