using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// One round button of the main screen's hub: the object to show, hide or hang a badge on
/// (<see cref="Root"/>), its button, icon and label, and the highlight that invites the player
/// to it (off unless the main screen switches it on).
/// </summary>
public sealed class HubButton
{
    public HubButton(GameObject root, Button button, Image icon, Text label, GameObject highlight)
    {
        Root = root;
        Button = button;
        Icon = icon;
        Label = label;
        Highlight = highlight;
    }

    /// <summary>The button's own object: its rect is the round button; children drawn over it sit on top (badges).</summary>
    public GameObject Root { get; }

    public RectTransform RectTransform => Root.GetComponent<RectTransform>()!;

    public Button Button { get; }

    public Image Icon { get; }

    public Text Label { get; }

    public GameObject Highlight { get; }
}
