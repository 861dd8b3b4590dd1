namespace CrudeTower.Platform.Cloud;

/// <summary>A sign-in's token or code did not pass the check: forged, altered, expired, or not of this account's code. The message never holds the token.</summary>
public sealed class InvalidAccountTokenException : Exception
{
    public InvalidAccountTokenException(string reason)
        : base("The sign-in token is refused: " + reason + ".")
    {
    }
}
