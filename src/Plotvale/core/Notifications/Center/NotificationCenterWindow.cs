using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Notifications.Center;

/// <summary>The desktop's notification centre: the game's reminders of this session with their status.</summary>
public sealed class NotificationCenterWindow : PopupBaseGeneric<INotificationCenterWindowPresenter>
{
    public NotificationCenterWindowView? view;

    public override void Open(INotificationCenterWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
