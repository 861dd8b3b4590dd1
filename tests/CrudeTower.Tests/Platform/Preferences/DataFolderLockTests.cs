/*
 * Checks the three results of DataFolderLock.TryAcquire: a held lock, null while someone else
 * holds the folder, and an object whose IsHeld is false when the folder cannot be locked at all.
 * Holders are tried both in this process and in a separate one that is killed.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Platform.Preferences;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void OneHolderAtATimeAndTheFolderIsFreeAgainOnceLetGo()
    {
        var folder = _folder.File("data");
        using (var first = DataFolderLock.TryAcquire(folder))
        {
            Assert.True(first!.IsHeld);
            Assert.Null(DataFolderLock.TryAcquire(folder));
        }

        using var again = DataFolderLock.TryAcquire(folder);
        Assert.True(again!.IsHeld);
    }

    [Fact]
    public void AHolderKilledOutrightLeavesNoStaleLock()
    {
        using (var probe = new StoreProbeProcess("hold-lock", _folder.Path))
        {
            // Waiting for the probe's line makes sure it has the lock; otherwise this process
            // could get there first.
            probe.WaitFor(line => line == "LOCKED");
            Assert.Null(DataFolderLock.TryAcquire(_folder.Path));
            probe.Kill();
        }

        // The lock file outlives the killed process, so its mere presence must not count as being
        // locked.
        Assert.True(File.Exists(_folder.File(DataFolderLock.FileName)));
        using var after = DataFolderLock.TryAcquire(_folder.Path);
        Assert.True(after!.IsHeld);
    }

    [Fact]
    public void ALockFileThatIsALinkOutOfTheFolderIsNotFollowed()
    {
        using var elsewhere = new TempFolder();
        var folder = _folder.File("data");
        Directory.CreateDirectory(folder);
        // The link's target does not exist, so opening the lock file through the link would create
        // it in the other folder.
        File.CreateSymbolicLink(Path.Combine(folder, DataFolderLock.FileName), elsewhere.File("created"));
        using var log = new LogCapture();

        using var held = DataFolderLock.TryAcquire(folder);

        Assert.False(held!.IsHeld);
        Assert.False(File.Exists(elsewhere.File("created")), "the lock created a file outside its folder");
        Assert.Equal(1, log.Count(LogLevel.Warning, "Cannot lock the data folder", "outside the folder"));
    }

    [Fact]
    public void AFolderThatCannotBeLockedIsLoggedAndDoesNotStopTheGame()
    {
        File.WriteAllText(_folder.File("blocked"), "a file where the folder should be");
        using var log = new LogCapture();

        using var held = DataFolderLock.TryAcquire(_folder.File("blocked"));

        // Null would mean that another holder has the folder, so a failure to lock must be told
        // apart from it by a non-null result.
        Assert.NotNull(held);
        Assert.False(held.IsHeld);
        Assert.Equal(1, log.Count(LogLevel.Warning, "Cannot lock the data folder", _folder.File("blocked")));
    }
}
