using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Platform.Cloud;

/// <summary>What only the S3 backend can get wrong, on the real S3-compatible test server: which failures count as "no copy", and what a failure's message gives away.</summary>
public sealed class S3CloudStorageTests : IClassFixture<S3rverServer>, IDisposable
{
    private readonly S3rverServer _server;
    private readonly TempFolder _local = new();

    public S3CloudStorageTests(S3rverServer server) => _server = server;

    public void Dispose() => _local.Dispose();

    [S3Fact]
    public async Task A_missing_bucket_is_a_failure_not_a_missing_object()
    {
        using var storage = _server.Storage(bucket: "no-such-bucket");
        var local = LocalFileAddress.Of(_local.File("staging"));

        var download = await Assert.ThrowsAsync<CloudStorageException>(() => storage.Download("pmrandroidstorage/x.json", local));
        await Assert.ThrowsAsync<CloudStorageException>(() => storage.GetMd5("pmrandroidstorage/x.json"));

        Assert.Contains("NoSuchBucket", download.Message);
    }

    // The test server checks the access key but not the signature, so a wrong secret alone is not refused there.
    [S3Fact]
    public async Task Refused_credentials_fail_every_call_and_no_message_holds_a_key()
    {
        const string accessKey = "AKIAUNKNOWN7B1E", secretKey = "secret-9c2f";
        using var storage = _server.Storage(accessKey: accessKey, secretKey: secretKey);
        File.WriteAllText(_local.File("save"), "{}");
        var local = LocalFileAddress.Of(_local.File("save"));

        var failures = new List<Exception>
        {
            await Assert.ThrowsAsync<CloudStorageException>(() => storage.Upload(local, "pmrandroidstorage/x.json")),
            await Assert.ThrowsAsync<CloudStorageException>(() => storage.Download("pmrandroidstorage/x.json", local)),
            await Assert.ThrowsAsync<CloudStorageException>(() => storage.Delete("pmrandroidstorage/x.json")),
            await Assert.ThrowsAsync<CloudStorageException>(() => storage.GetMd5("pmrandroidstorage/x.json")),
        };

        Assert.All(failures, f => Assert.Contains("InvalidAccessKeyId", f.Message));
        Assert.All(failures, f => Assert.DoesNotContain(secretKey, f.ToString()));
        Assert.All(failures, f => Assert.DoesNotContain(accessKey, f.ToString()));
    }
}
