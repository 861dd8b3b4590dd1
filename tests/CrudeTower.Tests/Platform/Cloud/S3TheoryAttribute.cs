namespace CrudeTower.Tests.Platform.Cloud;

/// <summary>A test on the real S3 test server: skipped, with the reason, where it cannot run; in CI (CI set) it runs and fails instead.</summary>
public sealed class S3TheoryAttribute : TheoryAttribute
{
    public S3TheoryAttribute()
    {
        if (S3rverServer.WhyUnavailable is { } reason && !S3rverServer.InCi)
            Skip = reason;
    }
}
