namespace Plotvale.Scripts.Notifications.Center;

/// <summary>One line of the notification centre, its texts ready to show.</summary>
public sealed record NotificationCenterEntry(string Title, string Text, NotificationStatus Status, string StatusLine)
{
    /// <summary>Shown or called off: what a clear takes away.</summary>
    public bool Clearable => Status != NotificationStatus.Scheduled;
}
