namespace CrudeTower.Platform.Http;

/// <summary>What kind of failure ended a request, so that a failure repeated at every retry can be told apart from a new one.</summary>
public enum HttpFailure
{
    /// <summary>The request succeeded.</summary>
    None,

    /// <summary>No server answered: a bad address, no route or name, a refused connection, the setting to stay offline.</summary>
    NoResponse,

    /// <summary>No answer came in time.</summary>
    TimedOut,

    /// <summary>Something answered, but not in HTTP: a broken status line or headers, a reply cut short.</summary>
    InvalidResponse,

    /// <summary>A response with a status outside 200-299.</summary>
    Status,

    /// <summary>A response whose body is longer than the caller would read; its status and headers were kept.</summary>
    BodyTooLong,
}
