/*
 * Shows on a badge how many rewards wait in one section; the presenter counts and calls UpdateView
 * back when the missions service changes.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI.Notifications;

namespace Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications;

/// <summary>The badge on a section marker.</summary>
public sealed class SectionNotification : Behaviour, ISectionNotificationView
{
    public Notification? _notification;

    private SectionNotificationPresenter? _presenter;

    private Notification? Badge => _notification ??= GetComponent<Notification>();

    private SectionNotificationPresenter Presenter => _presenter ??= new SectionNotificationPresenter(this);

    public int Amount => Presenter.GetAmount();

    public void SetUserSection(UserSection userSection)
    {
        Presenter.SetUserSection(userSection);
        Badge?.Show();
        Badge?.Hide();
        // The presenter has drawn once already; drawing again after Show and Hide gives the count
        // the last word.
        UpdateView();
    }

    /// <summary>
    /// A locked or unset section counts as -1, which is shown as 0.
    /// </summary>
    public void UpdateView() => Badge?.SetNotificationsAt(Math.Max(0, Presenter.GetAmount()));

    /// <summary>
    /// Reads the field, not the property, so cleaning up does not create a presenter.
    /// </summary>
    public void Cleanup() => _presenter?.Cleanup();

    protected override void OnDestroy() => Cleanup();
}
