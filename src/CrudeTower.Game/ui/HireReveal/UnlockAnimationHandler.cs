using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.MainMenu;

namespace CrudeTower.Game.UI.HireReveal;

/// <summary>
/// The full-screen reveal of a newly hired staff member: the spark rises with the portrait in one
/// second, the rays come on, and after one more second the reveal may be closed. Closing marks the
/// member revealed, returns to the main screen and lets the first-time tutorial go on; when the
/// hire built a new floor the camera goes to that floor.
/// </summary>
public sealed class UnlockAnimationHandler : Component
{
    /// <summary>Where the spark starts, below the screen.</summary>
    public static readonly Vector2 SparkStart = new(0f, -2000f);

    public const float SparkSeconds = 1f;

    /// <summary>The staff row being revealed, set by the hiring code before it opens the reveal.</summary>
    public int unlockCharacterIndex;

    private int _floorAtOpening = -1;

    public GameManager? gameManager { get; private set; }

    public UnlockAnimationView View { get; internal set; } = null!;

    /// <summary>The reveal is up and counted in.</summary>
    public bool active { get; private set; }

    /// <summary>The reveal may be closed (both spark tweens have ended).</summary>
    public bool activeButton { get; private set; }

    /// <summary>A copy of the first-time tutorial's completion, taken at initialisation and set by the tutorial director when it ends.</summary>
    public bool TutorialCompleted { get; set; }

    public bool IsOpen => active;

    private MainMenuHandler MainMenu => gameManager!.gameUIHandler.mainMenuHandler;

    /// <summary>By the panel registry: stores the manager, builds the reveal, hides it, and copies the tutorial's completion.</summary>
    public void OnInit(GameManager manager)
    {
        gameManager = manager;
        GameObject.SetActive(false);
        TutorialCompleted = manager.tutorialHandler.TutorialCompleted;
    }

    /// <summary>Opens the reveal of the staff member whose portrait is the sprite <paramref name="itemIcon"/>.</summary>
    public void OnEnterAnimation(string itemIcon)
    {
        var manager = gameManager!;
        var view = View;
        MainMenu.GlobalUnlockInProcess = true;
        if (!active)
        {
            manager.gameUIHandler.ActivePanel(true);
            _floorAtOpening = manager.floorsManager.maxFloor;
        }

        active = true;
        manager.MobileAdHandler.ToggleBannerAds(false);
        activeButton = false;
        ToggleMenus(false, false);
        view.TapToContinue.SetActive(false);
        manager.gameUIHandler.threeTabHandler.OnClickCloseButton();

        view.ItemImage.Sprite = itemIcon;
        ToggleRainbowParticle(false);
        view.ExitButton.SetActive(true);

        var spark = view.Spark;
        Host.Tweens.Kill(spark);
        spark.AnchoredPosition = SparkStart;
        manager.audioHandler.PlayDelayedSfx(AudioClipType.UnlockEmployee, 0.25f);
        spark.TweenAnchoredPosition(Vector2.Zero, SparkSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            ToggleRainbowParticle(true);
            spark.TweenAnchoredPosition(Vector2.Zero, SparkSeconds).OnComplete(() =>
            {
                if (!manager.tutorialHandler.TutorialCompleted)
                    view.TapToContinue.SetActive(true);
                activeButton = true;
                view.ExitButton.SetActive(true);
            });
        });

        ToggleMenus(false, false);
        GameObject.SetActive(true);
    }

    /// <summary>The exit (a tap anywhere, or the back key), only once the reveal may close.</summary>
    public void OnExitAnimation()
    {
        if (!activeButton || !active)
            return;
        var manager = gameManager!;
        manager.MobileAdHandler.ToggleBannerAds(true);
        ToggleMenus(true, TutorialCompleted);
        View.ExitButton.SetActive(false);
        ToggleRainbowParticle(false);
        GameObject.SetActive(false);
        manager.gameUIHandler.ActivePanel(false);

        var saved = SavedPlayerData.Of(Host).SavedCharacterDatas;
        if (unlockCharacterIndex >= 0 && unlockCharacterIndex < saved.Count)
            saved[unlockCharacterIndex].animation = 1;

        // The hire built a floor behind the reveal: bring it into view.
        var floors = manager.floorsManager;
        if (floors.maxFloor > _floorAtOpening && floors.maxFloor >= 0)
            manager.cameraHandler.UpdateFloorIndex(floors.maxFloor);

        MainMenu.GlobalUnlockInProcess = false;
        MainMenu.OnEnterAnimation();
        manager.tutorialHandler.ShowNextTutorialFunction();
        active = false;
        activeButton = false;
    }

    /// <summary>Shows or hides both ray objects behind the portrait.</summary>
    public void ToggleRainbowParticle(bool em)
    {
        View.Particle1.SetActive(em);
        View.Particle2.SetActive(em);
    }

    private void ToggleMenus(bool top, bool bottom)
    {
        var view = MainMenu.View;
        view.TopMenu.SetActive(top);
        view.BottomPanel.GameObject.SetActive(bottom);
    }
}
