using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plotvale.LocalBackend.Push;

/// <summary>Open sockets by player, and the push of {key, message} envelopes to them.</summary>
internal sealed class SocketHub
{
    private readonly ConcurrentDictionary<SocketConnection, byte> _connections = new();

    public int OpenCount => _connections.Count;

    public void Add(SocketConnection connection) => _connections.TryAdd(connection, 0);

    public void Remove(SocketConnection connection) => _connections.TryRemove(connection, out _);

    /// <summary>Sends to every socket of the player; answers how many received it.</summary>
    public async Task<int> PushAsync(string playerId, string key, string messageJson, CancellationToken cancellation = default)
    {
        // The message travels as a JSON string holding the payload's JSON text.
        var envelope = JsonSerializer.Serialize(new Envelope(key, messageJson), JsonDefaults.Options);
        var delivered = 0;
        foreach (var connection in _connections.Keys.Where(c => c.PlayerId == playerId))
        {
            if (await connection.SendTextAsync(envelope, cancellation).ConfigureAwait(false))
                delivered++;
        }
        return delivered;
    }

    public int AbortAll()
    {
        var open = _connections.Keys.ToList();
        foreach (var connection in open)
            connection.Abort();
        return open.Count;
    }

    public async Task<int> CloseAllAsync(WebSocketCloseStatus code, string reason)
    {
        var open = _connections.Keys.ToList();
        await Task.WhenAll(open.Select(c => c.CloseAsync(code, reason))).ConfigureAwait(false);
        return open.Count;
    }

    private sealed record Envelope(
        [property: JsonPropertyName("key")] string Key,
        [property: JsonPropertyName("message")] string Message);
}
