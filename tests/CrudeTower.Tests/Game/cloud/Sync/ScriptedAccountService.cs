using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Game.Cloud.Sync;

/// <summary>
/// An account service whose answers the test sets: the account the dialog "signs in", whether the
/// dialog is cancelled or fails, the saved account of a silent sign-in, and the user id the
/// cloud's check names. Tokens are the e-mail with a prefix; a token it did not issue is refused.
/// </summary>
public sealed class ScriptedAccountService : IAccountService
{
    private const string TokenPrefix = "token-for:";

    /// <summary>The e-mail the dialog signs in with; null cancels the dialog.</summary>
    public string? DialogEmail { get; set; } = "player@example.test";

    public bool DialogFails { get; set; }

    /// <summary>The account saved on this machine; null makes a silent sign-in fail.</summary>
    public string? SavedEmail { get; set; }

    /// <summary>The user id the cloud names for an e-mail; by default one derived from it.</summary>
    public Func<string, string> UserIdOf { get; set; } = DefaultUserId;

    public bool AuthenticationFails { get; set; }

    public int SignOuts { get; private set; }

    public int Dialogs { get; private set; }

    public int SilentSignIns { get; private set; }

    public static string DefaultUserId(string email) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(email))).ToLowerInvariant()[..32];

    public Task<SignInResult> SignInSilently()
    {
        SilentSignIns++;
        return SavedEmail == null
            ? Task.FromException<SignInResult>(new InvalidOperationException("no account is saved on this machine"))
            : Task.FromResult(Result(SavedEmail));
    }

    public Task<SignInResult> SignIn()
    {
        Dialogs++;
        if (DialogFails)
            return Task.FromException<SignInResult>(new InvalidOperationException("the dialog broke"));
        if (DialogEmail == null)
            return Task.FromCanceled<SignInResult>(new CancellationToken(canceled: true));
        SavedEmail = DialogEmail;
        return Task.FromResult(Result(DialogEmail));
    }

    public Task<string> Authenticate(string idToken, string authCode)
    {
        if (AuthenticationFails || !idToken.StartsWith(TokenPrefix, StringComparison.Ordinal))
            return Task.FromException<string>(new InvalidOperationException("the token is not one this service issued"));
        return Task.FromResult(UserIdOf(idToken[TokenPrefix.Length..]));
    }

    public void SignOut()
    {
        SignOuts++;
        SavedEmail = null;
    }

    private static SignInResult Result(string email) => new(TokenPrefix + email, "code", email);
}
