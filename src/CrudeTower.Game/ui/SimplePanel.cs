using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Game.Core;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI;

/// <summary>
/// A panel that keeps the panel convention while its own feature is not in the game yet:
/// <see cref="OnInitialise"/> stores the manager and hides it; <see cref="OnEnterAnimation"/>
/// shows a plain window with the panel's title and a close button and counts the panel in;
/// closing hides it, counts it out and returns to the main screen. A panel that can be asked to
/// open while open keeps its own flag, so the count moves once per real opening.
/// </summary>
public abstract class SimplePanel : Component
{
    private bool _built;

    /// <summary>Stored by <see cref="OnInitialise"/> (or assigned directly, for the panels the registry does not initialise).</summary>
    public GameManager? gameManager { get; set; }

    /// <summary>The panel is shown and counted in.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>True for the panels that can be asked to open while open (the store, the missions panel, …).</summary>
    protected virtual bool KeepsOpenFlag => false;

    /// <summary>The localisation key of the window's title.</summary>
    protected virtual string TitleKey => "";

    protected virtual int SortOrder => PanelLayers.Panel;

    /// <summary>The window's close button, once the window is built (a tutorial points at it).</summary>
    public Engine.UI.Widgets.Button? CloseButton { get; private set; }

    /// <summary>By the panel registry, once: stores the manager and hides the panel.</summary>
    public virtual void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
        EnsureView();
        GameObject.SetActive(false);
    }

    /// <summary>Shows the panel and counts it in.</summary>
    public virtual void OnEnterAnimation() => Open();

    /// <summary>Hides the panel, counts it out and returns to the main screen.</summary>
    public virtual void OnExitAnimation() => Close();

    /// <summary>The close button: the button sound, then <see cref="OnExitAnimation"/>.</summary>
    public void OnClickCloseButton()
    {
        gameManager?.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        OnExitAnimation();
    }

    protected void Open()
    {
        if (KeepsOpenFlag && IsOpen)
            return;
        IsOpen = true;
        EnsureView();
        GameObject.SetActive(true);
        gameManager?.gameUIHandler.ActivePanel(true);
    }

    protected void Close()
    {
        if (KeepsOpenFlag && !IsOpen)
            return;
        IsOpen = false;
        GameObject.SetActive(false);
        if (gameManager == null)
            return;
        gameManager.gameUIHandler.ActivePanel(false);
        gameManager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    private void EnsureView()
    {
        if (_built)
            return;
        _built = true;
        var rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        rect.Stretch();
        var canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var title = TitleKey.Length > 0 && gameManager != null ? gameManager.Translate(TitleKey) : GetType().Name;
        var window = GameWidgets.Window(GameObject, title, new Vector2(860f, 560f), OnClickCloseButton);
        CloseButton = window.Close;
        var text = gameManager?.Translate("MainMenu/comingSoon") ?? "";
        var body = UiBuilder.Label(window.Body.GameObject, "ComingSoon", text, Fonts.Body, Palette.InkSoft);
        body.RectTransform.Stretch();
    }
}
