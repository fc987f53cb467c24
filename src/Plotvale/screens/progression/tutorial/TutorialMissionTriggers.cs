/*
 * Turns events of the missions window and its badge into tutorial actions sent through
 * TutorialNotice. TutorialMissionTrigger reports the window's opening and asks
 * IClaimableMissionsView whether a mission can be claimed. TutorialNotificationClaimableMission
 * joins two conditions that can come true in either order, a positive badge count and a hidden
 * back panel, so it checks both whenever either one changes.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Map.Hud;
using Plotvale.Scripts.UI.Notifications;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters
{
    /// <summary>What the tutorial needs to know of the missions window.</summary>
    public interface IClaimableMissionsView
    {
        bool HasClaimableMissions { get; }
    }

    /// <summary>Sits on the missions window; bound to its opening-finished event.</summary>
    public sealed class TutorialMissionTrigger : Behaviour
    {
        public IClaimableMissionsView? missionsView;

        public void OnOpenCompleted()
        {
            TutorialNotice.Send(TutorialTriggerAction.OpenMissionPanel);
            // A null view counts as having nothing to claim. TutorialManager opens step 7 on this
            // second action, even from step 6, because step 6's open trigger is skippable.
            if (missionsView?.HasClaimableMissions == true)
                TutorialNotice.Send(TutorialTriggerAction.OpenMissionPanelWithClaimableMission);
        }
    }
}

namespace Plotvale.Scripts.HelperClasses.Notifications.TutorialNotificator
{
    /// <summary>
    /// Next to the missions badge: tells the tutorial when a claimable mission waits while the player
    /// looks at the bare home screen (no back panel, or just landed).
    /// </summary>
    public sealed class TutorialNotificationClaimableMission : Behaviour
    {
        public Notification? notification;
        /// <summary>
        /// Starts false, so a badge count that arrives before the first hidden or landed event
        /// sends nothing.
        /// </summary>
        private bool _backPanelHidden;

        protected override void Awake()
        {
            // The badge is followed from Awake to OnDestroy, so counts are still handled while
            // this behaviour is disabled; the panel events are followed only while it is enabled.
            if (notification is not null)
                notification.AmountChanged += HandleAmountChanged;
        }

        protected override void OnEnable()
        {
            WindowManager.BackPanelShown += WindowManagerOnBackPanelShown;
            WindowManager.BackPanelHidden += WindowManagerOnBackPanelHidden;
            // Landing shares the hidden handler, so it also marks the back panel as hidden.
            AdditionalUIHandler.VehicleLanded += WindowManagerOnBackPanelHidden;
        }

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
            if (amount > 0 && _backPanelHidden)
                TutorialNotice.Send(TutorialTriggerAction.HomeScreenAndClaimableMission);
        }

        public void WindowManagerOnBackPanelHidden()
        {
            _backPanelHidden = true;
            // Catches missions that became claimable while the panel was shown: a count of 2 sent
            // nothing then, and is sent here.
            if (notification is not null && notification.NotificationsAmount > 0)
                TutorialNotice.Send(TutorialTriggerAction.HomeScreenAndClaimableMission);
        }
    }
}
