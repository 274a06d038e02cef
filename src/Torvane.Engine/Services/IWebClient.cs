namespace Torvane.Engine.Services;

/// <summary>Reads texts from web servers. A request runs beside the game, and scripts poll it.</summary>
public interface IWebClient
{
    /// <summary>Starts a GET of the address, with no body and no extra headers.</summary>
    /// <param name="maxBytes">An answer longer than this fails, and what lies past it is never read.</param>
    PendingRequest Get(string address, long maxBytes);
}
