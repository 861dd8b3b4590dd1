using System.Collections;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Platform.Cloud;
using CrudeTower.Platform.Network;

namespace CrudeTower.Game.Cloud.Sync;

/// <summary>
/// The three transfers: fetch the cloud copy, upload the device copy, delete the cloud copy. They
/// run one at a time, in the order asked for, so two never share the staging file or race on the
/// object; one asked for while the same kind already waits runs once. The routines pace
/// themselves: 0.3 s before each transfer, 1 s after the staging file is written or read, 0.5 s
/// after an upload or a deletion.
/// </summary>
public sealed partial class ZembrikCloudStorage
{
    private readonly List<CloudTransfer> _waiting = new();
    private Routine? _transferRoutine;

    /// <summary>The transfer running now, if any.</summary>
    public CloudTransfer? RunningTransfer { get; private set; }

    /// <summary>Uploads the device copy, for the user id verified in this run (the argument is not used).</summary>
    public void UploadSaveFile(string uid) => Enqueue(CloudTransfer.Upload);

    /// <summary>Fetches the cloud copy for the user id verified in this run (the argument is not used).</summary>
    public void DownloadSaveFile(string uid) => Enqueue(CloudTransfer.Fetch);

    /// <summary>Deletes the cloud copy of the user verified in this run, and signs out.</summary>
    public void DeleteProgressFile() => Enqueue(CloudTransfer.Delete);

    private void Enqueue(CloudTransfer transfer)
    {
        if (_waiting.Contains(transfer))
        {
            Log.Info(Category, $"A {transfer} already waits its turn; it runs once");
            return;
        }

        if (RunningTransfer is { } running)
            Log.Info(Category, $"The {transfer} waits for the {running} in progress");
        _waiting.Add(transfer);
        if (_transferRoutine is not { IsRunning: true })
            _transferRoutine = StartRoutine(RunTransfers(), nameof(RunTransfers));
    }

    private IEnumerator RunTransfers()
    {
        while (_waiting.Count > 0)
        {
            var next = _waiting[0];
            _waiting.RemoveAt(0);
            RunningTransfer = next;
            yield return next switch
            {
                CloudTransfer.Fetch => FetchSavedFileEnumerator(),
                CloudTransfer.Upload => UploadSaveFileEnumerator(),
                _ => DeleteProgresFileEnumerator(),
            };
            RunningTransfer = null;
        }
    }

    /// <summary>A first sync: the cloud copy, when there is one, goes to the chooser; when there is none the device copy is uploaded.</summary>
    private IEnumerator FetchSavedFileEnumerator()
    {
        loadingObject?.SetActive(false);
        if (cloudSavePanelActive)
            loadingProgressObject?.SetActive(true);
        yield return new WaitForSeconds(0.3f);

        string? failure = null;
        var noCopy = false;
        PlayerCloudData? fetched = null;
        if (!TryTransferServices(out var storage, out var staging, out var path, out failure) || !TryPrepareStaging(staging, out failure))
        {
            EndFailedFetch(failure);
            yield break;
        }

        yield return new WaitForSeconds(1f);
        var task = Started(() => storage.Download(path, staging.AddressOf(StagingFileName)));
        yield return new WaitUntil(() => task.IsCompleted);
        if (task.IsCompletedSuccessfully)
        {
            Log.Info(Category, "QMB Server - found data on server side ");
            if (TryReadStaged(staging, out fetched, out failure))
            {
                gameManager!.currencyHandler.CloudDataAvailable = true;
                playerCloudData = fetched;
                gameManager.gameUIHandler.serverDataPanel.UpdateServerUIData(fetched.level, fetched.levelbar, fetched.currencyText, fetched.mpsText, fetched.mpcText, fetched.prestigeLevel);
            }
        }
        else if (task.Exception?.GetBaseException() is CloudObjectNotFoundException)
        {
            Log.Info(Category, "QMB Server - no data on server side ");
            noCopy = true;
        }
        else
        {
            failure = FailureOf(task, "download");
        }

        DeleteStaging(staging);
        yield return new WaitForSeconds(1f);
        if (noCopy)
        {
            Log.Info(Category, "Dorn Server - if no data found on server, than syn current game data to server.");
            UploadSaveFile(privateuid);
            yield break;
        }

        if (failure != null)
        {
            EndFailedFetch(failure);
            yield break;
        }

        gameManager!.gameUIHandler.serverDataPanel.OnEnterAnimation();
        loadingProgressObject?.SetActive(false);
        cloudSavePanelActive = false;
    }

