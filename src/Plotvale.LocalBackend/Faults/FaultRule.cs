namespace Plotvale.LocalBackend.Faults;

/// <summary>
/// A fault for the next <see cref="Count"/> requests to <see cref="Path"/> (the full request path,
/// e.g. "/game/users/profile"; a trailing slash does not matter). <see cref="Method"/> null matches any.
/// </summary>
public sealed record FaultRule(string Path, FaultKind Kind, int Count = 1)
{
    public string? Method { get; init; }
    public int Status { get; init; } = 500;
    public string Body { get; init; } = "";
    public TimeSpan Delay { get; init; }
    public FaultHold? Hold { get; init; }
    public int CloseCode { get; init; } = 1011;
}
