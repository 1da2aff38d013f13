namespace Plumvale.Engine;

/// <summary>Downloads over http and https; each request finishes on the main thread, at the start of a frame.</summary>
public interface IWebRequests
{
    /// <summary>Starts a GET of at most <paramref name="maxBytes"/>; an address that may not be fetched fails at once.</summary>
    WebRequest Get(string url, int maxBytes);
}
