namespace VorrelModule;

/// <summary>
/// One answer of the account service. <see cref="Error"/> is empty for a success, the status line for an
/// error status ("HTTP/1.1 440 ..."), and the transport's message when no answer came.
/// </summary>
internal sealed record AccountAnswer(int Status, string Error, string Body)
{
    public bool Failed => Error.Length > 0;
}
