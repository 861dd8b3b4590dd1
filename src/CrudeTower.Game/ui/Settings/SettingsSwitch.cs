using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.Settings;

/// <summary>
/// One on/off row: the green indicator shows while on, the orange one while off, and each carries
/// one of the two state texts, the second always a copy of the first.
/// </summary>
public sealed class SettingsSwitch
{
    public SettingsSwitch(Text text1, Text text2, GameObject green, GameObject orange)
    {
        Text1 = text1;
        Text2 = text2;
        Green = green;
        Orange = orange;
    }

    public Text Text1 { get; }

    public Text Text2 { get; }

    public GameObject Green { get; }

    public GameObject Orange { get; }

    public bool ShowsOn => Green.ActiveSelf;

    /// <summary>Both indicators hidden, text 1 the state, the matching indicator shown, text 2 = text 1.</summary>
    public void Show(bool on, string stateText)
    {
        Green.SetActive(false);
        Orange.SetActive(false);
        Text1.Value = stateText;
        (on ? Green : Orange).SetActive(true);
        Text2.Value = Text1.Value;
    }
}
