/*
 * Rejects a null notifications source when the builder is constructed, before Build can pass it
 * on; each Build returns a new presenter.
 */
namespace Plotvale.Scripts.Notifications.Center;

public sealed partial class NotificationCenterWindowPresenter
{
    public sealed class Builder(DesktopNotifications notifications)
    {
        private readonly DesktopNotifications _notifications = notifications ?? throw new ArgumentNullException(nameof(notifications));

        public NotificationCenterWindowPresenter Build() => new(_notifications);
    }
}
