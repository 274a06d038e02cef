/*
 * Checks that the web client holds an answer to its byte limit, whether or not the length is told
 * in advance. `Answered` runs one GET against a handler that replies at once from memory, so no
 * network is touched, and waits for the request to end. The body comes from `OneWay`, a stream
 * that cannot seek, which keeps `StreamContent` from working out a length by itself.
 */
using System.Text;
using Torvane.Engine.Services;
using Torvane.Services.Web;

namespace Torvane.Tests.Services.Web;

public sealed class HttpWebClientTests
{
    private const string Body = "ten bytes!";

    /// <summary>
    /// Ten bytes pass a limit of 10, which is inclusive, and fail one of 9. The error differs by
    /// how the excess is noticed: from the told length, or by counting while reading.
    /// </summary>
    [Theory]
    [InlineData(true, 10, Body)]
    [InlineData(false, 10, Body)]
    [InlineData(true, 9, "the answer is 10 bytes, more than the 9 it may be")]
    [InlineData(false, 9, "the answer runs past 9 bytes, the most it may be")]
    public void An_answer_is_taken_up_to_its_limit_told_or_not(bool toldLength, long maxBytes, string outcome)
    {
        var content = new StreamContent(new OneWay(Encoding.UTF8.GetBytes(Body), endless: false));
        // The body is plain ASCII, so its count of characters is also its count of bytes.
        if (toldLength)
            content.Headers.ContentLength = Body.Length;

        var request = Answered(content, maxBytes);

        // A refused answer must leave `Text` null, or the error would not be the value compared.
        Assert.Equal(outcome, request.Text ?? request.Error);
    }

    [Fact]
    public void An_endless_answer_is_read_no_further_than_its_limit()
    {
        // This stream never reports its end, so a client that read the whole body before checking
        // would never finish.
        var request = Answered(new StreamContent(new OneWay("x"u8.ToArray(), endless: true)), 1 << 20);

        Assert.Equal("the answer runs past 1048576 bytes, the most it may be", request.Error);
    }

    private static PendingRequest Answered(HttpContent content, long maxBytes)
    {
        using var client = new HttpWebClient(new Answering(content));
        var request = client.Get("https://feed.test/page", maxBytes);
        // The request ends on its own time, so the test polls it, and the time limit turns a hang
        // into a failure. The client must stay undisposed until then.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(20)), "The request did not end.");
        return request;
    }

    private sealed class Answering(HttpContent content) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = content });
    }

    /// <summary>A body that tells no length, as a server that streams it does; an endless one repeats its bytes forever.</summary>
    private sealed class OneWay(byte[] bytes, bool endless) : Stream
    {
        private long m_position;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => m_position;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = 0;
            // Returning 0 is how a stream tells its end. Read four at a time, ten bytes come as 4,
            // 4, 2 and 0, while an endless body wraps round by the remainder and fills each
            // buffer.
            while (read < count && (endless || m_position < bytes.Length))
                buffer[offset + read++] = bytes[m_position++ % bytes.Length];
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
