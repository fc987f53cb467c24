/*
 * Gives tests a loopback HTTP address where connecting succeeds but no reply comes. The
 * constructor starts a background accept loop, which stores each client and counts it until
 * DisposeAsync ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Plotvale.Testing;

/// <summary>A peer on 127.0.0.1 that accepts connections, reads what comes and never answers.</summary>
public sealed class SilentListener : IAsyncDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; BaseAddress reads the real one after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Keeps accepted connections open until disposal; guarded by its own lock.
    /// </summary>
    private readonly List<TcpClient> _held = [];
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private int _accepted;

    public SilentListener()
    {
        _listener.Start();
        _loop = Task.Run(AcceptLoopAsync);
    }

    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public int Accepted => Volatile.Read(ref _accepted);

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        // Waiting for the loop to finish means no client can be added after the ones below are
        // disposed.
        try { await _loop; } catch (Exception) { /* stopping */ }
        lock (_held)
        {
            foreach (var client in _held)
                client.Dispose();
        }
        _stop.Dispose();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            lock (_held)
                _held.Add(client);
            Interlocked.Increment(ref _accepted);
        }
    }
}