    /// <summary>Only "no such object" means there is no cloud copy; any other failure leaves both copies as they are.</summary>
    private void EndFailedFetch(string? failure)
    {
        Log.Error(Category, $"The cloud copy could not be fetched ({failure}); nothing is uploaded, and the device save and the cloud copy stay as they are");
        if (cloudSavePanelActive)
            signinfailed?.SetActive(true);
        loadingObject?.SetActive(false);
        loadingProgressObject?.SetActive(false);
        cloudSavePanelActive = false;
    }

    /// <summary>The device copy to the cloud; the device counts as synced only once the cloud holds it.</summary>
    private IEnumerator UploadSaveFileEnumerator()
    {
        Log.Info(Category, "QMB Server - uploading data on server side ");
        loadingObject?.SetActive(false);
        if (cloudSavePanelActive)
            loadingProgressObject?.SetActive(true);
        yield return new WaitForSeconds(0.3f);

        var uploaded = false;
        if (TryTransferServices(out var storage, out var staging, out var path, out var failure) && TryStageDeviceCopy(staging, out failure))
        {
            yield return new WaitForSeconds(1f);
            // The store replaces the object whole, so the old copy stays readable until the new one is in.
            var task = Started(() => storage.Upload(staging.AddressOf(StagingFileName), path));
            yield return new WaitUntil(() => task.IsCompleted);
            if (task.IsCompletedSuccessfully)
            {
                Log.Info(Category, "Finished uploading...");
                var md5 = Started(() => storage.GetMd5(path));
                yield return new WaitUntil(() => md5.IsCompleted);
                Log.Info(Category, "md5 hash = " + (md5.IsCompletedSuccessfully ? md5.Result : "unknown (" + md5.Exception?.GetBaseException().Message + ")"));
                uploaded = true;
            }
            else
            {
                failure = FailureOf(task, "upload");
            }
        }

        if (staging != null)
            DeleteStaging(staging);
        if (uploaded)
        {
            CheckServerPanelData = true;
        }
        else
        {
            Log.Error(Category, $"The device copy was not uploaded ({failure}); the device is not marked as synced");
            if (cloudSavePanelActive)
                signinfailed?.SetActive(true);
        }

        if (gameManager != null)
            gameManager.currencyHandler.CloudDataAvailable = false;
        yield return new WaitForSeconds(0.5f);
        if (cloudSavePanelActive)
        {
            ShowSettingsCloseButton();
            loadingProgressObject?.SetActive(false);
        }

        cloudSavePanelActive = false;
    }

    /// <summary>Deletes the cloud copy of the user signed in in this run, then signs out; without network or without that user, nothing is deleted.</summary>
    private IEnumerator DeleteProgresFileEnumerator()
    {
        Log.Info(Category, "Dorn Server - deleting progress on server side ");
        if (cloudSavePanelActive)
            loadingObject?.SetActive(true);
        yield return new WaitForSeconds(0.3f);

        string? failure;
        if (Host.Services.TryGet<Reachability>() is not { IsOnline: true })
            failure = "the network cannot be reached";
        else if (TryStorage(out var storage, out var path, out failure))
        {
            var task = Started(() => storage.Delete(path));
            yield return new WaitUntil(() => task.IsCompleted);
            failure = task.IsCompletedSuccessfully ? null : FailureOf(task, "deletion");
        }

        if (failure == null)
        {
            using (Save.HoldFlushes())
            {
                CheckServerPanelData = false;
                OnSignOut();
            }

            var settings = gameManager?.gameUIHandler.settingsHandler;
            settings?.ToggleSignInElements(false, "", false, false);
            settings?.ResetSignInButton();
            yield return new WaitForSeconds(0.5f);
            if (cloudSavePanelActive)
                ShowSettingsCloseButton();
        }
        else
        {
            Log.Error(Category, $"The cloud copy was not deleted ({failure}); it and the sign-in stay");
            if (cloudSavePanelActive)
                deleteProgressfailed?.SetActive(true);
        }

        if (cloudSavePanelActive)
            loadingObject?.SetActive(false);
        cloudSavePanelActive = false;
        if (gameManager != null)
            gameManager.currencyHandler.CloudDataAvailable = false;
    }
}
