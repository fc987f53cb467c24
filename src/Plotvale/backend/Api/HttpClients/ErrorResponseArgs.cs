namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>Status and reason phrase of a failed answer, raised through the clients' OnError events.</summary>
public sealed class ErrorResponseArgs : EventArgs
{
    public ErrorResponseArgs(int codeError, string messageError)
    {
        CodeError = codeError;
        MessageError = messageError;
    }

    public int CodeError { get; }

    public string MessageError { get; }
}
