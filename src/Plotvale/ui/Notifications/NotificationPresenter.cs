namespace Plotvale.Scripts.UI.Notifications;

/// <summary>The count of a badge, never below 0: the badge shows at any count and hides at 0.</summary>
public sealed class NotificationPresenter(INotificationView view)
{
    private readonly INotificationView _view = view ?? throw new ArgumentNullException(nameof(view));
    private int _notifications;

    public int Notifications
    {
        get => _notifications;
        set => SetNotifications(value);
    }

    public void SetNotifications(int amount)
    {
        _notifications = Math.Max(0, amount);
        if (_notifications == 0)
            _view.Hide();
        else
            _view.Show();
    }
}
