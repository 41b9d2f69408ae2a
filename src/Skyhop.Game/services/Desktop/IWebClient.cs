namespace Skyhop.Game.Desktop;

/// <summary>The answer to a GET: the status code and body, or what went wrong (then the status is 0).</summary>
public sealed record WebResponse(int StatusCode, byte[] Body, string? Error)
{
    public bool Succeeded => Error == null && StatusCode == 200;
}

/// <summary>Fetches web addresses without blocking the caller; each request has a time-out and a size limit.</summary>
public interface IWebClient
{
    /// <summary>Never throws: every failure comes back as a response with its error.</summary>
    Task<WebResponse> GetAsync(string url, long maxBytes);
}
