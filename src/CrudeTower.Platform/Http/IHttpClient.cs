namespace CrudeTower.Platform.Http;

/// <summary>Starts HTTP requests. A request runs in the background; its handle is polled once per frame.</summary>
public interface IHttpClient
{
    /// <summary>The longest body <see cref="Get"/> reads unless the caller says otherwise.</summary>
    public const int DefaultMaxBodyBytes = 8 * 1024 * 1024;

    /// <summary>
    /// Starts a GET of <paramref name="url"/> that reads the body as text. A body longer than
    /// <paramref name="maxBodyBytes"/> ends the request with an error as soon as that is known;
    /// no more of it is read, and the response keeps its status and headers. Never throws: a bad address or a failure ends the request with an error.
    /// </summary>
    HttpRequest Get(string url, int maxBodyBytes = DefaultMaxBodyBytes);

    /// <summary>Starts a GET whose status and headers are all the caller needs: it ends once they arrive, and no body is read.</summary>
    HttpRequest GetHeaders(string url);
}
