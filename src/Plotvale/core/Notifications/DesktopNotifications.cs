using System.Diagnostics;
using Plotvale.Engine;
using Plotvale.Scripts.UI.Notifications;

namespace Plotvale.Scripts.Notifications;

/// <summary>Where a notification stands: waiting for its time, shown, or called off when the player came back.</summary>
public enum NotificationStatus
{
    Scheduled,
    Delivered,
    Cancelled,
}

/// <summary>One notification as the notification centre lists it; <see cref="At"/> is when its status was reached (or is due).</summary>
public sealed record NotificationRecord(int Id, LocalNotification Notification, NotificationStatus Status, DateTime At);

/// <summary>
/// The desktop's notifications: kept with their fire times and, once due while the game runs in the
/// background, shown as the in-game banner and as a system notification where notify-send exists. Every
/// notification of the session stays listed, with its status, for the notification centre.
/// </summary>
public sealed class DesktopNotifications : INotificationPlatform
{
    /// <summary>The newest notifications kept for the centre; older ones drop off.</summary>
    public const int HistoryLength = 30;

    private readonly Dictionary<int, LocalNotification> _pending = [];
    private readonly List<NotificationRecord> _history = [];
    private int _nextId = 1;

    /// <summary>The one the game uses; a test may put another in its place.</summary>
    public static DesktopNotifications Shared { get; set; } = new();

    public IReadOnlyDictionary<int, LocalNotification> Pending => _pending;

    public List<LocalNotification> Delivered { get; } = [];

    /// <summary>Every notification of the session, oldest first.</summary>
    public IReadOnlyList<NotificationRecord> History => _history;

    /// <summary>Raised whenever a notification is added or changes status.</summary>
    public event Action? HistoryChanged;

    public bool UseSystemNotifications { get; init; } = true;

    public void RegisterChannel(NotificationChannelInfo channel)
    {
    }

    public int Send(LocalNotification notification)
    {
        var id = _nextId++;
        _pending[id] = notification;
        Record(id, notification, NotificationStatus.Scheduled, notification.FireTime);
        return id;
    }

    public bool IsScheduled(int id) => _pending.ContainsKey(id);

    public void Update(int id, LocalNotification notification)
    {
        _pending[id] = notification;
        Record(id, notification, NotificationStatus.Scheduled, notification.FireTime);
    }

    public void CancelAll()
    {
        var now = Clock.Now;
        foreach (var (id, notification) in _pending)
            Record(id, notification, NotificationStatus.Cancelled, now, notify: false);
        var any = _pending.Count > 0;
        _pending.Clear();
        if (any)
            HistoryChanged?.Invoke();
    }

    public void RemoveDisplayed() => Delivered.Clear();

    /// <summary>Forgets the notifications already shown or called off; those still to come stay.</summary>
    public void ClearHistory()
    {
        if (_history.RemoveAll(r => r.Status != NotificationStatus.Scheduled) > 0)
            HistoryChanged?.Invoke();
    }

    public void DeliverDue()
    {
        if (_pending.Count == 0)
            return;
        var now = Clock.Now;
        foreach (var (id, notification) in _pending.Where(p => p.Value.FireTime <= now).ToArray())
        {
            _pending.Remove(id);
            Delivered.Add(notification);
            Record(id, notification, NotificationStatus.Delivered, now);
            InAppNotificationManager.Instance?.Show(notification.Title + "\n" + notification.Text, clearQueue: false);
            if (UseSystemNotifications)
                ShowOnDesktop(notification);
        }
    }

    // An updated notification keeps its place in the list; a new one goes last.
    private void Record(int id, LocalNotification notification, NotificationStatus status, DateTime at, bool notify = true)
    {
        var record = new NotificationRecord(id, notification, status, at);
        var index = _history.FindIndex(r => r.Id == id);
        if (index >= 0)
            _history[index] = record;
        else
            _history.Add(record);
        if (_history.Count > HistoryLength)
            _history.RemoveRange(0, _history.Count - HistoryLength);
        if (notify)
            HistoryChanged?.Invoke();
    }

    private static void ShowOnDesktop(LocalNotification notification)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/notify-send"))
            return;
        try
        {
            var start = new ProcessStartInfo("/usr/bin/notify-send") { UseShellExecute = false };
            // Separate arguments: the texts never pass through a shell.
            start.ArgumentList.Add("--app-name=" + Application.ProductName);
            start.ArgumentList.Add(notification.Title);
            start.ArgumentList.Add(notification.Text);
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("System notification not shown: " + ex.Message);
        }
    }
}
