namespace CrudeTower.Platform.Http;

/// <summary>
/// The outcome of a finished request. <see cref="StatusCode"/> is 0 when no response came
/// (refused, timed out, bad address); <see cref="Error"/> is "" only on success.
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
        foreach (var (name, value) in headers ?? NoHeaders)
            table[name] = table.TryGetValue(name, out var earlier) ? $"{earlier}, {value}" : value;
        _headers = table;
        Error = Succeeded ? "" : $"HTTP {statusCode}{(string.IsNullOrEmpty(reason) ? "" : " " + reason)}";
    }

    private HttpResponse(string error)
    {
        Text = "";
        _headers = NoHeaders;
        Error = error;
    }

    private HttpResponse(HttpResponse withBody)
    {
        StatusCode = withBody.StatusCode;
        Text = "";
        _headers = withBody._headers;
        Error = withBody.Error;
    }

    public int StatusCode { get; }

    public bool Succeeded => StatusCode is >= 200 and <= 299;

    public string Text { get; }

    public string Error { get; }

    /// <summary>A request that got no response at all.</summary>
    public static HttpResponse Failure(string error) => new(error);

    /// <summary>A response refused because its body is longer than the caller would read.</summary>
    public static HttpResponse BodyTooLong(long maxBodyBytes) =>
        new(FormattableString.Invariant($"the response body is longer than {maxBodyBytes} bytes"));

    /// <summary>The same status and headers with no body, as a request for headers only sees it.</summary>
    public HttpResponse WithoutBody() => Text.Length == 0 ? this : new HttpResponse(this);

    /// <summary>The header's value, matched without regard to case; repeated headers are joined with ", "; null when absent.</summary>
    public string? GetHeader(string name) => _headers.TryGetValue(name, out var value) ? value : null;
}
