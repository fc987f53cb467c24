/*
 * The constructor starts listening and runs an accept loop, which gives each connection its own
 * task. That task reads a request, stores it in Requests, then takes the next queued reply or the
 * default one, and repeats until the client closes or a reply says to drop. Replies are queued for
 * the peer as a whole, not per connection, so with parallel requests the order of arrival decides
 * who gets which.
 */
using System.Globalization;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Plotvale.Tests.Support;

/// <summary>
/// A bare HTTP/1.1 peer on 127.0.0.1 that records each request as it came over the wire (header order
/// included) and answers with queued replies, or drops the connection. Kestrel cannot show header order.
/// </summary>
public sealed class RawHttpPeer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Reply> _replies = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public RawHttpPeer()
    {
        // Must come before the accept loop and before BaseAddress is read, since port 0 becomes a
        // real port number only here.
        _listener.Start();
        _loop = Task.Run(AcceptLoopAsync);
    }

    public sealed record Request(string Method, string Target, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body)
    {
        public IEnumerable<string> HeaderNames => Headers.Select(h => h.Key);

        /// <summary>
        /// Names match without regard to case and the first of several duplicates wins; a missing
        /// header gives null, the value of a default pair.
        /// </summary>
        public string? Header(string name) =>
            Headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;
    }

    public sealed record Reply(int Status, string Reason, byte[] Body, string ContentType = "application/json", bool Drop = false, int DelayMs = 0);

    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>Used when no reply is queued.</summary>
    public Reply DefaultReply { get; set; } = new(200, "OK", "{}"u8.ToArray());

    public void Enqueue(int status, string reason, string body) => _replies.Enqueue(new Reply(status, reason, Encoding.UTF8.GetBytes(body)));

    public void Enqueue(Reply reply) => _replies.Enqueue(reply);

    /// <summary>The next request is read, then its connection is closed without any answer.</summary>
    public void DropNext() => _replies.Enqueue(new Reply(0, "", [], Drop: true));

    public async ValueTask DisposeAsync()
    {
        // Cancelling ends the pending accept, so awaiting the loop returns. Connections already
        // being served are not awaited.
        _stop.Cancel();
        _listener.Stop();
        try { await _loop; } catch (Exception) { /* stopping */ }
        _stop.Dispose();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Any failure to accept ends the loop, which covers both the cancelled token and the
            // stopped listener.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a delayed reply on one connection does not hold up the next client.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        try
        {
            // One connection can carry several requests in turn; null means the client closed it
            // before a full head arrived.
            while (await ReadRequestAsync(stream) is { } request)
            {
                // Recorded before the reply is chosen, so dropped requests can be asserted too.
                Requests.Enqueue(request);
                var reply = _replies.TryDequeue(out var queued) ? queued : DefaultReply;
                // Returning disposes the client, which closes the connection with no bytes sent.
                if (reply.Drop)
                    return;
                await Task.Delay(reply.DelayMs);
                // The length counts body bytes, not characters, and tells the client where the
                // reply ends while the connection stays open.
                var head = $"HTTP/1.1 {reply.Status} {reply.Reason}\r\nContent-Type: {reply.ContentType}\r\nContent-Length: {reply.Body.Length}\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(reply.Body);
            }
        }
        catch (IOException)
        {
            // The client went away.
        }
    }

    private static async Task<Request?> ReadRequestAsync(NetworkStream stream)
    {
        var head = new List<byte>();
        // Reading one byte at a time stops exactly at the blank line, so no body bytes are
        // swallowed with the head.
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one) == 0)
                return null;
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        // "GET /a HTTP/1.1" splits into the method "GET" and the target "/a".
        var start = lines[0].Split(' ');
        var headers = lines.Skip(1)
            .Select(l => l.Split(':', 2))
            .Select(p => new KeyValuePair<string, string>(p[0], p[1].TrimStart()))
            .ToList();
        // Without a Content-Length header the body is taken as empty.
        var length = int.Parse(headers.FirstOrDefault(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)).Value ?? "0", CultureInfo.InvariantCulture);
        var body = new byte[length];
        await stream.ReadExactlyAsync(body);
        return new Request(start[0], start[1], headers, body);
    }

    /// <summary>
    /// The head ends at CR LF CR LF; the count check keeps the indexes from the end in range for
    /// the first three bytes.
    /// </summary>
    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
