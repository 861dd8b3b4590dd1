namespace CrudeTower.Platform.Cloud;

/// <summary>What a finished account sign-in yields: the signed id token, a one-time auth code and the account's e-mail address.</summary>
public sealed record SignInResult(string IdToken, string AuthCode, string Email);
