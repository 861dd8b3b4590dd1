namespace CrudeTower.Platform.Cloud;

/// <summary>The cloud store could not be reached or refused a request (anything but "no such object"). The message never holds a credential.</summary>
public sealed class CloudStorageException : Exception
{
    public CloudStorageException(string message)
        : base(message)
    {
    }
}
