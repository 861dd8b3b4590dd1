namespace CrudeTower.Platform.Http;

/// <summary>
/// An HTTP client for tests: answers from scripted responses, by exact address. An address
/// with no script fails. With <see cref="HoldResponses"/> set, requests stay pending until
/// <see cref="ReleaseHeld"/>, so a test can step frames while a request is out.
/// </summary>
public sealed class FakeHttpClient : IHttpClient
{
    private readonly Dictionary<string, HttpResponse> _scripts = new(StringComparer.Ordinal);
    private readonly List<(HttpRequest Request, Func<HttpResponse, HttpResponse> Read)> _held = new();
    private readonly List<string> _requested = new();

    public bool HoldResponses { get; set; }

    /// <summary>Every address asked for, in order.</summary>
    public IReadOnlyList<string> RequestedUrls => _requested;

    public void Respond(string url, int statusCode, string text, params (string Name, string Value)[] headers) =>
        _scripts[url] = new HttpResponse(statusCode, text, headers.Select(h => new KeyValuePair<string, string>(h.Name, h.Value)));

    public void Fail(string url, string error) => _scripts[url] = HttpResponse.Failure(error);

    public HttpRequest Get(string url, int maxBodyBytes = IHttpClient.DefaultMaxBodyBytes) => Start(url, response =>
        System.Text.Encoding.UTF8.GetByteCount(response.Text) > maxBodyBytes ? HttpResponse.BodyTooLong(maxBodyBytes, response) : response);

    public HttpRequest GetHeaders(string url) => Start(url, response => response.WithoutBody());

    /// <summary>Answers every held request from the scripts as they are now.</summary>
    public void ReleaseHeld()
    {
        foreach (var (request, read) in _held)
            Answer(request, read);
        _held.Clear();
    }

    private HttpRequest Start(string url, Func<HttpResponse, HttpResponse> read)
    {
        _requested.Add(url);
        var request = new HttpRequest(url);
        if (HoldResponses)
            _held.Add((request, read));
        else
            Answer(request, read);
        return request;
    }

    private void Answer(HttpRequest request, Func<HttpResponse, HttpResponse> read) =>
        request.Complete(_scripts.TryGetValue(request.Url, out var response)
            ? read(response)
            : HttpResponse.Failure($"no scripted response for '{request.Url}'"));
}
