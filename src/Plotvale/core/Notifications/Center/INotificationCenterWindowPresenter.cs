using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Notifications.Center;

public interface INotificationCenterWindowPresenter : IPresenter<INotificationCenterWindowView>
{
    /// <summary>The newest notifications, newest first.</summary>
    IReadOnlyList<NotificationCenterEntry> Entries { get; }

    /// <summary>Forgets the notifications already shown or called off.</summary>
    void Clear();
}
