namespace CrudeTower.Platform.Cloud;

/// <summary>
/// Objects in the cloud store, addressed by a path inside the configured bucket. Every call returns
/// at once with a task the game polls. A missing object faults with <see cref="CloudObjectNotFoundException"/>
/// and nothing else does, so "no copy" is never confused with "could not reach it".
/// </summary>
public interface ICloudStorage
{
    /// <summary>Writes the local file to the object, replacing it whole: a reader sees the old copy or the new one, never a mix or nothing.</summary>
    Task Upload(string localFileAddress, string objectPath);

    /// <summary>Copies the object into the local file.</summary>
    Task Download(string objectPath, string localFileAddress);

    /// <summary>Removes the object; removing one that is not there succeeds.</summary>
    Task Delete(string objectPath);

    /// <summary>The stored object's MD5 hash as lower-case hex.</summary>
    Task<string> GetMd5(string objectPath);
}
