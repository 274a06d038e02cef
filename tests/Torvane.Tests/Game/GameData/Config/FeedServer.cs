/*
 * Serves canned answers to real HTTPS requests, so that the configuration code is tested with its
 * actual web client. The constructor opens the listener and starts Serve, which accepts
 * connections until Dispose and hands each to its own Answer task. Answer reads the request head,
 * records the path, asks the delegate for a status and body, and writes one response before
 * closing. Client and Host give a test what it needs to reach the server.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Torvane.Services.Web;

namespace Torvane.Tests.Game.GameData.Config;

/// <summary>
/// A spreadsheet feed on loopback, over TLS with a certificate of its own. It answers each request by its path, and
/// can also close the connection without a word.
/// </summary>
public sealed class FeedServer : IDisposable
{
    /// <summary>An answer that is no answer: the connection is closed at once.</summary>
    public const int Hangs = -1;

    /// <summary>
    /// Port 0 lets the system pick a free port. The real number is known only after Start, so Host
    /// reads it from the listener.
    /// </summary>
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 m_certificate = MakeCertificate();
    /// <summary>
    /// Called from the connection tasks, not from the test's thread, and possibly for several
    /// requests at once.
    /// </summary>
    private readonly Func<string, (int Status, string Body)> m_answer;
    private readonly CancellationTokenSource m_stop = new();

    public FeedServer(Func<string, (int Status, string Body)> answer)
    {
        m_answer = answer;
        m_listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The host setting that points at this server.</summary>
    public string Host => $"127.0.0.1:{((IPEndPoint)m_listener.LocalEndpoint).Port}";

    /// <summary>The paths asked for so far.</summary>
    public List<string> Paths { get; } = [];

    /// <summary>A client that trusts this server's certificate and no other that fails the usual checks.</summary>
    public HttpWebClient Client() => new(new HttpClientHandler
    {
        ServerCertificateCustomValidationCallback = (_, certificate, _, errors) =>
            errors == SslPolicyErrors.None || certificate?.Thumbprint == m_certificate.Thumbprint,
    });

    public void Dispose()
    {
        // Cancelling comes first, so that when the pending accept fails, the filter in Serve sees
        // the stop and ends the loop quietly.
        m_stop.Cancel();
        m_listener.Stop();
        m_certificate.Dispose();
    }

    private async Task Serve()
    {
        while (!m_stop.IsCancellationRequested)
        {
            try
            {
                var connection = await m_listener.AcceptTcpClientAsync(m_stop.Token);
                // Not awaited, so a slow connection does not keep the next one from being
                // accepted.
                _ = Task.Run(() => Answer(connection));
            }
            catch (Exception) when (m_stop.IsCancellationRequested)
            {
                return;
            }
        }
    }

    private async Task Answer(TcpClient connection)
    {
        using (connection)
        await using (var stream = new SslStream(connection.GetStream()))
        {
            await stream.AuthenticateAsServerAsync(m_certificate);
            // The request line reads like GET /path?query HTTP/1.1, so the second piece is the
            // path with its query.
            var path = (await ReadHead(stream)).Split(' ')[1];
            // Connections are answered in parallel and a List does not support concurrent adds.
            // The path is recorded before the answer is chosen, so a request that is then cut off
            // counts too.
            lock (Paths)
                Paths.Add(path);

            var (status, body) = m_answer(path);
            if (status == Hangs)
                return;

            // Content-Length counts bytes, not characters, so the body is encoded before the head
            // is written.
            var content = Encoding.UTF8.GetBytes(body);
            var head = $"HTTP/1.1 {status} Status\r\nContent-Type: text/javascript\r\nContent-Length: {content.Length}\r\n" +
                "Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(content);
        }
    }

    private static async Task<string> ReadHead(Stream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        // Reads single bytes up to the blank line that ends the head, or to the end of the stream.
        // A request body is not read.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(buffer) == 1)
            head.Append((char)buffer[0]);
        return head.ToString();
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        // The client connects by IP address, so the certificate has to name that address for the
        // host name check.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Starting a day back leaves room for clock differences.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Exporting and loading again gives a certificate that carries its own private key, so
        // both key and made can be disposed on return.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }
}
