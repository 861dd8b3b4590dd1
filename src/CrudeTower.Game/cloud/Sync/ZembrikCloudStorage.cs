using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Game.Cloud.Sync;

/// <summary>
/// The cloud copy of the save: signs the player in with the account service, checks the sign-in
/// with the cloud, and moves the save document to and from the cloud store: silently at each
/// launch on a device that has synced, on demand from the settings panel and the chooser. Every
/// service call returns a task that a routine polls once per frame. The indicators and failure
/// panels show only for an operation started from the settings panel or the chooser.
/// </summary>
public sealed partial class ZembrikCloudStorage : Component
{
    public const string Category = "CloudSave";

    public const string UserEmailKey = "UserEmail";
    public const string GooglePrivateIdKey = "GooglePrivateIdKey";
    public const string AppleUserIdKey = "AppleUserId";
    public const string googleserverdatafoldername = "pmrandroidstorage";
    public const string appleserverdatafoldername = "pmrapplestorage";

    /// <summary>The file in the data folder that every transfer passes through.</summary>
    public const string StagingFileName = "trash.json";

    /// <summary>Assigned by the start-up, long before <see cref="OnInitialise"/>.</summary>
    public GameManager? gameManager;

    private IAccountService? _account;

    /// <summary>The indicator over the settings panel while signing in.</summary>
    public GameObject? loadingObject { get; internal set; }

    /// <summary>The indicator while a copy travels to or from the cloud.</summary>
    public GameObject? loadingProgressObject { get; internal set; }

    /// <summary>The sign-in failed panel; its retry repeats the last sign-in.</summary>
    public GameObject? signinfailed { get; internal set; }

    /// <summary>The delete failed panel; its retry repeats the deletion.</summary>
    public GameObject? deleteProgressfailed { get; internal set; }

    /// <summary>The cloud user id verified in this run; empty until a sign-in succeeds, and again after sign-out.</summary>
    public string privateuid { get; private set; } = "";

    public string finalServerFolderName { get; private set; } = googleserverdatafoldername;

    /// <summary>The last snapshot: built for an upload, or fetched from the cloud.</summary>
    public PlayerCloudData? playerCloudData { get; private set; }

    /// <summary>The running operation was started from the settings panel or the chooser.</summary>
    public bool cloudSavePanelActive { get; private set; }

    /// <summary>1 once this device has synced with the cloud.</summary>
    public bool CheckServerPanelData { get => Save.GetInt(StoredKeys.CheckServerPanelData) == 1; set => Save.SetInt(StoredKeys.CheckServerPanelData, value ? 1 : 0); }

    public bool GoogleSignInActive { get => Save.GetInt(StoredKeys.GoogleSignInActive) == 1; set => Save.SetInt(StoredKeys.GoogleSignInActive, value ? 1 : 0); }

    /// <summary>The second provider's sign-in; this build only ever stores 0.</summary>
    public bool AppleSignInActive { get => Save.GetInt(StoredKeys.AppleSignInActive) == 1; set => Save.SetInt(StoredKeys.AppleSignInActive, value ? 1 : 0); }

