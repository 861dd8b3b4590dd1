using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Leaderboard.Profile;

/// <summary>
/// The player profile: the player picks an avatar and a frame from the catalogue that unlocks
/// with the claimed levels, picks a flag, edits the leaderboard name and sees a few statistics.
/// Unlocked items stay marked new until chosen, and a dot on the main screen's profile button
/// says so. The choices are copied to the main screen and to the player's leaderboard rows.
/// Tabs: <c>UIPlayerProfile.Tabs.cs</c>; choices and new markers: <c>.Choices.cs</c>; the name: <c>.Name.cs</c>.
/// </summary>
public sealed partial class UIPlayerProfile : Component
{
    public GameManager? gameManager { get; private set; }

    public ProfileView View { get; set; } = null!;

    /// <summary>The catalogue; set with the scene.</summary>
    public BotAvatarFrameHandler botAvatarFrameHandler { get; set; } = null!;

    public int localPlayerProfileAvatarIndex { get; private set; } = -1;

    public int localPlayerProfileFrameIndex { get; private set; } = -1;

    public int localPlayerProfileFlagIndex { get; private set; } = -1;

    public bool statsPanelActive { get; private set; }

    public bool panelActive { get; private set; }

    public string currencySymbol { get; private set; } = "$";

    public int PlayerProfileAvatarIndex { get => Save.GetInt(StoredKeys.PlayerProfileAvatarIndex); set => Save.SetInt(StoredKeys.PlayerProfileAvatarIndex, value); }

    public int PlayerProfileFrameIndex { get => Save.GetInt(StoredKeys.PlayerProfileFrameIndex); set => Save.SetInt(StoredKeys.PlayerProfileFrameIndex, value); }

    public int PlayerProfileFlagIndex { get => Save.GetInt(StoredKeys.PlayerProfileFlagIndex); set => Save.SetInt(StoredKeys.PlayerProfileFlagIndex, value); }

    public int PlayerProfileTabIndex { get => Save.GetInt(StoredKeys.PlayerProfileTabIndex); set => Save.SetInt(StoredKeys.PlayerProfileTabIndex, value); }

    public bool PlayerProfileNotification { get => Save.GetFlag(StoredKeys.PlayerProfileNotification); set => Save.SetFlag(StoredKeys.PlayerProfileNotification, value); }

    /// <summary>The picture of the main avatar image (the default silhouette with no choice).</summary>
    public string MainAvatarSprite => View.playerMainAvatarImageElement.Sprite ?? AvatarPainter.DefaultAvatar;

    /// <summary>The chosen frame's picture, or null.</summary>
    public string? MainFrameSprite => View.playerMainFrameImageElement.GameObject.ActiveSelf ? View.playerMainFrameImageElement.Sprite : null;

    public string MainFlagSprite => View.playerMainFlagImageElement.Sprite ?? FlagPainter.DefaultFlag;

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private int CustomizeLevel => Save.CustomizeLevel;

    /// <summary>With the scene: the catalogue, its pictures and the widgets (the main screen's copies on its profile button).</summary>
    internal void Build(Func<string, string> translate, UI.MainMenu.MainScreenView mainScreen)
    {
        botAvatarFrameHandler = BotAvatarFrameHandler.Load(Host.Services.Get<Platform.Content.IContentSource>());
        Board.LeaderboardSprites.Register(Host.Sprites, botAvatarFrameHandler);
        View = ProfileLayout.Build(this, botAvatarFrameHandler, translate, mainScreen);
    }

