using System.Net;
using Torvane.Engine.Services;

namespace Torvane.Services.Web;

/// <summary>Real requests over the network. Only a developer's tool uses them, and only to a host that is set.</summary>
public sealed class HttpWebClient(HttpMessageHandler? handler = null) : IWebClient, IDisposable
{
    /// <summary>Long enough for a slow server, short enough that a dead one is reported.</summary>
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(30);

    // Made on first use: most runs never send a request.
    private HttpClient? m_client;

    public PendingRequest Get(string address) => new(Fetch(address));

    public void Dispose() => m_client?.Dispose();

    private HttpClient Client => m_client ??= new HttpClient(handler ?? new HttpClientHandler()) { Timeout = s_timeout };

    // Continuations stay off the game's thread: the game only polls the finished task.
    private async Task<string> Fetch(string address)
    {
        using var response = await Client.GetAsync(address).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
            throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");

        return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
    }
}
