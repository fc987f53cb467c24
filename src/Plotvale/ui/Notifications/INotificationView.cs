/*
 * Contract for a notification that can be shown and hidden.
 */
namespace Plotvale.Scripts.UI.Notifications;

public interface INotificationView
{
    void Show();

    void Hide();
}
