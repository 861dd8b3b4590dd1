namespace CrudeTower.Platform.Http;

/// <summary>Starts HTTP requests. A request runs in the background; its handle is polled once per frame.</summary>
public interface IHttpClient
{
    /// <summary>Starts a GET of <paramref name="url"/>. Never throws: a bad address or a failure ends the request with an error.</summary>
    HttpRequest Get(string url);
}
