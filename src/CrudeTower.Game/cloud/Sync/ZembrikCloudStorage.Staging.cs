using System.Diagnostics.CodeAnalysis;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Game.Cloud.Sync;

/// <summary>
/// What a transfer needs before it starts (the store, the staging files, the verified user's
/// object) and the staging file's steps. Each answers false with the reason instead of throwing,
/// so a routine that meets a missing service or a failing disk ends cleanly.
/// </summary>
public sealed partial class ZembrikCloudStorage
{
    private bool TryTransferServices([NotNullWhen(true)] out ICloudStorage? storage, [NotNullWhen(true)] out IStagingFiles? staging, out string path, out string? failure)
    {
        staging = Host.Services.TryGet<IStagingFiles>();
        if (!TryStorage(out storage, out path, out failure))
            return false;
        if (staging == null)
        {
            failure = "there are no staging files on this host";
            return false;
        }

        return true;
    }

    /// <summary>The store and the object of the user verified in this run; no user, no object.</summary>
    private bool TryStorage([NotNullWhen(true)] out ICloudStorage? storage, out string path, out string? failure)
    {
        storage = Host.Services.TryGet<ICloudStorage>();
        path = "";
        failure = null;
        if (gameManager == null)
            failure = "the cloud save has no game manager yet";
        else if (storage == null)
            failure = "there is no cloud storage on this host";
        else if (!CloudUserId.IsValid(privateuid))
            failure = "no user is signed in and verified in this run";
        else
            path = CloudUserId.ObjectPath(finalServerFolderName, privateuid);
        return failure == null;
    }

    private static bool TryPrepareStaging(IStagingFiles staging, out string? failure) =>
        Attempt("the staging file could not be made", out failure, () =>
        {
            if (!staging.Exists(StagingFileName))
                staging.WriteText(StagingFileName, "");
        });

    /// <summary>The downloaded document; a broken, oversized or ill-typed one is refused and changes nothing.</summary>
    private static bool TryReadStaged(IStagingFiles staging, [NotNullWhen(true)] out PlayerCloudData? data, out string? failure)
    {
        data = null;
        var text = "";
        if (!Attempt("the downloaded copy could not be read", out failure, () => text = staging.ReadText(StagingFileName, CloudDocument.MaxBytes)))
            return false;
        if (!CloudDocument.TryRead(text, out var read, out var error))
        {
            failure = "the cloud copy is not a sound save document: " + error;
            return false;
        }

        data = read;
        return true;
    }

    private bool TryStageDeviceCopy(IStagingFiles staging, out string? failure)
    {
        // A fetched copy waiting for the choice stops the ledger's saving; the snapshot saves it first, so it carries the current balance.
        gameManager!.currencyHandler.CloudDataAvailable = false;
        return Attempt("the device copy could not be staged", out failure, () =>
        {
            GetPlayerCloudData();
            staging.WriteText(StagingFileName, ConvertToJsonString(playerCloudData!.ToJson(), false));
        });
    }

    private static void DeleteStaging(IStagingFiles staging) =>
        Attempt("the staging file could not be deleted", out _, () =>
        {
            if (staging.Exists(StagingFileName))
                staging.Delete(StagingFileName);
        });

    /// <summary>A service call's task; a call that throws instead of faulting its task counts as a faulted task, so the routine polling it goes on.</summary>
    private static Task<T> Started<T>(Func<Task<T>> call)
    {
        try
        {
            return call();
        }
        catch (Exception ex)
        {
            return Task.FromException<T>(ex);
        }
    }

    /// <summary>Why a finished transfer did not succeed, for the log.</summary>
    private static string FailureOf(Task task, string transfer) =>
        task.IsCanceled ? $"the {transfer} was cancelled" : $"the {transfer} failed: " + task.Exception?.GetBaseException().Message;

    private static Task Started(Func<Task> call)
    {
        try
        {
            return call();
        }
        catch (Exception ex)
        {
            return Task.FromException(ex);
        }
    }

    private static bool Attempt(string what, out string? failure, Action step)
    {
        try
        {
            step();
            failure = null;
            return true;
        }
        catch (Exception ex)
        {
            failure = what + ": " + ex.Message;
            Engine.Diagnostics.Log.Error(Category, failure);
            return false;
        }
    }
}
