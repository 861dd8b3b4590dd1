using CrudeTower.Platform.Logging;

namespace CrudeTower.Platform.Http;

/// <summary>
/// The outcome of a finished request. <see cref="StatusCode"/> is 0 when no response came
/// (refused, timed out, bad address); <see cref="Error"/> is "" only on success. Everything here
/// that a server chose (the reason phrase, header values, its words in an error) has its control
/// characters written as escapes, so it can be logged or printed as it is; the body is left as it came.
/// </summary>
public sealed class HttpResponse
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    private readonly IReadOnlyDictionary<string, string> _headers;

    /// <summary>A response that arrived; a status outside 200-299 is a failure that still carries its body and headers.</summary>
    public HttpResponse(int statusCode, string text, IEnumerable<KeyValuePair<string, string>>? headers = null, string? reason = null)
    {
        StatusCode = statusCode;
        Text = text;
        var table = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, raw) in headers ?? NoHeaders)
        {
            var value = PrintableText.Of(raw);
            table[name] = table.TryGetValue(name, out var earlier) ? $"{earlier}, {value}" : value;
        }

        _headers = table;
        var ok = statusCode is >= 200 and <= 299;
        FailureKind = ok ? HttpFailure.None : HttpFailure.Status;
        Error = ok ? "" : $"HTTP {statusCode}{(string.IsNullOrEmpty(reason) ? "" : " " + PrintableText.Of(reason))}";
    }

    private HttpResponse(string error, HttpFailure failure)
    {
        Text = "";
        _headers = NoHeaders;
        Error = PrintableText.Of(error);
        FailureKind = failure;
    }

    private HttpResponse(HttpResponse withHeaders, string error, HttpFailure failure)
    {
        StatusCode = withHeaders.StatusCode;
        Text = "";
        _headers = withHeaders._headers;
        Error = error;
        FailureKind = failure;
    }

    public int StatusCode { get; }

    public bool Succeeded => FailureKind == HttpFailure.None;

    public string Text { get; }

    public string Error { get; }

    public HttpFailure FailureKind { get; }

    /// <summary>A request that got no HTTP response: <paramref name="failure"/> says why (by default, nothing answered).</summary>
    public static HttpResponse Failure(string error, HttpFailure failure = HttpFailure.NoResponse) => new(error, failure);

    /// <summary>
    /// A response whose body is refused because it is longer than the caller would read. The server
    /// did answer: the status and headers of <paramref name="response"/> stay, and its body is dropped.
    /// </summary>
    public static HttpResponse BodyTooLong(long maxBodyBytes, HttpResponse response) =>
        new(response, FormattableString.Invariant($"the response body is longer than {maxBodyBytes} bytes"), HttpFailure.BodyTooLong);

    /// <summary>The same status and headers with no body, as a request for headers only sees it.</summary>
    public HttpResponse WithoutBody() => Text.Length == 0 ? this : new HttpResponse(this, Error, FailureKind);

    /// <summary>The header's value, matched without regard to case; repeated headers are joined with ", "; null when absent.</summary>
    public string? GetHeader(string name) => _headers.TryGetValue(name, out var value) ? value : null;
}
