using CrudeTower.Platform.Settings;

namespace CrudeTower.Platform.Cloud;

/// <summary>
/// Where the cloud copies of saves live, from the named settings: "cloudBucket" is
/// <c>folder:PATH</c> (a folder; a relative path is inside the data folder; the default is
/// <c>cloud</c> there) or <c>s3://BUCKET</c> (a bucket at "cloudEndpoint", signed with
/// "cloudAccessKey" and "cloudSecretKey"). Anything else is a <see cref="SettingsException"/>
/// at start-up, which never repeats a key.
/// </summary>
public sealed class CloudStorageSettings
{
    public const string BucketSetting = "cloudBucket";
    public const string EndpointSetting = "cloudEndpoint";
    public const string AccessKeySetting = "cloudAccessKey";
    public const string SecretKeySetting = "cloudSecretKey";

    public const string FolderPrefix = "folder:";
    public const string BucketPrefix = "s3://";
    public const string DefaultFolderName = "cloud";

    private CloudStorageSettings(string? folder, string? bucket, Uri? endpoint, string accessKey, string secretKey)
    {
        Folder = folder;
        Bucket = bucket;
        Endpoint = endpoint;
        AccessKey = accessKey;
        SecretKey = secretKey;
    }

    /// <summary>The cloud folder's full path; null for a bucket.</summary>
    public string? Folder { get; }

    /// <summary>The bucket's name; null for a folder.</summary>
    public string? Bucket { get; }

    public Uri? Endpoint { get; }

    public string AccessKey { get; }

    public string SecretKey { get; }

    public static CloudStorageSettings From(GameSettings settings)
    {
        var value = settings.GetString(BucketSetting, FolderPrefix + DefaultFolderName).Trim();
        if (value.StartsWith(FolderPrefix, StringComparison.Ordinal) && value.Length > FolderPrefix.Length)
            return new CloudStorageSettings(FolderPath(value[FolderPrefix.Length..], settings.DataDirectory), null, null, "", "");
        if (value.StartsWith(BucketPrefix, StringComparison.Ordinal) && IsBucketName(value[BucketPrefix.Length..]))
            return ForBucket(value[BucketPrefix.Length..], settings);
        throw new SettingsException($"Setting '{BucketSetting}' cannot be '{value}'; it is '{FolderPrefix}PATH' (a folder) or '{BucketPrefix}BUCKET' (a bucket name of 3 to 63 lower-case letters, digits, '.' and '-').");
    }

    /// <summary>The storage these settings name.</summary>
    public ICloudStorage Create() =>
        Folder != null ? new FolderCloudStorage(Folder) : new S3CloudStorage(Endpoint!, Bucket!, AccessKey, SecretKey);

    private static CloudStorageSettings ForBucket(string bucket, GameSettings settings)
    {
        var missing = new[] { EndpointSetting, AccessKeySetting, SecretKeySetting }.Where(name => settings.GetString(name).Length == 0).ToList();
        if (missing.Count > 0)
            throw new SettingsException($"Setting '{BucketSetting}' names a bucket, which needs the settings {string.Join(", ", missing.Select(m => $"'{m}'"))} as well.");
        var endpoint = settings.GetString(EndpointSetting);
        if (!Uri.TryCreate(endpoint, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || uri.UserInfo.Length > 0)
        {
            var secret = settings.GetString(SecretKeySetting);
            throw new SettingsException($"Setting '{EndpointSetting}' cannot be '{endpoint.Replace(secret, "(hidden)", StringComparison.Ordinal)}'; it is the store's http or https address, without a user or password.");
        }

        return new CloudStorageSettings(null, bucket, uri, settings.GetString(AccessKeySetting), settings.GetString(SecretKeySetting));
    }

    private static string FolderPath(string path, string dataDirectory)
    {
        try
        {
            return Path.GetFullPath(path, dataDirectory);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SettingsException($"Setting '{BucketSetting}' has an unusable folder '{path}': {ex.Message}");
        }
    }

    // The names any S3 store takes: 3 to 63 characters, starting and ending with a letter or digit.
    private static bool IsBucketName(string name) =>
        name.Length is >= 3 and <= 63 && LetterOrDigit(name[0]) && LetterOrDigit(name[^1])
        && name.All(c => LetterOrDigit(c) || c is '.' or '-') && !name.Contains("..", StringComparison.Ordinal);

    private static bool LetterOrDigit(char c) => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c);
}
