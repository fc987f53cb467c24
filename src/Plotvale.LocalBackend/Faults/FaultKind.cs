namespace Plotvale.LocalBackend.Faults;

public enum FaultKind
{
    /// <summary>Answer a given status and body instead of the real answer.</summary>
    Status,
    /// <summary>Wait, then answer normally.</summary>
    Delay,
    /// <summary>Hold the request until its <see cref="FaultHold"/> is released, then answer normally.</summary>
    Hold,
    /// <summary>Close the connection without an answer.</summary>
    Abort,
    /// <summary>Answer 200 with a body that is not valid JSON.</summary>
    MalformedJson,
    /// <summary>Accept the next web-socket connection and close it at once with a given code.</summary>
    CloseSocket,
}
