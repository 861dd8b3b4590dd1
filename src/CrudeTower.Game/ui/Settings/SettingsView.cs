using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.Settings;

/// <summary>The widgets of the settings panel that its handler changes.</summary>
public sealed class SettingsView
{
    public SettingsSwitch Sound { get; internal set; } = null!;

    public SettingsSwitch Music { get; internal set; } = null!;

    public SettingsSwitch Notification { get; internal set; } = null!;

    public Text versionText { get; internal set; } = null!;

    /// <summary>The scrolling content.</summary>
    public RectTransform container { get; internal set; } = null!;

    /// <summary>The panel's frame.</summary>
    public RectTransform panelRectTransform { get; internal set; } = null!;

    public GameObject closeButtonObject { get; internal set; } = null!;

    public GameObject rateThankyou { get; internal set; } = null!;

    public GameObject feedbackThankyou { get; internal set; } = null!;

    /// <summary>Says that the share text was copied (the desktop has no share sheet).</summary>
    public GameObject shareCopied { get; internal set; } = null!;

    /// <summary>The highlight that a mission's locate button shows around the feedback button.</summary>
    public GameObject MissionSelectionObject { get; internal set; } = null!;

    public Button signInButtonElement { get; internal set; } = null!;

    public GameObject greenTickObject { get; internal set; } = null!;

    public Text emailTextElement { get; internal set; } = null!;

    public GameObject deleteProgressButton { get; internal set; } = null!;

    public GameObject deleteProgressConfirmPanel { get; internal set; } = null!;

    /// <summary>The second sign-in provider's button, always hidden.</summary>
    public GameObject applesignInButtonElement { get; internal set; } = null!;
}
