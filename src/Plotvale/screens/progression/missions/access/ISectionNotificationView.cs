/*
 * Lets the section badge presenter ask its view to redraw.
 */
namespace Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications;

public interface ISectionNotificationView
{
    void UpdateView();
}