    /// <summary>By the panel registry, last: the name, the avatars tab for this run, the stored choices and the main-screen dot.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        GameObject.SetActive(false);
        View.playerNameText.Value = manager.gameUIHandler.leaderboardHandler.PlayerLeaderboardName;
        PlayerProfileTabIndex = 1;
        UpdateAvatarVariables();
        View.playerProfileNotificationObject.SetActive(PlayerProfileNotification);
    }

    /// <summary>The main screen's profile button, or the profile tutorial: opens on the stored tab; the main-screen dot goes.</summary>
    public void OnEnterAnimation()
    {
        View.clearInputField.Enabled = !gameManager!.gameUIHandler.leaderboardHandler.PlayerLeaderboardNameChanged;
        UpdateAvatarVariables();
        CheckForNotification();
        AutoSelectPanel();
        GameObject.SetActive(true);
        if (!panelActive)
            gameManager.gameUIHandler.ActivePanel(true);
        View.playerProfileNotificationObject.SetActive(false);
        panelActive = true;
        PlayerProfileNotification = false;
    }

    /// <summary>Copies the choices to the main screen, hides and counts out.</summary>
    public void OnExitAnimation()
    {
        var wasOpen = panelActive;
        panelActive = false;
        statsPanelActive = false;
        CopyToMainScreen();
        GameObject.SetActive(false);
        if (wasOpen)
            gameManager!.gameUIHandler.ActivePanel(false);
    }

    public void OnClickCloseButton()
    {
        OnExitAnimation();
        PlayButtonAudio();
        gameManager!.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    /// <summary>The close button, hidden while the profile tutorial holds the panel.</summary>
    public void ToggleCloseButton(bool shown) => View.closeButtonObject.SetActive(shown);

    /// <summary>The stored choices into the images: an unknown id counts as no choice.</summary>
    public void UpdateAvatarVariables()
    {
        currencySymbol = gameManager!.CurrencySymbol;
        localPlayerProfileAvatarIndex = IndexOf(botAvatarFrameHandler.UIAvatarDatas, PlayerProfileAvatarIndex);
        localPlayerProfileFrameIndex = IndexOf(botAvatarFrameHandler.UIFrameDatas, PlayerProfileFrameIndex);
        localPlayerProfileFlagIndex = PlayerProfileFlagIndex;

        if (localPlayerProfileAvatarIndex >= 0)
        {
            View.playerMainAvatarImageElement.Sprite = View.avatarCells[localPlayerProfileAvatarIndex].Image.Sprite;
            SetNew(botAvatarFrameHandler.UIAvatarDatas[localPlayerProfileAvatarIndex], false);
        }
        else
        {
            View.playerMainAvatarImageElement.Sprite = AvatarPainter.DefaultAvatar;
        }

        var frame = View.playerMainFrameImageElement;
        if (localPlayerProfileFrameIndex >= 0)
        {
            frame.Sprite = View.frameCells[localPlayerProfileFrameIndex].Image.Sprite;
            frame.GameObject.SetActive(true);
            SetNew(botAvatarFrameHandler.UIFrameDatas[localPlayerProfileFrameIndex], false);
        }
        else
        {
            frame.GameObject.SetActive(false);
        }

        CopyToMainScreen();
        View.playerMainFlagImageElement.Sprite = FlagCell(localPlayerProfileFlagIndex)?.Image.Sprite ?? FlagPainter.DefaultFlag;
    }

    /// <summary>The picture of the first frame that unlocks exactly at <paramref name="level"/>, or null.</summary>
    public string? IsFrameUnlockLevel(int level) => botAvatarFrameHandler.UIFrameDatas.FirstOrDefault(f => f.UnlockLevel == level)?.ItemSprite;

    /// <summary>The picture of the first avatar that unlocks exactly at <paramref name="level"/>, or null.</summary>
    public string? IsAvatarUnlockLevel(int level) => botAvatarFrameHandler.UIAvatarDatas.FirstOrDefault(a => a.UnlockLevel == level)?.ItemSprite;

    public void PlayButtonAudio() => gameManager?.audioHandler.PlaySfx(AudioClipType.ButtonSound);

    private void CopyToMainScreen()
    {
        View.playerMainMenuAvatarImageElement.Sprite = View.playerMainAvatarImageElement.Sprite;
        View.playerMainMenuFrameImageElement.Sprite = View.playerMainFrameImageElement.Sprite;
        View.playerMainMenuFrameImageElement.GameObject.SetActive(View.playerMainFrameImageElement.GameObject.ActiveSelf);
    }

    private ProfileCell? FlagCell(int index) => index >= 0 && index < View.flagCells.Length ? View.flagCells[index] : null;

    private static int IndexOf(IReadOnlyList<UIAvatarFrameData> items, int uniqueId)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].UniqueID == uniqueId)
                return i;
        }

        return -1;
    }

    private bool IsNew(UIAvatarFrameData item) => Save.GetInt(item.ShowNotificationKey) == 1;

    private void SetNew(UIAvatarFrameData item, bool value) => Save.SetInt(item.ShowNotificationKey, value ? 1 : 0);
}
