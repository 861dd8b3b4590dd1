namespace CrudeTower.Tests.Platform;

/// <summary>A test on a real full disk: skipped, with the reason, where no tiny tmpfs can be mounted.</summary>
public sealed class TinyDiskFactAttribute : FactAttribute
{
    public TinyDiskFactAttribute()
    {
        if (TinyDisk.WhyUnavailable is { } reason)
            Skip = reason;
    }
}
