using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.Quit;

/// <summary>
/// The quit confirmation, opened by the back key from the free main screen. Yes stops the sound,
/// commits the save and asks the host to close the window; no returns to the main screen.
/// </summary>
public sealed class QuitPanel : Component
{
    public GameManager? gameManager { get; private set; }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>By the panel registry: stores the manager, builds the dialog and hides it.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        GameObject.SetActive(false);
    }

    /// <summary>From the main screen's back key: the main screen leaves, the dialog counts in and shows.</summary>
    public void OnEnterAnimation()
    {
        if (gameManager == null)
            return;
        gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        gameManager.gameUIHandler.mainMenuHandler.OnExitAnimation(true);
        gameManager.gameUIHandler.ActivePanel(true);
        GameObject.SetActive(true);
    }

    /// <summary>Yes: the sound stops, the money and the store are committed, and the game asks to quit.</summary>
    public void OnClickOkayButton()
    {
        if (gameManager != null)
        {
            gameManager.audioHandler.ApplicationQuit();
            gameManager.currencyHandler.SaveData();
            SavedPlayerData.Of(Host).Store.Flush();
        }

        Host.RequestQuit();
    }

    /// <summary>No: back to the main screen.</summary>
    public void OnClickNoButton()
    {
        if (gameManager == null)
            return;
        gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        gameManager.gameUIHandler.ActivePanel(false);
        gameManager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
        GameObject.SetActive(false);
    }

    /// <summary>The dialog's widgets; built with the scene, before start-up.</summary>
    internal void Build(Func<string, string> translate)
    {
        DialogLayout.Prepare(GameObject, PanelLayers.Popup);
        var window = GameWidgets.Window(GameObject, translate("MainMenu/quit"), new Vector2(860f, 620f), null);
        var body = window.Body.GameObject;
        DialogLayout.Message(body, translate("Quit/message"));
        DialogLayout.Action(body, "YesButton", translate("Quit/yes"), BevelStyle.Red, OnClickOkayButton, -190f);
        var no = DialogLayout.Action(body, "NoButton", translate("Quit/no"), BevelStyle.Green, OnClickNoButton, 190f);
        no.GameObject.AddComponent<AndroidBackButton>();
    }
}
