using CrudeTower.Platform.Http;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Platform.Network;

/// <summary>
/// The game's HTTP client and its answer to "is the network reachable?". Every request goes out
/// through the client it wraps; the answer is the outcome of the latest request sent that has
/// ended: any response, error statuses and a body too long to read included, means online; no
/// response at all (or one that is not HTTP) means offline.
/// Before a first request has ended it answers online. With the setting "forceOffline" it answers
/// offline and sends nothing: every request ends at once with an error.
/// Main thread only: requests are started and outcomes read there, polled when asked.
/// </summary>
public sealed class Reachability : IHttpClient
{
    public const string ForceOfflineSetting = "forceOffline";

    private readonly IHttpClient _network;
    private readonly List<(long Sequence, HttpRequest Request)> _outstanding = new();
    private long _sent;
    private long _latestEnded;
    private bool _online = true;

    public Reachability(IHttpClient network, bool forceOffline = false)
    {
        _network = network;
        ForcedOffline = forceOffline;
    }

    /// <summary>The setting "forceOffline" holds: no request leaves the program.</summary>
    public bool ForcedOffline { get; }

    public bool IsOnline
    {
        get
        {
            if (ForcedOffline)
                return false;
            Poll();
            return _online;
        }
    }

    /// <summary>A client over <paramref name="network"/> that keeps to the setting "forceOffline" (default off).</summary>
    public static Reachability FromSettings(IHttpClient network, GameSettings settings) =>
        new(network, settings.GetBool(ForceOfflineSetting, false));

    public HttpRequest Get(string url, int maxBodyBytes = IHttpClient.DefaultMaxBodyBytes) =>
        Send(url, () => _network.Get(url, maxBodyBytes));

    public HttpRequest GetHeaders(string url) => Send(url, () => _network.GetHeaders(url));

    private HttpRequest Send(string url, Func<HttpRequest> send)
    {
        if (ForcedOffline)
        {
            var refused = new HttpRequest(url ?? "");
            refused.Complete(HttpResponse.Failure($"offline: the setting {ForceOfflineSetting} is on"));
            return refused;
        }

        var request = send();
        // A text that is no web address fails without touching the network, so it says nothing of it.
        if (HttpAddress.TryParse(url, out _))
            _outstanding.Add((++_sent, request));
        Poll();
        return request;
    }

    private void Poll()
    {
        for (var i = 0; i < _outstanding.Count;)
        {
            var (sequence, request) = _outstanding[i];
            if (!request.IsDone)
            {
                i++;
                continue;
            }

            // An older request that ends late (a slow timeout) does not overrule a newer outcome.
            if (sequence > _latestEnded)
            {
                _latestEnded = sequence;
                _online = request.StatusCode != 0;
            }

            _outstanding.RemoveAt(i);
        }
    }
}
