namespace CrudeTower.Platform.Links;

/// <summary>The addresses an opener will hand on: absolute http or https addresses only, so a setting can never start a program or open a file.</summary>
public static class LinkAddress
{
    public static bool IsAllowed(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
