namespace CrudeTower.Platform.Cloud;

/// <summary>
/// The player's account and the cloud's check of it. Every call returns at once with a task that
/// the game polls once per frame: completed, faulted, or cancelled (the player closed the dialog).
/// </summary>
public interface IAccountService
{
    /// <summary>Signs in with the account saved on this machine; faults when there is none.</summary>
    Task<SignInResult> SignInSilently();

    /// <summary>Asks the player for the account (a small dialog over the game); cancelled when the player backs out.</summary>
    Task<SignInResult> SignIn();

    /// <summary>
    /// Verifies the token and code of a sign-in and yields the cloud user id; faults on a forged,
    /// altered or expired token. The only source of a user id that may name a cloud object.
    /// </summary>
    Task<string> Authenticate(string idToken, string authCode);

    /// <summary>Forgets the saved account, so the next silent sign-in fails.</summary>
    void SignOut();
}
