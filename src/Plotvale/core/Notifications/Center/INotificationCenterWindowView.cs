/*
 * The presenter calls Construct once, then Show after each history change, until Destroying.
 */
namespace Plotvale.Scripts.Notifications.Center;

public interface INotificationCenterWindowView
{
    void Construct(INotificationCenterWindowPresenter presenter);

    void Show(IReadOnlyList<NotificationCenterEntry> entries);

    event EventHandler? Destroying;
}
