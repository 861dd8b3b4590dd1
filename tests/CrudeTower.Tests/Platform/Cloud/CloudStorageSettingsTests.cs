/*
 * Tests how the cloud settings choose a storage backend: a folder, by default or from a "folder:"
 * value, or an S3 bucket with its endpoint and keys. The Settings helper parses a real command
 * line, and CloudStorageSettings.From reads the result. Good values are followed through to the
 * storage that Create builds; bad ones must raise a SettingsException that says what is expected
 * without showing the secret key.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Cloud;
using CrudeTower.Platform.Settings;
using CrudeTower.Tests.Platform.Settings;

namespace CrudeTower.Tests.Platform.Cloud;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters to the last test here
/// because it counts captured log lines exactly.
/// </summary>
[Collection(SettingsLogCollection.Name)]
public sealed class CloudStorageSettingsTests
{
    private const string Secret = "SECRET-d41d8cd98f00";

    /// <summary>
    /// Each entry of set becomes its own "--set name=value" pair after a fixed data folder, so
    /// relative paths resolve under /data/ct. The lookup passed last answers null to everything,
    /// leaving the arguments and json as the sources of values.
    /// </summary>
    private static GameSettings Settings(string? json, params string[] set)
    {
        var args = new List<string> { "--data-dir", "/data/ct" };
        foreach (var s in set)
            args.AddRange(["--set", s]);
        return GameSettings.Parse(args.ToArray(), json, _ => null);
    }

    [Theory]
    [InlineData(null, "/data/ct/cloud")]
    [InlineData("folder:shared/saves", "/data/ct/shared/saves")]
    [InlineData("folder:/mnt/sync/crudetower", "/mnt/sync/crudetower")]
    public void A_folder_is_the_default_and_a_relative_one_is_inside_the_data_folder(string? bucket, string folder)
    {
        // The null row adds no "--set" at all, so it tests an absent setting rather than an empty
        // one.
        var cloud = CloudStorageSettings.From(bucket == null ? Settings(null) : Settings(null, "cloudBucket=" + bucket));

        Assert.Equal(folder, cloud.Folder);
        Assert.Equal(folder, Assert.IsType<FolderCloudStorage>(cloud.Create()).Root);
    }

    [Fact]
    public void A_bucket_takes_its_store_and_keys_from_their_settings()
    {
        var cloud = CloudStorageSettings.From(Settings(null, "cloudBucket=s3://crude-saves.eu", "cloudEndpoint=https://store.example:9000", "cloudAccessKey=AK", "cloudSecretKey=" + Secret));

        // Endpoint is a Uri, which gives an empty path a slash when printed; hence the "/" after
        // 9000 that the setting lacks.
        Assert.Equal(("crude-saves.eu", "https://store.example:9000/", "AK", Secret), (cloud.Bucket, cloud.Endpoint!.ToString(), cloud.AccessKey, cloud.SecretKey));
        Assert.Null(cloud.Folder);
        using var storage = Assert.IsType<S3CloudStorage>(cloud.Create());
    }

    [Theory]
    [InlineData("ftp://saves", "'folder:PATH'")]
    [InlineData("folder:", "'folder:PATH'")]
    [InlineData("s3://", "'s3://BUCKET'")]
    [InlineData("s3://Upper-Case", "lower-case")]
    [InlineData("s3://ab", "3 to 63")]
    [InlineData("s3://saves/prefix", "'s3://BUCKET'")]
    [InlineData("s3://-saves", "'s3://BUCKET'")]
    [InlineData("saves", "'folder:PATH'")]
    public void Any_other_bucket_is_a_settings_error_that_names_the_forms(string bucket, string named)
    {
        // The endpoint and both keys are valid here, so the bucket is the only thing left to
        // object to.
        var error = Assert.Throws<SettingsException>(() => CloudStorageSettings.From(Settings(null, "cloudBucket=" + bucket, "cloudEndpoint=http://127.0.0.1:9", "cloudAccessKey=AK", "cloudSecretKey=" + Secret)));

        Assert.Contains("'cloudBucket'", error.Message);
        Assert.Contains(named, error.Message);
        Assert.DoesNotContain(Secret, error.Message);
    }

    [Theory]
    [InlineData("", "'cloudEndpoint', 'cloudAccessKey', 'cloudSecretKey'")]
    [InlineData("cloudEndpoint=http://127.0.0.1:9|cloudAccessKey=AK", "'cloudSecretKey'")]
    [InlineData("cloudEndpoint=ftp://127.0.0.1:9|cloudAccessKey=AK|cloudSecretKey=" + Secret, "http or https")]
    [InlineData("cloudEndpoint=store.example|cloudAccessKey=AK|cloudSecretKey=" + Secret, "http or https")]
    [InlineData("cloudEndpoint=https://AK:" + Secret + "@store.example|cloudAccessKey=AK|cloudSecretKey=" + Secret, "without a user or password")]
    public void A_bucket_without_a_usable_store_or_keys_is_a_settings_error_that_never_repeats_the_secret(string others, string named)
    {
        // Attribute arguments must be constants, so a row packs its settings into one string split
        // at "|". The empty row yields no entries, leaving only the bucket, and the error must
        // then list all three missing names.
        var set = new[] { "cloudBucket=s3://saves" }.Concat(others.Split('|', StringSplitOptions.RemoveEmptyEntries)).ToArray();

        var error = Assert.Throws<SettingsException>(() => CloudStorageSettings.From(Settings(null, set)));

        Assert.Contains(named, error.Message);
        Assert.DoesNotContain(Secret, error.Message);
    }

    [Fact]
    public void A_secret_key_of_the_wrong_kind_in_the_settings_file_is_logged_without_its_value()
    {
        using var log = new LogCapture();

        // A JSON array stands where a string belongs. Parsing must carry on without throwing, so
        // the parsed result is dropped and only the log is examined.
        Settings($"{{ \"cloudSecretKey\": [\"{Secret}\"] }}");

        Assert.Equal(1, log.Count(LogLevel.Error, "\"cloudSecretKey\" has the unusable value (hidden)"));
        Assert.All(log.Sink.Lines, line => Assert.DoesNotContain(Secret, line.Message));
    }
}
