namespace Plotvale.Scripts.Managers;

/// <summary>One message from the push service: an optional notification part, its sender, link and data.</summary>
public sealed class PushMessage
{
    public PushNotification? Notification { get; init; }
    public string From { get; init; } = "";
    public string? Link { get; init; }
    public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string>();
}

/// <summary>The visible part of a push message.</summary>
public sealed record PushNotification(string Title, string Body);
