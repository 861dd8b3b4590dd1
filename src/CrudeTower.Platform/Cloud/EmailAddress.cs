namespace CrudeTower.Platform.Cloud;

/// <summary>
/// The check of an e-mail address typed into the sign-in dialog: one "@", a local part of up to 64
/// of the characters an address may hold (dots neither first, last nor doubled), and a domain of at
/// least two dot-separated labels of letters, digits and inner hyphens; 254 characters at most.
/// </summary>
public static class EmailAddress
{
    public const int MaxLength = 254;

    private const string LocalSymbols = "!#$%&'*+/=?^_`{|}~-";

    /// <summary>The address as kept: trimmed of surrounding spaces and in lower case, so "Ann@X.org" and "ann@x.org" are one account.</summary>
    public static string Normalise(string address) => address.Trim().ToLowerInvariant();

    public static bool IsValid(string? address)
    {
        if (address == null || address.Length == 0 || address.Length > MaxLength)
            return false;
        var at = address.IndexOf('@');
        if (at <= 0 || at != address.LastIndexOf('@'))
            return false;
        return IsLocalPart(address[..at]) && IsDomain(address[(at + 1)..]);
    }

    private static bool IsLocalPart(string local) =>
        local.Length <= 64 && Dotted(local, part => part.All(c => char.IsLetterOrDigit(c) || LocalSymbols.Contains(c)));

    private static bool IsDomain(string domain) =>
        domain.Contains('.') && Dotted(domain, label => label.Length <= 63 && label[0] != '-' && label[^1] != '-'
            && label.All(c => char.IsLetterOrDigit(c) || c == '-'));

    // Every part between dots is non-empty (no dot first, last or doubled) and passes the check.
    private static bool Dotted(string text, Func<string, bool> part) => text.Split('.').All(p => p.Length > 0 && part(p));
}
