using System.Collections;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Game.Cloud.Sync;

/// <summary>The sign-in: silent or with the account dialog, then the cloud's check of it, then the sync decision.</summary>
public sealed partial class ZembrikCloudStorage
{
    private Routine? _signInRoutine;
    private Routine? _authenticateRoutine;

    /// <summary>At launch on a synced device: nothing is shown, a failure is only logged.</summary>
    private IEnumerator SignInSilentlyEnumerator()
    {
        if (Account() is not { } account)
            yield break;
        var task = Started(account.SignInSilently);
        yield return new WaitUntil(() => task.IsCompleted);
        yield return null;
        if (task.IsFaulted)
        {
            Log.Warning(Category, "Dorn Server - Sign in failed " + task.Exception?.GetBaseException().Message);
            yield break;
        }

        if (task.IsCanceled)
        {
            Log.Info(Category, "Dorn Server - Sign in canceled ");
            yield break;
        }

        yield return null;
        Restart(ref _authenticateRoutine, AuthenticateEnumerator(task.Result), nameof(AuthenticateEnumerator));
    }

    /// <summary>From the settings panel: the account dialog; the sign-in button had muted the game, so every path ends with its sound back.</summary>
    private IEnumerator SignInEnumerator()
    {
        gameManager?.gameUIHandler.settingsHandler.ToggleSignInElements(false, "", true, false);
        if (Account() is not { } account)
        {
            FailSignIn("the account service is missing");
            gameManager?.audioHandler.UpdateAudioSources();
            yield break;
        }

        var task = Started(account.SignIn);
        yield return new WaitUntil(() => task.IsCompleted);
        yield return null;
        if (task.IsFaulted)
            FailSignIn("IsFaulted");
        else if (task.IsCanceled)
            FailSignIn("Canceled");
        else
        {
            yield return null;
            Restart(ref _authenticateRoutine, AuthenticateEnumerator(task.Result), nameof(AuthenticateEnumerator));
        }

        gameManager?.audioHandler.UpdateAudioSources();
    }

    /// <summary>The cloud checks the sign-in's token and names the user; only an id it names, and that passes the check, ever reaches an object path.</summary>
    private IEnumerator AuthenticateEnumerator(SignInResult signIn)
    {
        yield return null;
        if (Account() is not { } account)
            yield break;
        var task = Started(() => account.Authenticate(signIn.IdToken, signIn.AuthCode));
        yield return new WaitUntil(() => task.IsCompleted);
        yield return null;
        gameManager?.gameUIHandler.settingsHandler.ToggleSignInElements(false, "", true, false);
        if (task.IsCanceled)
        {
            FailSignIn("the cloud's check of the sign-in was cancelled", LogLevel.Error);
            yield break;
        }

        if (task.IsFaulted)
        {
            FailSignIn("the cloud's check of the sign-in met an error: " + task.Exception?.GetBaseException().Message, LogLevel.Error);
            yield break;
        }

        var uid = task.Result;
        if (!CloudUserId.IsValid(uid))
        {
            FailSignIn($"the cloud named a user id that is not {CloudUserId.Rule}; nothing is stored or synced", LogLevel.Error);
            yield break;
        }

        privateuid = uid;
        using (Save.HoldFlushes())
        {
            GoogleSignInActive = true;
            Save.SetText(StoredKeys.UserEmail, signIn.Email);
            Save.SetText(StoredKeys.GooglePrivateIdKey, privateuid);
        }

        Log.Info(Category, "Signed in to the cloud save");
        gameManager?.gameUIHandler.settingsHandler.ToggleSignInElements(true, signIn.Email, true, false);

        // A device that has synced uploads its own copy; only a first sync looks at the cloud's.
        if (!CheckServerPanelData)
            DownloadSaveFile(privateuid);
        else if (gameManager?.tutorialHandler.TutorialCompleted == true)
            UploadSaveFile(privateuid);
        else
            EndPanelOperation();
    }

    /// <summary>The sign-in did not go through: logged; from the panel, the indicator goes and the failed panel shows.</summary>
    private void FailSignIn(string why, LogLevel level = LogLevel.Warning)
    {
        Log.Write(level, Category, why);
        loadingObject?.SetActive(false);
        if (cloudSavePanelActive)
            signinfailed?.SetActive(true);
        cloudSavePanelActive = false;
    }

    /// <summary>Starts a routine of one kind, stopping the one of that kind still running.</summary>
    private void Restart(ref Routine? handle, IEnumerator body, string name)
    {
        StopRoutine(handle);
        handle = StartRoutine(body, name);
    }
}
