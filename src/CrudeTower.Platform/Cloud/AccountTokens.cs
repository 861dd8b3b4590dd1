using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace CrudeTower.Platform.Cloud;

/// <summary>
/// Issues and checks the tokens of local sign-ins. A token is "payload.signature", both base64url:
/// the payload names the user id, the e-mail address, the expiry and the SHA-256 of the sign-in's
/// auth code, and the signature is its HMAC-SHA256 under the data folder's key. The user id comes
/// from the e-mail address alone, never from the key, so every machine signed in with one address
/// reaches the same cloud object; the key only makes tokens that no one else can.
/// </summary>
public sealed class AccountTokens
{
    /// <summary>How long a token stays good.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    /// <summary>Hex characters in a user id: 128 bits of the address's hash.</summary>
    public const int UserIdLength = 32;

    // Tokens are a few hundred characters; anything much longer is not one of ours and is not parsed.
    private const int MaxTokenLength = 4096;

    private readonly Func<byte[]> _key;
    private readonly Func<DateTime> _utcNow;

    /// <param name="key">The signing key, asked for at the first use (so a run that never signs in makes no key).</param>
    /// <param name="utcNow">The clock that stamps and expires tokens.</param>
    public AccountTokens(Func<byte[]> key, Func<DateTime> utcNow)
    {
        _key = key;
        _utcNow = utcNow;
    }

    /// <summary>The cloud user id of an address: lower-case hex, the same on every machine.</summary>
    public static string UserIdOf(string email)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes("crudetower-account\n" + EmailAddress.Normalise(email)));
        return Convert.ToHexStringLower(hash)[..UserIdLength];
    }

    /// <summary>Whether <paramref name="userId"/> has the form of a user id, so it may name a cloud object.</summary>
    public static bool IsUserId(string? userId) =>
        userId is { Length: UserIdLength } && userId.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    /// <summary>A fresh sign-in for the address: a new auth code and a token bound to it.</summary>
    public SignInResult Issue(string email)
    {
        email = EmailAddress.Normalise(email);
        var code = Base64Url(RandomNumberGenerator.GetBytes(32));
        var expires = new DateTimeOffset(DateTime.SpecifyKind(_utcNow(), DateTimeKind.Utc)).Add(Lifetime).ToUnixTimeSeconds();
        var payload = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object>
        {
            ["sub"] = UserIdOf(email),
            ["email"] = email,
            ["exp"] = expires,
            ["code"] = CodeHash(code),
        });
        var body = Base64Url(payload);
        return new SignInResult(body + "." + Base64Url(Sign(body)), code, email);
    }

    /// <summary>The user id of a token that is signed by this key, not expired, and issued with <paramref name="authCode"/>; an <see cref="InvalidAccountTokenException"/> otherwise.</summary>
    public string Verify(string idToken, string authCode)
    {
        if (string.IsNullOrEmpty(idToken) || idToken.Length > MaxTokenLength)
            throw new InvalidAccountTokenException("it is not a token");
        var dot = idToken.IndexOf('.');
        if (dot <= 0 || dot != idToken.LastIndexOf('.'))
            throw new InvalidAccountTokenException("it is not a token");
        var body = idToken[..dot];
        if (FromBase64Url(idToken[(dot + 1)..]) is not { } signature || !CryptographicOperations.FixedTimeEquals(signature, Sign(body)))
            throw new InvalidAccountTokenException("its signature does not match");

        // Signed by this key, so the payload is one that Issue wrote.
        using var payload = JsonDocument.Parse(FromBase64Url(body) ?? throw new InvalidAccountTokenException("it is not a token"));
        var root = payload.RootElement;
        var expires = DateTimeOffset.FromUnixTimeSeconds(root.GetProperty("exp").GetInt64());
        if (new DateTimeOffset(DateTime.SpecifyKind(_utcNow(), DateTimeKind.Utc)) >= expires)
            throw new InvalidAccountTokenException("it has expired");
        var given = Encoding.ASCII.GetBytes(CodeHash(authCode ?? ""));
        if (!CryptographicOperations.FixedTimeEquals(given, Encoding.ASCII.GetBytes(root.GetProperty("code").GetString() ?? "")))
            throw new InvalidAccountTokenException("the auth code is not the one it was issued with");
        var userId = root.GetProperty("sub").GetString();
        return IsUserId(userId) ? userId! : throw new InvalidAccountTokenException("it names no user");
    }

    private byte[] Sign(string body) => HMACSHA256.HashData(_key(), Encoding.ASCII.GetBytes(body));

    private static string CodeHash(string code) => Base64Url(SHA256.HashData(Encoding.UTF8.GetBytes(code)));

    private static string Base64Url(byte[] bytes) => System.Buffers.Text.Base64Url.EncodeToString(bytes);

    private static byte[]? FromBase64Url(string text)
    {
        try
        {
            return text.Length == 0 ? null : System.Buffers.Text.Base64Url.DecodeFromChars(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
