/*
 * Turns the newest history records into display entries and passes them to the view. SetView
 * subscribes to HistoryChanged, and each change then runs Refresh, which shows a fresh list until
 * the view is destroyed.
 */
using System.Globalization;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Notifications.Center;

/// <summary>Lists the desktop's notifications, following them while the window is open.</summary>
public sealed partial class NotificationCenterWindowPresenter : INotificationCenterWindowPresenter
{
    /// <summary>As many as the window shows without scrolling.</summary>
    public const int ShownEntries = 5;

    private readonly DesktopNotifications _notifications;
    private INotificationCenterWindowView? _view;

    private NotificationCenterWindowPresenter(DesktopNotifications notifications) => _notifications = notifications;

    /// <summary>
    /// History is oldest first, so records 1 to 7 give 7, 6, 5, 4, 3. An updated record keeps its
    /// old place.
    /// </summary>
    public IReadOnlyList<NotificationCenterEntry> Entries =>
        [.. _notifications.History.Reverse().Take(ShownEntries).Select(Entry)];

    public void SetView(INotificationCenterWindowView view)
    {
        _view = view;
        _notifications.HistoryChanged += Refresh;
        view.Destroying += (_, _) =>
        {
            // Without this, the notifications object would keep the presenter alive and go on
            // calling it after the window is gone.
            _notifications.HistoryChanged -= Refresh;
            _view = null;
        };
        view.Construct(this);
        Refresh();
    }

    /// <summary>
    /// No Refresh is needed here: ClearHistory raises HistoryChanged if it removed anything.
    /// </summary>
    public void Clear() => _notifications.ClearHistory();

    private void Refresh() => _view?.Show(Entries);

    public static NotificationCenterEntry Entry(NotificationRecord record) =>
        new(record.Notification.Title, record.Notification.Text, record.Status, StatusLine(record.Status, record.At));

    public static string StatusLine(NotificationStatus status, DateTime at)
    {
        var key = status switch
        {
            NotificationStatus.Scheduled => "notification_status_scheduled",
            NotificationStatus.Delivered => "notification_status_delivered",
            _ => "notification_status_cancelled",
        };
        var format = LocalizationManager.Instance.GetLocalizedValue(key);
        // The localized text takes the time as {0}, in the culture's short form without a date,
        // such as 14:05.
        return string.Format(CultureInfo.CurrentCulture, format, at.ToString("t", CultureInfo.CurrentCulture));
    }
}
