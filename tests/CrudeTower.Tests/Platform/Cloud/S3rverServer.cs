using System.Diagnostics;
using System.Text.RegularExpressions;
using Amazon.Runtime;
using Amazon.S3;
using Amazon.S3.Model;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Platform.Cloud;

/// <summary>
/// A real S3-compatible server for one test class: the npm package s3rver (installed into
/// tests/s3rver by .ci/run) on loopback, on a port it picks, over a temporary folder, with one bucket;
/// stopped and its folder deleted when the class is done. It starts at the first use, so a class
/// whose S3 tests are skipped never needs it.
/// </summary>
public sealed partial class S3rverServer : IDisposable
{
    public const string Bucket = "crudetower-tests";

    // s3rver's built-in account.
    public const string AccessKey = "S3RVER";
    public const string SecretKey = "S3RVER";

    // Before the reason below, which reads it (static members start in the order they are written).
    private static readonly string? NodePath = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, "node"))
        .FirstOrDefault(File.Exists);

    private readonly Lazy<Process> _process;
    private readonly TempFolder _folder = new();
    private Uri? _endpoint;

    public S3rverServer() => _process = new Lazy<Process>(Start);

    /// <summary>Why the server cannot run here (no node, or the package not installed), or null when it can.</summary>
    public static string? WhyUnavailable { get; } = FindWhyUnavailable();

    /// <summary>Set in CI, where a server that cannot run is a failure rather than a skip.</summary>
    public static bool InCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    public Uri Endpoint
    {
        get
        {
            _ = _process.Value;
            return _endpoint!;
        }
    }

    public S3CloudStorage Storage(string bucket = Bucket, string accessKey = AccessKey, string secretKey = SecretKey) =>
        new(Endpoint, bucket, accessKey, secretKey);

    /// <summary>Every key in the bucket, read past the storage interface.</summary>
    public async Task<IReadOnlyList<string>> Keys()
    {
        using var client = new AmazonS3Client(new BasicAWSCredentials(AccessKey, SecretKey),
            new AmazonS3Config { ServiceURL = Endpoint.ToString(), ForcePathStyle = true, AuthenticationRegion = "us-east-1" });
        var listed = await client.ListObjectsV2Async(new ListObjectsV2Request { BucketName = Bucket });
        return (listed.S3Objects ?? []).Select(o => o.Key).ToList();
    }

    public void Dispose()
    {
        if (_process.IsValueCreated)
        {
            var process = _process.Value;
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
            process.Dispose();
        }

        _folder.Dispose();
    }

    private static string PackageFolder => Path.Combine(RepositoryRoot(), "tests", "s3rver");

    private static string ServerScript => Path.Combine(PackageFolder, "node_modules", "s3rver", "bin", "s3rver.js");

    private static string? FindWhyUnavailable()
    {
        if (NodePath == null)
            return "node is not installed (the S3 tests run s3rver on it)";
        if (!File.Exists(ServerScript))
            return $"s3rver is not installed in {PackageFolder} (.ci/run installs it with npm)";
        return null;
    }

    private Process Start()
    {
        if (WhyUnavailable is { } reason)
            throw new InvalidOperationException("The S3 test server cannot run: " + reason);
        var start = new ProcessStartInfo(NodePath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { ServerScript, "--directory", _folder.Path, "--address", "127.0.0.1", "--port", "0", "--silent", "--configure-bucket", Bucket })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("node did not start");
        var errors = process.StandardError.ReadToEndAsync();
        // Printed once the server listens: "S3rver listening on 127.0.0.1:PORT".
        var deadline = TimeSpan.FromSeconds(30);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < deadline)
        {
            var line = process.StandardOutput.ReadLineAsync();
            if (!line.Wait(deadline - watch.Elapsed) || line.Result == null)
                break;
            if (ListeningLine().Match(line.Result) is { Success: true } match)
            {
                _endpoint = new Uri($"http://127.0.0.1:{match.Groups[1].Value}/");
                _ = process.StandardOutput.ReadToEndAsync();
                return process;
            }
        }

        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit(5000);
        throw new InvalidOperationException("s3rver did not start listening: " + (errors.IsCompleted ? errors.Result : "(no output)"));
    }

    [GeneratedRegex(@"listening on [^:]+:(\d+)")]
    private static partial Regex ListeningLine();

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CrudeTower.sln")))
                return dir.FullName;
        }

        throw new InvalidOperationException("The repository root (with CrudeTower.sln) is not above " + AppContext.BaseDirectory);
    }
}
