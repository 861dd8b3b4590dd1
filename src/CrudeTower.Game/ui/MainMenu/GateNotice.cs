using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// A notice shown on the main screen in place of a locked panel: a message (two messages for
/// the leaderboard notice, of which one shows) and an okay button. Showing it counts as an
/// open panel until its okay button.
/// </summary>
public sealed class GateNotice
{
    public GateNotice(GameObject root, Text message, Text? secondMessage, Button okay)
    {
        Root = root;
        Message = message;
        SecondMessage = secondMessage;
        Okay = okay;
    }

    public GameObject Root { get; }

    public Text Message { get; }

    /// <summary>The second part of a two-part notice; null for the others.</summary>
    public Text? SecondMessage { get; }

    public Button Okay { get; }

    public bool IsShown => Root.ActiveSelf;

    /// <summary>Shows the notice with its first message, or its second when <paramref name="secondPart"/> and it has one.</summary>
    public void Show(bool secondPart = false)
    {
        Message.GameObject.SetActive(!secondPart || SecondMessage == null);
        SecondMessage?.GameObject.SetActive(secondPart);
        Root.SetActive(true);
    }

    public void Hide() => Root.SetActive(false);
}
