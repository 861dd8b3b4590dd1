using System.Net.Http.Headers;
using System.Text;

namespace CrudeTower.Platform.Http;

/// <summary>
/// Requests over <see cref="HttpClient"/>, each run as a task on the thread pool; the handle is
/// completed from there and read by the game on its own thread. Every failure, a timeout
/// included, ends the request with an error; nothing is thrown to the caller. The headers are
/// read first; a body is read only when asked for, and never past the caller's limit, so a
/// server that sends without end costs a bounded buffer and one error.
/// </summary>
public sealed class SystemHttpClient : IHttpClient, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private const int ChunkBytes = 16 * 1024;

    private readonly HttpClient _client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    public SystemHttpClient(TimeSpan? timeout = null)
    {
        Timeout = timeout is { } value && value > TimeSpan.Zero ? value : DefaultTimeout;
    }

    /// <summary>Longest time one request may take, body included.</summary>
    public TimeSpan Timeout { get; }

    public HttpRequest Get(string url, int maxBodyBytes = IHttpClient.DefaultMaxBodyBytes) => Start(url, Math.Max(0, maxBodyBytes));

    public HttpRequest GetHeaders(string url) => Start(url, maxBodyBytes: null);

    public void Dispose() => _client.Dispose();

    private HttpRequest Start(string url, int? maxBodyBytes)
    {
        var request = new HttpRequest(url ?? "");
        if (!HttpAddress.TryParse(url, out var uri))
        {
            request.Complete(HttpResponse.Failure($"not an http or https address: '{url}'"));
            return request;
        }

        _ = Task.Run(() => RunAsync(uri, request, maxBodyBytes));
        return request;
    }

    /// <param name="maxBodyBytes">The longest body to read, or null to read none.</param>
    private async Task RunAsync(Uri uri, HttpRequest request, int? maxBodyBytes)
    {
        using var deadline = new CancellationTokenSource(Timeout);
        try
        {
            // Disposing the response without reading its body closes the connection; nothing more is read.
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var text = "";
            if (maxBodyBytes is { } max)
            {
                if (await ReadBodyAsync(response.Content, max, deadline.Token).ConfigureAwait(false) is not { } body)
                {
                    // The server answered; only its body is refused.
                    request.Complete(HttpResponse.BodyTooLong(max, new HttpResponse((int)response.StatusCode, "", HeadersOf(response), response.ReasonPhrase)));
                    return;
                }

                text = body;
            }

            request.Complete(new HttpResponse((int)response.StatusCode, text, HeadersOf(response), response.ReasonPhrase));
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            request.Complete(HttpResponse.Failure(FormattableString.Invariant($"timed out after {Timeout.TotalSeconds:0.###} s"), HttpFailure.TimedOut));
        }
        catch (HttpRequestException ex) when (ex.HttpRequestError is HttpRequestError.InvalidResponse or HttpRequestError.ResponseEnded)
        {
            // The message quotes what the server sent; the response keeps it only with its control characters escaped.
            request.Complete(HttpResponse.Failure(ex.Message, HttpFailure.InvalidResponse));
        }
        catch (Exception ex)
        {
            // The task is the boundary: whatever went wrong becomes the request's error.
            request.Complete(HttpResponse.Failure(ex.Message));
        }
    }

    /// <returns>The body as text, or null as soon as it proves longer than <paramref name="max"/> bytes.</returns>
    private static async Task<string?> ReadBodyAsync(HttpContent content, int max, CancellationToken token)
    {
        if (content.Headers.ContentLength > max)
            return null;
        using var body = new MemoryStream();
        await using (var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false))
        {
            var chunk = new byte[ChunkBytes];
            int read;
            while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > max)
                    return null;
                body.Write(chunk, 0, read);
            }
        }

        body.Position = 0;
        using var reader = new StreamReader(body, EncodingOf(content.Headers.ContentType), detectEncodingFromByteOrderMarks: true);
        return await reader.ReadToEndAsync(token).ConfigureAwait(false);
    }

    /// <summary>The charset the server named, else UTF-8 (also for a name this runtime does not know).</summary>
    private static Encoding EncodingOf(MediaTypeHeaderValue? contentType)
    {
        var charset = contentType?.CharSet?.Trim('"', ' ');
        if (string.IsNullOrEmpty(charset))
            return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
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
