namespace CrudeTower.Platform.Http;

/// <summary>
/// Handle of one request, filled in from a background task and read on the main thread.
/// Until <see cref="IsDone"/> every other member reads as a failure with no text.
/// </summary>
public sealed class HttpRequest
{
    private static readonly HttpResponse Pending = HttpResponse.Failure("");

    private HttpResponse? _response;

    public HttpRequest(string url)
    {
        Url = url;
    }

    public string Url { get; }

    public bool IsDone => Volatile.Read(ref _response) != null;

    public bool Succeeded => Response.Succeeded;

    public string Text => Response.Text;

    public int StatusCode => Response.StatusCode;

    public string Error => Response.Error;

    /// <summary>What kind of failure ended the request; <see cref="HttpFailure.NoResponse"/> while it runs.</summary>
    public HttpFailure FailureKind => Response.FailureKind;

    private HttpResponse Response => Volatile.Read(ref _response) ?? Pending;

    public string? GetHeader(string name) => Response.GetHeader(name);

    /// <summary>Ends the request; later calls are ignored, so the first outcome stands.</summary>
    public void Complete(HttpResponse response) => Interlocked.CompareExchange(ref _response, response, null);
}
