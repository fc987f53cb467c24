namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>Status and reason phrase of a failed answer, raised through the clients' OnError events.</summary>
public sealed class ErrorResponseArgs : EventArgs
{
    public ErrorResponseArgs(int codeError, string messageError, string? resource = null)
    {
        CodeError = codeError;
        MessageError = messageError;
        Resource = resource;
    }

    /// <summary>The path of the request that failed, below the base address.</summary>
    public string? Resource { get; }

    public int CodeError { get; }

    public string MessageError { get; }
}
