using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.FreeGold.Referred;

namespace Plotvale.Scripts.Notifications;

/// <summary>The button that opens the invites service's notification centre.</summary>
public sealed class NotificationCenterView : Behaviour
{
    public Button? button;

    /// <summary>The platform's invites service; a test may put another in its place.</summary>
    public IInvitesAndReferrals Sdk { get; set; } = DesktopInvitesAndReferrals.Shared;

    protected override void Start()
    {
        Log.Warning("Device ID: " + Sdk.DeviceId);
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(Open);
    }

    public void Open() => Sdk.ShowNotificationCenter();
}
