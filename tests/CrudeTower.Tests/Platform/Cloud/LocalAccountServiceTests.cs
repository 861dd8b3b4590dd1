/*
 * Tests the local account service: signing in yields an id token and an auth code, and
 * Authenticate checks the pair and returns the user id. AccountTestKit builds a service over a
 * data folder, so kits on two folders act as separate installations, while a second kit on the
 * same folder acts as a later launch. Expiry is tested by moving the kit's manual clock, and the
 * key file is inspected directly on disk.
 */
using System.Runtime.Versioning;
using System.Text;
using System.Text.Json.Nodes;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Platform.Cloud;

/// <summary>The local account's tokens and the files it keeps beside the save.</summary>
public sealed class LocalAccountServiceTests : IDisposable
{
    private readonly TempFolder _first = new();
    private readonly TempFolder _second = new();

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    [Fact]
    public async Task A_good_token_verifies_to_the_addresss_user_id_which_another_data_folder_reaches_too()
    {
        var first = new AccountTestKit(_first.Path);
        var second = new AccountTestKit(_second.Path);

        var signedIn = first.SignInAs("Ann.Oil@Example.org");
        // Differs from the first address in letter case and surrounding spaces, both of which must
        // be normalised away for the two ids to match.
        var elsewhere = second.SignInAs("  ann.oil@example.ORG ");

        var id = await first.Service.Authenticate(signedIn.IdToken, signedIn.AuthCode);
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The two folders hold different keys, so equal ids show that the id depends on the
        // address and not on the key.
        Assert.Equal(id, await second.Service.Authenticate(elsewhere.IdToken, elsewhere.AuthCode));
        Assert.Equal("ann.oil@example.org", signedIn.Email);
        var bob = first.SignInAs("bob@example.org");
        Assert.NotEqual(id, await first.Service.Authenticate(bob.IdToken, bob.AuthCode));
        // Each folder has its own key, so a token is good only where it was made.
        await Assert.ThrowsAsync<InvalidAccountTokenException>(() => second.Service.Authenticate(signedIn.IdToken, signedIn.AuthCode));
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test below. "very long" has no arm of its own
    /// and takes the last one, so a new name needs its own arm or it repeats that case.
    /// </summary>
    public static TheoryData<string> Tamperings => new()
    {
        "forged signature", "signature cut short", "altered payload", "wrong auth code", "expired", "empty", "not a token", "three parts", "very long",
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public async Task A_forged_altered_or_expired_token_or_a_wrong_code_is_refused(string tampering)
    {
        var kit = new AccountTestKit(_first.Path);
        var good = kit.SignInAs("ann@example.org");
        // A second sign-in to the same account supplies an auth code that is genuine but belongs
        // to another token, for the "wrong auth code" case.
        var other = await kit.Service.SignInSilently();
        var (payload, signature) = (good.IdToken.Split('.')[0], good.IdToken.Split('.')[1]);

        // Each arm spoils one thing and keeps the rest valid, so a refusal points to one check.
        // The altered payload, for instance, is well formed and names another user's id, but still
        // carries the signature of the old payload. The "expired" arm changes nothing, as the
        // clock does that afterwards.
        var (token, code) = tampering switch
        {
            "forged signature" => (payload + "." + System.Buffers.Text.Base64Url.EncodeToString(new byte[32]), good.AuthCode),
            "signature cut short" => (payload + "." + signature[..^2], good.AuthCode),
            "altered payload" => (Altered(payload, "sub", AccountTokens.UserIdOf("mallory@example.org")) + "." + signature, good.AuthCode),
            "wrong auth code" => (good.IdToken, other.AuthCode),
            "expired" => (good.IdToken, good.AuthCode),
            "empty" => ("", good.AuthCode),
            "not a token" => ("ann@example.org", good.AuthCode),
            "three parts" => (good.IdToken + "." + signature, good.AuthCode),
            _ => (payload + new string('A', 100_000) + "." + signature, good.AuthCode),
        };
        // Must run after the sign-in, which fixes the token's start, and before Authenticate.
        if (tampering == "expired")
            kit.Host.ManualClock.Advance(AccountTokens.Lifetime);

        var refused = await Assert.ThrowsAsync<InvalidAccountTokenException>(() => kit.Service.Authenticate(token, code));
        Assert.DoesNotContain(signature, refused.Message);
    }

    [Fact]
    public async Task A_token_is_good_until_its_lifetime_is_over()
    {
        var kit = new AccountTestKit(_first.Path);
        var good = kit.SignInAs("ann@example.org");

        // Two seconds before the end the token is still good; two more bring the clock to exactly
        // Lifetime, where it is refused. The end is therefore exclusive.
        kit.Host.ManualClock.Advance(AccountTokens.Lifetime - TimeSpan.FromSeconds(2));
        Assert.Equal(AccountTokens.UserIdOf("ann@example.org"), await kit.Service.Authenticate(good.IdToken, good.AuthCode));
        kit.Host.ManualClock.Advance(TimeSpan.FromSeconds(2));
        await Assert.ThrowsAsync<InvalidAccountTokenException>(() => kit.Service.Authenticate(good.IdToken, good.AuthCode));
    }

    [Fact]
    public async Task The_silent_sign_in_reuses_the_kept_account_until_sign_out()
    {
        var kit = new AccountTestKit(_first.Path);
        // IsFaulted is read without awaiting, so the service must return a task that has already
        // failed when no account is kept.
        Assert.True(kit.Service.SignInSilently().IsFaulted);
        kit.SignInAs("ann@example.org");

        // A later launch over the same folder: the same account, and the same key to check its tokens.
        var later = new AccountTestKit(_first.Path);
        var silent = await later.Service.SignInSilently();
        Assert.Equal("ann@example.org", silent.Email);
        // The earlier kit checks a token made by the later one, which works only if both use the
        // key kept in the folder.
        Assert.Equal(AccountTokens.UserIdOf("ann@example.org"), await kit.Service.Authenticate(silent.IdToken, silent.AuthCode));

        later.Service.SignOut();
        Assert.True(later.Service.SignInSilently().IsFaulted);
        // A fresh kit shows that signing out removed the account from the folder and not just from
        // the memory of one service.
        Assert.True(new AccountTestKit(_first.Path).Service.SignInSilently().IsFaulted);
    }

    /// <summary>
    /// SupportedOSPlatform only informs the platform analyzer about the Unix file mode calls; it
    /// does not skip the test elsewhere.
    /// </summary>
    [Fact]
    [SupportedOSPlatform("linux")]
    public async Task The_key_is_32_random_bytes_made_once_readable_by_the_owner_only_and_never_logged()
    {
        // Capture starts before the first kit, so lines logged while the key is being made are
        // searched too.
        using var log = new LogCapture();
        var kit = new AccountTestKit(_first.Path);
        kit.SignInAs("ann@example.org");
        var keyPath = Path.Combine(_first.Path, AccountFiles.KeyFileName);
        var key = File.ReadAllBytes(keyPath);
        // A second launch over the same folder must load the key; the comparison with the bytes
        // read above fails if it makes a new one.
        await new AccountTestKit(_first.Path).Service.SignInSilently();
        new AccountTestKit(_second.Path).SignInAs("ann@example.org");

        Assert.Equal(AccountFiles.KeyBytes, key.Length);
        Assert.Equal(key, File.ReadAllBytes(keyPath));
        Assert.NotEqual(key, File.ReadAllBytes(Path.Combine(_second.Path, AccountFiles.KeyFileName)));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyPath));
        // The key could leak in several spellings, so each log line is searched for upper and
        // lower hex, Base64 and Base64Url.
        var shown = new[] { Convert.ToHexString(key), Convert.ToHexStringLower(key), Convert.ToBase64String(key), System.Buffers.Text.Base64Url.EncodeToString(key) };
        Assert.All(log.Sink.Lines, line => Assert.All(shown, k => Assert.DoesNotContain(k, line.Message)));
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public async Task A_key_file_of_the_wrong_length_is_replaced_with_a_warning_and_one_opened_up_is_narrowed()
    {
        var keyPath = Path.Combine(_first.Path, AccountFiles.KeyFileName);
        // Three bytes are planted before any kit exists, so the service meets a bad key on first
        // use.
        File.WriteAllBytes(keyPath, [1, 2, 3]);
        using var log = new LogCapture();

        var kit = new AccountTestKit(_first.Path);
        var signedIn = kit.SignInAs("ann@example.org");

        Assert.Equal(AccountFiles.KeyBytes, File.ReadAllBytes(keyPath).Length);
        Assert.Equal(1, log.Count(CrudeTower.Engine.Diagnostics.LogLevel.Warning, keyPath, "not 32 bytes"));
        // Opens the file to mode 644, readable by everyone, while leaving its bytes alone.
        File.SetUnixFileMode(keyPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var later = new AccountTestKit(_first.Path);
        // The token signed earlier still verifies, so loose permissions are corrected without
        // replacing the key, unlike a wrong length.
        Assert.NotNull(await later.Service.Authenticate(signedIn.IdToken, signedIn.AuthCode));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyPath));
    }

    /// <summary>
    /// Decodes the Base64Url payload, sets one JSON member and encodes it again. The result parses
    /// like a real payload, which leaves the mismatch with the signature as the reason to refuse
    /// it.
    /// </summary>
    private static string Altered(string payload, string member, string value)
    {
        var json = JsonNode.Parse(Encoding.UTF8.GetString(System.Buffers.Text.Base64Url.DecodeFromChars(payload)))!;
        json[member] = value;
        return System.Buffers.Text.Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json.ToJsonString()));
    }
}
