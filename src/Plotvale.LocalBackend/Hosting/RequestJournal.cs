using System.Collections.Concurrent;

namespace Plotvale.LocalBackend.Hosting;

/// <summary>"METHOD /path?query" of every request in arrival order (token values redacted), so tests can check what a client sent.</summary>
public sealed class RequestJournal
{
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyList<string> Snapshot() => _lines.ToArray();

    public void Clear() => _lines.Clear();

    internal void Record(string method, string? path, string? query) => _lines.Enqueue($"{method} {path}{QueryRedactor.Redact(query)}");
}
