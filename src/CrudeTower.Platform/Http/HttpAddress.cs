using System.Diagnostics.CodeAnalysis;

namespace CrudeTower.Platform.Http;

/// <summary>Which texts are addresses a request can be sent to: absolute http or https addresses.</summary>
public static class HttpAddress
{
    public static bool TryParse(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return true;
        uri = null;
        return false;
    }
}
