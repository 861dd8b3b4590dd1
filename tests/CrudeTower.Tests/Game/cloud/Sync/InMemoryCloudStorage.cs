using System.Security.Cryptography;
using System.Text;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Game.Cloud.Sync;

/// <summary>
/// A cloud store in memory, shared by the devices whose staging files it is given. It can be told to fail the next downloads,
/// uploads or deletes, or to hold each call open until the test releases it; it records every call
/// and the most calls it ever had open at once.
/// </summary>
public sealed class InMemoryCloudStorage : ICloudStorage
{
    private readonly List<InMemoryStagingFiles> _devices = new();
    private readonly List<TaskCompletionSource> _held = new();
    private int _open;

    /// <summary>Lets the store read and write the staging files of a device.</summary>
    public void Serve(InMemoryStagingFiles device) => _devices.Add(device);

    public Dictionary<string, string> Objects { get; } = new();

    public List<string> Calls { get; } = new();

    public Exception? DownloadFailure { get; set; }

    public Exception? UploadFailure { get; set; }

    public Exception? DeleteFailure { get; set; }

    /// <summary>While set, each call waits until <see cref="ReleaseOne"/>.</summary>
    public bool Hold { get; set; }

    public int MostOpenAtOnce { get; private set; }

    public int HeldCount => _held.Count;

    public Task Upload(string localFileAddress, string objectPath) => Run("upload " + objectPath, UploadFailure, () => Objects[objectPath] = Device(localFileAddress).Read(localFileAddress));

    public Task Download(string objectPath, string localFileAddress) => Run("download " + objectPath, DownloadFailure, () =>
    {
        if (!Objects.TryGetValue(objectPath, out var text))
            throw new CloudObjectNotFoundException(objectPath);
        Device(localFileAddress).Write(localFileAddress, text);
    });

    public Task Delete(string objectPath) => Run("delete " + objectPath, DeleteFailure, () => Objects.Remove(objectPath));

    public Task<string> GetMd5(string objectPath) =>
        Task.FromResult(Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(Objects[objectPath]))).ToLowerInvariant());

    /// <summary>Lets the oldest held call finish.</summary>
    public void ReleaseOne()
    {
        var first = _held[0];
        _held.RemoveAt(0);
        first.SetResult();
    }

    private InMemoryStagingFiles Device(string address) => _devices.Single(d => d.Holds(address));

    private Task Run(string call, Exception? failure, Action act)
    {
        Calls.Add(call);
        MostOpenAtOnce = Math.Max(MostOpenAtOnce, ++_open);
        if (!Hold)
            return Finish(failure, act);
        var gate = new TaskCompletionSource();
        _held.Add(gate);
        // The continuation runs where the release is called, the test's thread.
        return gate.Task.ContinueWith(_ => Finish(failure, act), TaskContinuationOptions.ExecuteSynchronously).Unwrap();
    }

    private Task Finish(Exception? failure, Action act)
    {
        _open--;
        if (failure != null)
            return Task.FromException(failure);
        try
        {
            act();
            return Task.CompletedTask;
        }
        catch (Exception ex)
        {
            return Task.FromException(ex);
        }
    }
}
