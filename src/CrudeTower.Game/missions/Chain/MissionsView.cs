/*
 * Holds the references through which MissionsHandler reaches its widgets, and no logic of its own.
 * The members start as null despite their types, so MissionsLayout.Build must have filled them
 * before the panel is used.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>The missions panel's widgets, built by <see cref="MissionsLayout"/>.</summary>
public sealed class MissionsView
{
    public GameObject Window { get; set; } = null!;

    public Text MainTitle { get; set; } = null!;

    public Text MissionCompleteTitle { get; set; } = null!;

    /// <summary>
    /// Three rows in order; row n of the handler's calls is at n - 1.
    /// </summary>
    public MissionRowView[] Rows { get; set; } = null!;

    public GameObject ObjectiveContainer { get; set; } = null!;

    public GameObject RewardBarObject { get; set; } = null!;

    /// <summary>
    /// Counts the rows still open, from 3 down to 0.
    /// </summary>
    public Slider RewardSlider { get; set; } = null!;

    public GameObject RewardTextObject { get; set; } = null!;

    public Text RewardText { get; set; } = null!;

    public Text RewardText1 { get; set; } = null!;

    public Text RewardText2 { get; set; } = null!;

    /// <summary>The reward box picture; its animation state is <see cref="MissionsHandler.RewardBoxState"/>.</summary>
    public GameObject RewardBox { get; set; } = null!;

    /// <summary>
    /// Shares its place with ButtonContainer, so they show in turn.
    /// </summary>
    public GameObject OpenButton { get; set; } = null!;

    /// <summary>The claim and video buttons.</summary>
    public GameObject ButtonContainer { get; set; } = null!;

    public GameObject VideoAdButton { get; set; } = null!;

    public GameObject CloseButtonObject { get; set; } = null!;

    /// <summary>
    /// Outside Window, which is hidden while this shows.
    /// </summary>
    public GameObject MissionComingSoonPanel { get; set; } = null!;
}
