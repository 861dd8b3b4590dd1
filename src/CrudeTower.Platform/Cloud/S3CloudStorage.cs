using System.Net;
using System.Security.Cryptography;
using Amazon.Runtime;
using Amazon.S3;
using Amazon.S3.Model;
using CrudeTower.Platform.Files;

namespace CrudeTower.Platform.Cloud;

/// <summary>
/// Cloud objects in a bucket of an S3-compatible store, addressed by path style at the configured
/// endpoint, so one store holds many players' saves. A put replaces an object whole. Only "no such
/// key" counts as a missing object; every other failure is a <see cref="CloudStorageException"/>
/// whose message holds neither key, since the store's own messages may repeat the access key.
/// </summary>
public sealed class S3CloudStorage : ICloudStorage, IDisposable
{
    private readonly AmazonS3Client _client;
    private readonly string _bucket;
    private readonly string[] _secrets;

    public S3CloudStorage(Uri endpoint, string bucket, string accessKey, string secretKey)
    {
        _bucket = bucket;
        _secrets = new[] { accessKey, secretKey }.Where(s => s.Length > 0).ToArray();
        var config = new AmazonS3Config
        {
            ServiceURL = endpoint.ToString(),
            ForcePathStyle = true,
            AuthenticationRegion = "us-east-1",
            Timeout = TimeSpan.FromSeconds(30),
            MaxErrorRetry = 2,
        };
        _client = new AmazonS3Client(new BasicAWSCredentials(accessKey, secretKey), config);
    }

    public Task Upload(string localFileAddress, string objectPath) => Run("upload", objectPath, async () =>
    {
        var source = LocalFileAddress.PathOf(localFileAddress);
        await using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Some S3-compatible stores keep an aws-chunked body as it came, framing and all.
        await _client.PutObjectAsync(new PutObjectRequest
        {
            BucketName = _bucket,
            Key = objectPath,
            InputStream = input,
            AutoCloseStream = false,
            UseChunkEncoding = false,
            ContentType = "application/json",
        });
        return true;
    });

    public Task Download(string objectPath, string localFileAddress) => Run("download", objectPath, async () =>
    {
        var target = LocalFileAddress.PathOf(localFileAddress);
        using var response = await _client.GetObjectAsync(_bucket, objectPath);
        AtomicFile.Write(target, response.ResponseStream.CopyTo);
        return true;
    });

    public Task Delete(string objectPath) => Run("delete", objectPath, async () =>
    {
        await _client.DeleteObjectAsync(_bucket, objectPath);
        return true;
    });

    // The hash of the bytes as stored, read back: an ETag is an MD5 only for some objects.
    public Task<string> GetMd5(string objectPath) => Run("hash", objectPath, async () =>
    {
        using var response = await _client.GetObjectAsync(_bucket, objectPath);
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var buffer = new byte[81920];
        for (int n; (n = await response.ResponseStream.ReadAsync(buffer)) > 0;)
            md5.AppendData(buffer, 0, n);
        return Convert.ToHexStringLower(md5.GetHashAndReset());
    });

    public void Dispose() => _client.Dispose();

    private Task<T> Run<T>(string what, string objectPath, Func<Task<T>> work) => Task.Run(async () =>
    {
        CloudObjectPath.Segments(objectPath);
        try
        {
            return await work();
        }
        catch (AmazonS3Exception ex) when (IsMissingObject(ex))
        {
            throw new CloudObjectNotFoundException(objectPath);
        }
        catch (AmazonServiceException ex)
        {
            throw new CloudStorageException($"The cloud {what} of \"{objectPath}\" failed: {(int)ex.StatusCode} {ex.ErrorCode} {Scrubbed(ex.Message)}".TrimEnd());
        }
        catch (AmazonClientException ex)
        {
            throw new CloudStorageException($"The cloud {what} of \"{objectPath}\" failed: {Scrubbed(ex.Message)}");
        }
    });

    // "No such bucket" is a 404 too, but it is a store set up wrong, not a save that is not there.
    private static bool IsMissingObject(AmazonS3Exception ex) =>
        ex.ErrorCode == "NoSuchKey" || (ex.StatusCode == HttpStatusCode.NotFound && ex.ErrorCode != "NoSuchBucket");

    private string Scrubbed(string message)
    {
        foreach (var secret in _secrets)
            message = message.Replace(secret, "(hidden)", StringComparison.Ordinal);
        return message;
    }
}
