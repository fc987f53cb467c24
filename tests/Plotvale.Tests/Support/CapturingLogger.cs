using Plotvale.Engine;

namespace Plotvale.Tests.Support;

/// <summary>A log that keeps its lines, for asserting tags and texts.</summary>
public sealed class CapturingLogger : ILogger
{
    public List<(LogLevel Level, string? Tag, string Message)> Lines { get; } = [];

    public IEnumerable<string> Messages(string tag) => Lines.Where(l => l.Tag == tag).Select(l => l.Message);

    public void Log(LogLevel level, string? tag, string message) => Lines.Add((level, tag, message));
}
