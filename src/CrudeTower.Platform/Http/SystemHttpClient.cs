namespace CrudeTower.Platform.Http;

/// <summary>
/// Requests over <see cref="HttpClient"/>, each run as a task on the thread pool; the handle is
/// completed from there and read by the game on its own thread. Every failure, a timeout
/// included, ends the request with an error; nothing is thrown to the caller.
/// </summary>
public sealed class SystemHttpClient : IHttpClient, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient _client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    public SystemHttpClient(TimeSpan? timeout = null)
    {
        Timeout = timeout is { } value && value > TimeSpan.Zero ? value : DefaultTimeout;
    }

    /// <summary>Longest time one request may take, body included.</summary>
    public TimeSpan Timeout { get; }

    public HttpRequest Get(string url)
    {
        var request = new HttpRequest(url ?? "");
        if (!HttpAddress.TryParse(url, out var uri))
        {
            request.Complete(HttpResponse.Failure($"not an http or https address: '{url}'"));
            return request;
        }

        _ = Task.Run(() => RunAsync(uri, request));
        return request;
    }

    public void Dispose() => _client.Dispose();

    private async Task RunAsync(Uri uri, HttpRequest request)
    {
        using var deadline = new CancellationTokenSource(Timeout);
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            request.Complete(new HttpResponse((int)response.StatusCode, text, HeadersOf(response), response.ReasonPhrase));
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            request.Complete(HttpResponse.Failure(FormattableString.Invariant($"timed out after {Timeout.TotalSeconds:0.###} s")));
        }
        catch (Exception ex)
        {
            // The task is the boundary: whatever went wrong becomes the request's error.
            request.Complete(HttpResponse.Failure(ex.Message));
        }
    }

    private static IEnumerable<KeyValuePair<string, string>> HeadersOf(HttpResponseMessage response)
    {
        // Unvalidated: a malformed header is passed on as text instead of failing the request.
        foreach (var header in response.Headers.NonValidated)
            yield return new KeyValuePair<string, string>(header.Key, header.Value.ToString());
        foreach (var header in response.Content.Headers.NonValidated)
            yield return new KeyValuePair<string, string>(header.Key, header.Value.ToString());
    }
}