    /// <summary>The signed-in account's e-mail address, "null" when none.</summary>
    public string UserCloudEmail => Save.GetText(StoredKeys.UserEmail);

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    /// <summary>
    /// By the network-clock routine, once the network time is known and crash reporting is ready:
    /// a synced device signs in silently. The indicators and notices are built hidden, so nothing
    /// is hidden here: a sign-in the player started from the settings panel before the network
    /// time came goes on as it is, its indicator or failed notice stays, and no silent sign-in
    /// replaces it.
    /// </summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        Log.Info(Category, "Cloud save initialised");
        if (CheckServerPanelData && !cloudSavePanelActive && _signInRoutine is not { IsRunning: true } && _authenticateRoutine is not { IsRunning: true })
            SignInSilently();
    }

    public void SignInSilently()
    {
        finalServerFolderName = googleserverdatafoldername;
        Restart(ref _signInRoutine, SignInSilentlyEnumerator(), nameof(SignInSilentlyEnumerator));
    }

    public void NormalSignIn()
    {
        finalServerFolderName = googleserverdatafoldername;
        Restart(ref _signInRoutine, SignInEnumerator(), nameof(SignInEnumerator));
    }

    /// <summary>The settings panel's sign-in button.</summary>
    public void GoogleSignInFunction() => StartFromPanel(NormalSignIn);

    /// <summary>The second provider's sign-in, whose button stays hidden: the indicator only, which the panel's close takes away.</summary>
    public void AppleSignInFunction() => StartFromPanel(EndPanelOperation);

    /// <summary>The settings panel's delete-progress confirmation and its retry.</summary>
    public void DeleteProgressFunction() => StartFromPanel(DeleteProgressFile);

    /// <summary>The chooser's keep-the-device-copy: the device copy is uploaded.</summary>
    public void BackupGameDataToServer() => StartFromPanel(() => UploadSaveFile(privateuid));

    /// <summary>The sign-in failed panel's close: the panel goes and the settings panel can be closed again.</summary>
    public void OnClickSignInFailedCloseButton() => CloseNotice(signinfailed);

    /// <summary>The sign-in failed panel's retry: the last sign-in again.</summary>
    public void OnClickSignInRetryButton()
    {
        signinfailed?.SetActive(false);
        gameManager?.gameUIHandler.settingsHandler.OnClickRetryButton();
    }

    public void OnClickDeleteFailedCloseButton() => CloseNotice(deleteProgressfailed);

    public void OnClickDeleteRetryButton()
    {
        deleteProgressfailed?.SetActive(false);
        gameManager?.gameUIHandler.settingsHandler.OnClickDeleteProgressYesRetryButton();
    }

    /// <summary>Signs out of the account and forgets who was signed in, on this device and in this run.</summary>
    public void OnSignOut()
    {
        if (GoogleSignInActive)
            Account()?.SignOut();
        using (Save.HoldFlushes())
        {
            AppleSignInActive = false;
            GoogleSignInActive = false;
            Save.SetText(StoredKeys.GooglePrivateIdKey, "null");
            Save.SetText(StoredKeys.AppleUserId, "null");
            Save.SetText(StoredKeys.UserEmail, "null");
        }

        privateuid = "";
        Log.Info(Category, "Signed out of the cloud save");
    }

    /// <summary>The account service of this scene, made once; null (logged) on a host that has none.</summary>
    private IAccountService? Account()
    {
        if (_account != null)
            return _account;
        if (Host.Services.TryGet<AccountServiceSource>() is not { } source)
        {
            Log.Warning(Category, "No account service on this host: the cloud save cannot sign in");
            return null;
        }

        return _account = source.Create(GameObject.Scene!);
    }

    /// <summary>An operation the player started: the indicator shows, and the indicators and notices answer it.</summary>
    private void StartFromPanel(Action start)
    {
        cloudSavePanelActive = true;
        loadingObject?.SetActive(true);
        start();
    }

    /// <summary>An operation from the panel has ended without a failure panel: the indicators go and the panel can be closed.</summary>
    private void EndPanelOperation()
    {
        if (!cloudSavePanelActive)
            return;
        loadingObject?.SetActive(false);
        loadingProgressObject?.SetActive(false);
        ShowSettingsCloseButton();
        cloudSavePanelActive = false;
    }

    private void CloseNotice(GameObject? notice)
    {
        notice?.SetActive(false);
        ShowSettingsCloseButton();
        gameManager?.audioHandler.PlaySfx(UI.Audio.AudioClipType.ButtonSound);
    }

    private void ShowSettingsCloseButton() => gameManager?.gameUIHandler.settingsHandler.closeButtonObject.SetActive(true);
}
