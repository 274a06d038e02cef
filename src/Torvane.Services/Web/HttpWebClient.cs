using System.Net;
using Torvane.Engine.Services;

namespace Torvane.Services.Web;

/// <summary>Real requests over the network. Only a developer's tool uses them, and only to a host that is set.</summary>
public sealed class HttpWebClient(HttpMessageHandler? handler = null) : IWebClient, IDisposable
{
    /// <summary>Long enough for a slow server, short enough that a dead one is reported.</summary>
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(30);

    private const int ChunkBytes = 1 << 16;

    // Made on first use: most runs never send a request.
    private HttpClient? m_client;

    public PendingRequest Get(string address, long maxBytes) => new(Fetch(address, maxBytes));

    public void Dispose() => m_client?.Dispose();

    private HttpClient Client => m_client ??= new HttpClient(handler ?? new HttpClientHandler()) { Timeout = s_timeout };

    // Continuations stay off the game's thread: the game only polls the finished task.
    private async Task<string> Fetch(string address, long maxBytes)
    {
        // The client's own timeout ends with the headers; the body is read within the same time.
        using var deadline = new CancellationTokenSource(s_timeout);
        using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token)
            .ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
            throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");

        if (response.Content.Headers.ContentLength is { } length && length > maxBytes)
            throw new HttpRequestException($"the answer is {length} bytes, more than the {maxBytes} it may be");

        using var limited = new ByteArrayContent(await ReadUpTo(response.Content, maxBytes, deadline.Token).ConfigureAwait(false));
        limited.Headers.ContentType = response.Content.Headers.ContentType;
        return await limited.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
    }

    /// <summary>The body, read no further than the limit: a server may tell no length, or send more than it told.</summary>
    private static async Task<byte[]> ReadUpTo(HttpContent content, long maxBytes, CancellationToken token)
    {
        await using var body = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > maxBytes)
                throw new HttpRequestException($"the answer runs past {maxBytes} bytes, the most it may be");
            kept.Write(chunk, 0, read);
        }

        return kept.ToArray();
    }
}
