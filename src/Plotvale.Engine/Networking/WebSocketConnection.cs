using System.Net;
using System.Net.WebSockets;
using System.Text;

namespace Plotvale.Engine.Networking;

/// <summary>
/// One web-socket connection on <see cref="ClientWebSocket"/>. Connecting and receiving run off the
/// frame thread; every event is posted to the context given at construction (the frame thread by default),
/// so handlers never need locks. A lost connection reports a close with code 1006; a failed connect an error.
/// </summary>
public sealed class WebSocketConnection : IDisposable
{
    /// <summary>Close code of a connection that ended without a close frame.</summary>
    public const ushort AbnormalClosure = 1006;

    /// <summary>Close code reported when the socket ended without a status (the framework reads a statusless close frame as 1000).</summary>
    public const ushort NoStatusReceived = 1005;

    private const int ReceiveBufferSize = 16 * 1024;

    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly SynchronizationContext _events;
    private int _started;
    private int _ended;

    public WebSocketConnection(Uri address, SynchronizationContext? events = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        EnsureAllowed(address);
        Address = address;
        _events = events ?? World.Require().MainThread;
    }

    public Uri Address { get; }

    public event Action? OnOpen;
    public event Action<string>? OnMessage;
    public event Action<ushort, string>? OnClose;
    public event Action<string>? OnError;

    public WebSocketState State => _socket.State;

    /// <summary>
    /// Refuses anything but ws/wss, and plain ws to anything but this machine: a socket that carries a
    /// token in its address must not travel in the clear.
    /// </summary>
    public static void EnsureAllowed(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || (address.Scheme != "ws" && address.Scheme != "wss"))
            throw new ArgumentException("A web-socket address must start with ws:// or wss://.", nameof(address));
        if (address.Scheme == "ws" && !IsLoopback(address))
            throw new ArgumentException("Plain ws:// is only allowed to this machine; use wss://.", nameof(address));
    }

    public static bool IsLoopback(Uri address) =>
        address.IsLoopback || (IPAddress.TryParse(address.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>Starts connecting; the outcome arrives as <see cref="OnOpen"/> or <see cref="OnError"/>.</summary>
    public void Connect()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
            throw new InvalidOperationException("A web-socket connection is opened once.");
        _ = Task.Run(RunAsync);
    }

    /// <summary>Starts a normal close; <see cref="OnClose"/> follows once the peer answers or the socket ends.</summary>
    public void Close()
    {
        if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
        {
            _ = CloseOutputAsync();
            return;
        }
        // Not open yet (or already gone): stop the attempt; its end is reported as a normal close.
        _stop.Cancel();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _socket.Dispose();
    }

    private async Task RunAsync()
    {
        try
        {
            await _socket.ConnectAsync(Address, _stop.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            RaiseClosed(WebSocketCloseStatus.NormalClosure, "");
            return;
        }
        catch (Exception exception)
        {
            // Refused handshake, unreachable host, bad answer: all reach the owner as one error.
            RaiseOnce(() => OnError?.Invoke(exception.Message));
            return;
        }

        Post(() => OnOpen?.Invoke());
        await ReceiveLoopAsync().ConfigureAwait(false);
    }

    private async Task ReceiveLoopAsync()
    {
        var buffer = new byte[ReceiveBufferSize];
        using var message = new MemoryStream();
        try
        {
            while (true)
            {
                var result = await _socket.ReceiveAsync(buffer, _stop.Token).ConfigureAwait(false);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    if (_socket.State == WebSocketState.CloseReceived)
                        await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None).ConfigureAwait(false);
                    RaiseClosed(_socket.CloseStatus, _socket.CloseStatusDescription ?? "");
                    return;
                }
                message.Write(buffer, 0, result.Count);
                if (!result.EndOfMessage)
                    continue;
                if (result.MessageType == WebSocketMessageType.Text)
                {
                    var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                    Post(() => OnMessage?.Invoke(text));
                }
                message.SetLength(0);
            }
        }
        catch (OperationCanceledException)
        {
            RaiseClosed(WebSocketCloseStatus.NormalClosure, "");
        }
        catch (Exception exception)
        {
            RaiseClosed(null, exception.Message, abnormal: true);
        }
    }

    private async Task CloseOutputAsync()
    {
        try
        {
            await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is WebSocketException or IOException or ObjectDisposedException)
        {
            // The receive loop reports how the socket ended.
        }
    }

    private void RaiseClosed(WebSocketCloseStatus? status, string reason, bool abnormal = false)
    {
        var code = abnormal ? AbnormalClosure : status is { } s ? (ushort)s : NoStatusReceived;
        RaiseOnce(() => OnClose?.Invoke(code, reason));
    }

    // A connection ends once: either an error before opening or one close afterwards.
    private void RaiseOnce(Action raise)
    {
        if (Interlocked.Exchange(ref _ended, 1) == 0)
            Post(raise);
    }

    private void Post(Action action) => _events.Post(_ => action(), null);
}
