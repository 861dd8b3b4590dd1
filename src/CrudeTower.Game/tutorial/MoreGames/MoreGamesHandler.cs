using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Services;

namespace CrudeTower.Game.Tutorial.MoreGames;

/// <summary>
/// The more-games screen, opened from the settings panel: a scrolling list with a button per title
/// of <see cref="MoreGamesTable"/>, each opening that game's store page. Closing it returns to the
/// settings panel, and the list starts at the top the next time.
/// </summary>
public sealed class MoreGamesHandler : Component
{
    public GameManager? gameManager { get; private set; }

    public IReadOnlyList<MoreGamesTitle> Titles { get; set; } = [];

    /// <summary>The panel's widgets, built with it.</summary>
    public MoreGamesView View { get; set; } = null!;

    /// <summary>Shown and counted in.</summary>
    public bool IsOpen { get; private set; }

    private GameManager Manager => gameManager ?? throw new InvalidOperationException("The more-games screen is used before the panel registry gave it the manager.");

    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        GameObject.SetActive(false);
    }

    public void OnEnterAnimation()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        GameObject.SetActive(true);
        Manager.gameUIHandler.ActivePanel(true);
    }

    /// <summary>The game no longer counts itself as having sent the player out; the list back to the top; hidden and counted out.</summary>
    public void OnExitAnimation()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        var manager = Manager;
        manager.MobileAdHandler.ForcePauseInterstitial = false;
        ResetScroller();
        GameObject.SetActive(false);
        manager.gameUIHandler.ActivePanel(false);
    }

    public void OnClickCloseButton()
    {
        Manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        OnExitAnimation();
        Manager.gameUIHandler.settingsHandler.OnEnterAnimation();
    }

    /// <summary>
    /// The title's store page. The ad service is told first that the game itself sends the player
    /// out, so the return shows no app-open ad; a page that cannot be opened is said so.
    /// </summary>
    public void OnClickTitle(int index)
    {
        if (index < 0 || index >= Titles.Count)
            return;
        var manager = Manager;
        var template = manager.Settings.GetString(MoreGamesLinks.PageSetting, MoreGamesLinks.PageDefault);
        OutsideLinks.OpenAddress(manager, MoreGamesLinks.Page(template, Titles[index]));
    }

    public void ResetScroller() => View.Container.AnchoredPosition = Vector2.Zero;
}
