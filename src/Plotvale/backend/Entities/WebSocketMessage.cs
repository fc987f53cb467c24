namespace Plotvale.Scripts.Backend.Entities;

/// <summary>The envelope of every web-socket message: <see cref="key"/> picks the module, <see cref="message"/> is the payload's JSON text.</summary>
[Serializable]
public struct WebSocketMessage
{
    public string key;
    public string message;

    public override readonly string ToString() => $"{{\"key\":\"{key}\",\"message\":{message}}}";
}
