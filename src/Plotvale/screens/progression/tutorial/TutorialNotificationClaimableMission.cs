/*
 * Sends HomeScreenAndClaimableMission once the badge count is above zero and the back panel is
 * hidden, whichever happens last. The count comes from the notification's event or its current
 * amount, while the panel state is remembered from the window manager's events and from vehicle
 * landings.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Map.Hud;
using Plotvale.Scripts.UI.Notifications;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.HelperClasses.Notifications.TutorialNotificator;

/// <summary>
/// Next to the missions badge: tells the tutorial when a claimable mission waits while the player
/// looks at the bare home screen (no back panel, or just landed).
/// </summary>
public sealed class TutorialNotificationClaimableMission : Behaviour
{
    /// <summary>
    /// Has to be assigned before Awake, the one place where its event is subscribed.
    /// </summary>
    public Notification? notification;
    private bool _backPanelHidden;

    protected override void Awake()
    {
        if (notification is not null)
            notification.AmountChanged += HandleAmountChanged;
    }

    protected override void OnEnable()
    {
        WindowManager.BackPanelShown += WindowManagerOnBackPanelShown;
        WindowManager.BackPanelHidden += WindowManagerOnBackPanelHidden;
        AdditionalUIHandler.VehicleLanded += WindowManagerOnBackPanelHidden;
    }

    /// <summary>
    /// These events belong to types rather than instances, so a subscription left in place would
    /// keep this object reachable and its handlers running.
    /// </summary>
    protected override void OnDisable()
    {
        WindowManager.BackPanelShown -= WindowManagerOnBackPanelShown;
        WindowManager.BackPanelHidden -= WindowManagerOnBackPanelHidden;
        AdditionalUIHandler.VehicleLanded -= WindowManagerOnBackPanelHidden;
    }

    protected override void OnDestroy()
    {
        if (notification is not null)
            notification.AmountChanged -= HandleAmountChanged;
    }

    private void WindowManagerOnBackPanelShown() => _backPanelHidden = false;

    public void HandleAmountChanged(int amount)
    {
        // Each positive change sends again while the panel stays hidden; a drop to 0 sends
        // nothing.
        if (amount > 0 && _backPanelHidden)
            TutorialNotice.Send(TutorialTriggerAction.HomeScreenAndClaimableMission);
    }

    public void WindowManagerOnBackPanelHidden()
    {
        // Set before the count is checked, so if the badge is empty now, a later rise is reported
        // by HandleAmountChanged.
        _backPanelHidden = true;
        if (notification is not null && notification.NotificationsAmount > 0)
            TutorialNotice.Send(TutorialTriggerAction.HomeScreenAndClaimableMission);
    }
}
