using System.Security.Cryptography;
using System.Text;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Files;

namespace CrudeTower.Platform.Cloud;

/// <summary>
/// The local account's two files beside the save: the signed-in e-mail address, and the key that
/// signs its tokens (32 random bytes, made once per data folder, readable by the owner only, never
/// logged). Both are replaced whole through a temporary file and a rename.
/// </summary>
public sealed class AccountFiles
{
    public const string Category = "Account";
    public const string AccountFileName = "cloud-account.txt";
    public const string KeyFileName = "cloud-account.key";
    public const int KeyBytes = 32;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly object _keyLock = new();
    private byte[]? _key;

    public AccountFiles(string dataFolder) => Folder = Path.GetFullPath(dataFolder);

    public string Folder { get; }

    public string KeyPath => Path.Combine(Folder, KeyFileName);

    private string AccountPath => Path.Combine(Folder, AccountFileName);

    /// <summary>The saved address, or null when there is none (or what is saved is not an address).</summary>
    public string? ReadAccount()
    {
        try
        {
            if (!File.Exists(AccountPath) || FolderLinks.LeadsOutside(Folder, AccountPath, out _))
                return null;
            var info = new FileInfo(AccountPath);
            if (info.Length > EmailAddress.MaxLength + 16)
                return null;
            var email = EmailAddress.Normalise(File.ReadAllText(AccountPath, Encoding.UTF8));
            if (EmailAddress.IsValid(email))
                return email;
            Log.Warning(Category, $"The saved account in '{AccountPath}' is not an e-mail address; it is ignored");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Category, $"Cannot read the saved account '{AccountPath}': {ex.Message}");
            return null;
        }
    }

    public void SaveAccount(string email)
    {
        Directory.CreateDirectory(Folder);
        AtomicFile.WriteBytes(AccountPath, new UTF8Encoding(false).GetBytes(EmailAddress.Normalise(email) + "\n"));
    }

    public void ForgetAccount() => File.Delete(AccountPath);

    /// <summary>The signing key: read from its file, or made and kept there the first time.</summary>
    public byte[] Key()
    {
        lock (_keyLock)
            return _key ??= LoadOrCreateKey();
    }

    private byte[] LoadOrCreateKey()
    {
        var path = KeyPath;
        if (File.Exists(path) && !FolderLinks.LeadsOutside(Folder, path, out _))
        {
            var key = File.ReadAllBytes(path);
            if (key.Length == KeyBytes)
            {
                KeepOwnerOnly(path);
                return key;
            }

            Log.Warning(Category, $"The account key '{path}' is not {KeyBytes} bytes long; a new key replaces it, and tokens signed before no longer pass");
        }

        var fresh = RandomNumberGenerator.GetBytes(KeyBytes);
        Directory.CreateDirectory(Folder);
        AtomicFile.WriteBytes(path, fresh, OwnerOnly);
        return fresh;
    }

    // A key file copied in with wider permissions is narrowed again.
    private static void KeepOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        if ((File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(path, OwnerOnly);
    }
}
