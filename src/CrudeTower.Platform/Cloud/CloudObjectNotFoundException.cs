namespace CrudeTower.Platform.Cloud;

/// <summary>The cloud store answered that the object does not exist (as opposed to any failure to ask it).</summary>
public sealed class CloudObjectNotFoundException : Exception
{
    public CloudObjectNotFoundException(string objectPath)
        : base($"No cloud object at \"{objectPath}\".") => ObjectPath = objectPath;

    public string ObjectPath { get; }
}
