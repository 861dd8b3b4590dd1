using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Time;

namespace CrudeTower.Platform.Cloud;

/// <summary>
/// The account on this machine: the interactive sign-in asks for an e-mail address in a card over
/// the game (<see cref="SignInCard"/>) and keeps it beside the save, the silent sign-in reuses the
/// kept one, and each sign-in yields a token signed with the data folder's key, which the cloud
/// step verifies (<see cref="AccountTokens"/>) before it trusts the user id in it.
/// </summary>
public sealed class LocalAccountService : IAccountService
{
    public const string Category = AccountFiles.Category;

    private readonly GameObject _root;
    private readonly AccountFiles _files;
    private readonly AccountTokens _tokens;
    private SignInCard? _card;

    /// <param name="scene">The scene the sign-in card is drawn in.</param>
    /// <param name="dataFolder">Where the account and its key are kept (the save's folder).</param>
    /// <param name="clock">The clock that stamps and expires the tokens.</param>
    public LocalAccountService(Scene scene, string dataFolder, IDeviceClock clock)
    {
        _root = scene.CreateObject("LocalAccount");
        _files = new AccountFiles(dataFolder);
        _tokens = new AccountTokens(_files.Key, () => clock.UtcNow);
    }

    /// <summary>The sign-in card while it asks, else null.</summary>
    public SignInCard? ShownCard => _card is { IsAsking: true } ? _card : null;

    public Task<SignInResult> SignInSilently()
    {
        try
        {
            if (_files.ReadAccount() is not { } email)
                return Task.FromException<SignInResult>(new InvalidOperationException("No account is kept on this machine; sign in first."));
            return Task.FromResult(_tokens.Issue(email));
        }
        catch (Exception ex)
        {
            return Task.FromException<SignInResult>(ex);
        }
    }

    public Task<SignInResult> SignIn()
    {
        if (ShownCard != null)
            return Task.FromException<SignInResult>(new InvalidOperationException("The sign-in card is already asking."));
        // A card in an unloaded scene would never be seen, and the sign-in would wait for ever.
        if (_root.IsDestroyed)
            return Task.FromException<SignInResult>(new InvalidOperationException("The scene of the sign-in card is gone; the account service is made again for the scene now shown."));
        var done = new TaskCompletionSource<SignInResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        _card ??= SignInCard.Create(_root);
        _card.Ask(email =>
        {
            if (email == null)
            {
                done.TrySetCanceled();
                return;
            }

            try
            {
                var result = _tokens.Issue(email);
                Keep(email);
                done.TrySetResult(result);
            }
            catch (Exception ex)
            {
                done.TrySetException(ex);
            }
        });
        return done.Task;
    }

    public Task<string> Authenticate(string idToken, string authCode)
    {
        try
        {
            return Task.FromResult(_tokens.Verify(idToken, authCode));
        }
        catch (Exception ex)
        {
            return Task.FromException<string>(ex);
        }
    }

    public void SignOut()
    {
        try
        {
            _files.ForgetAccount();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, "Cannot forget the kept account; the next launch may sign in with it again", ex);
        }
    }

    // This run is signed in whatever happens; a failure to keep the address only costs the next silent sign-in.
    private void Keep(string email)
    {
        try
        {
            _files.SaveAccount(email);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, "Cannot keep the signed-in account; the next launch will not sign in by itself", ex);
        }
    }
}
