using Plotvale.Scripts.Managers;

namespace Plotvale.Scripts.Backend.WebSocket;

/// <summary>Keeps the account token of socket addresses out of the log, through the shared secret redaction.</summary>
public static class UrlTokenRedactor
{
    public static void Register() => SecretRedaction.Register();

    public static string Redact(string text) => SecretRedaction.Redact(text);
}
